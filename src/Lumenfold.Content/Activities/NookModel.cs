/*
 * Builds a reading corner and the loose parts of the book that is read there. Furniture holds what
 * stands still and Lights what glows, as Reading shows the two with different finishes. HalfBook
 * and Page are made around a hinge on the y axis, for Reading to turn. Seat and PileTop serve both
 * the furniture and Reading's placements, so the avatar and the book stay in touch with the models
 * when they change.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Props;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Activities;

/// <summary>An armchair on a rug, before a bookcase that has an open book for its roof.</summary>
internal static class NookModel
{
    /// <summary>From the spine of the book that the avatar reads to its edge.</summary>
    public const float BookWidth = 0.32f;

    private const float BookHeight = 0.42f;
    /// <summary>
    /// Both the bookcase and the glowing star on its gable are placed from this depth.
    /// </summary>
    private const float CaseDepth = -1.15f;

    private static readonly Vector3 Lamp = new(-1.12f, 2, 0.15f);

    /// <summary>
    /// The cushion is 0.18 high and centred 0.09 lower, so its top lies at this height.
    /// </summary>
    public static Vector3 Seat { get; } = new(0, 0.5f, 0.22f);

    public static Vector3 PileTop { get; } = new(0.56f, 0.66f, 0.98f);

    public static MeshDraft Furniture()
    {
        // The pole ends 0.3 above Lamp, which is the radius of the shade, and so meets the shade's
        // crown. Its first point also places the foot.
        var pole = Spline.Through(3,
            new(-1.5f, 0, 0.15f), new(-1.56f, 1.7f, 0.15f), new(-1.4f, 2.45f, 0.15f), Lamp + Vector3.Up * 0.3f);
        return MeshDraft.Join(
            Bookcase().Move(0, 0, CaseDepth), Armchair(), Pile(),
            Tubes.Along(pole, 0.045f, 5).Paint(Gold),
            Shapes.Dome(0.24f, 10).Clay(Gold).Scale(1, 0.6f, 1).Move(pole[0]),
            Shapes.Dome(0.3f, 10).Clay(Coral).WithBack().Move(Lamp),
            Garnish.Mat(1.5f, Violet, Cream, Lilac, Pink).Move(0, 0, 0.3f)).ShadeContacts(0.25f, 0.5f);
    }

    public static MeshDraft Lights() => MeshDraft.Join(
        Shapes.Ball(0.17f, 8).Paint(Lamplight).Move(Lamp),
        Blocks.Pillow(Outlines.Star(5, 0.24f, 0.13f), 0.14f).Paint(Gold).Move(0, 2.72f, CaseDepth + 0.34f));

    /// <summary>A cover with half of the leaves on its -z side, hinged on the y axis.</summary>
    public static MeshDraft HalfBook() => MeshDraft.Join(
        Blocks.Box(BookWidth + 0.02f, BookHeight, 0.03f, 0.014f, 1).Paint(Red).Move(BookWidth / 2, 0, 0.04f),
        Blocks.Box(BookWidth - 0.02f, BookHeight - 0.04f, 0.035f, 0.01f, 1).Paint(Cream).Move(BookWidth / 2 - 0.01f, 0, 0.014f),
        Blocks.Pillow(Outlines.Star(5, 0.1f, 0.052f, 2), 0.03f, 1).Paint(Gold).Move(BookWidth / 2, 0, 0.056f),
        Tubes.Rod(new(0, -0.19f, 0.015f), new(0, 0.19f, 0.015f), 0.042f, 5).Paint(Red));

    /// <summary>
    /// The spine edge is at x = 0, so that turning about y leafs the page. It needs a back because
    /// both sides are seen during the turn.
    /// </summary>
    public static MeshDraft Page() =>
        Shapes.Sheet(1, 1, (u, v) => new((BookWidth - 0.03f) * u, (BookHeight - 0.03f) * (v - 0.5f), 0)).WithBack();

    private static MeshDraft Armchair() => MeshDraft.Join(
        Blocks.Box(1.1f, 0.42f, 0.85f, 0.12f).Clay(Gold.Shaded(0.1f)).Move(0, 0.16f, -0.08f),
        Blocks.Box(0.9f, 0.18f, 0.75f, 0.085f).Clay(Butter).Move(0, Seat.Y - 0.09f, -0.02f),
        Blocks.Slab(Outlines.RoundedRectangle(1.35f, 1.35f, 0.5f), 0.3f, 0.13f).Clay(Gold).Turn(-8, 0, 0).Move(0, 0.78f, -0.52f),
        Blocks.Box(0.3f, 0.72f, 0.85f, 0.145f).Clay(Gold).Move(0.62f, 0.32f, -0.08f).WithMirror());

    /// <summary>
    /// Each book takes a third of PileTop.Y, or 0.22, with centres at 0.11, 0.33 and 0.55, so the
    /// pile ends at PileTop whatever its height.
    /// </summary>
    private static MeshDraft Pile() => MeshDraft.Join(new[] { Teal, Rose, Sky }.Select((cover, index) =>
        Books.Closed(cover, 0.66f - 0.05f * index, PileTop.Y / 3).Turn(0, 130 + 28 * index, 0)
            .Move(PileTop with { Y = PileTop.Y * (index + 0.5f) / 3 })));

    /// <summary>
    /// The roof is one half of an open book, tilted about the ridge before it is raised, then
    /// mirrored together with the side wall. Its 27 degrees follow the gable, which rises 0.6 over
    /// 1.2, or about 26.6 degrees; change both together.
    /// </summary>
    private static MeshDraft Bookcase()
    {
        var dice = new Dice(41);
        var roof = MeshDraft.Join(
            Blocks.Box(1.7f, 0.11f, 0.95f, 0.05f, 1).Clay(Violet).Move(0.82f, 0.12f, 0),
            Blocks.Box(1.58f, 0.18f, 0.82f, 0.04f, 1).Paint(Cream).Move(0.78f, 0, 0)).Turn(0, 0, -27).Move(0, 3.15f, 0);
        Vector2[] gable = [new(-1.2f, -0.15f), new(1.2f, -0.15f), new(1.2f, 2.5f), new(0, 3.1f), new(-1.2f, 2.5f)];
        return MeshDraft.Join(
            roof.Append(Wayside.Plank(0.15f, 2.65f, 0.6f).Clay(Wood).Move(1.2f, 1.18f, 0)).WithMirror(),
            Tubes.Rod(new(0, 3.24f, -0.42f), new(0, 3.24f, 0.42f), 0.13f).Clay(Violet),
            Blocks.Slab(gable, 0.1f, 0.02f, 1).Paint(Teal).Move(0, 0, -0.22f),
            Wayside.Plank(2.4f, 0.1f, 0.56f).Paint(Wood).Move(0, 2.38f, 0),
            Shelf(dice, 1.62f, 0, 1, 2, 3, 5, 6, 7, 8), Shelf(dice, 0.86f, 0, 1, 7, 8), Shelf(dice, 0.1f, 0, 1, 7, 8));
    }

    /// <summary>
    /// Places run from 0 to 8 with 4 in the middle, 0.24 apart, so place 0 stands at x = -0.96. The
    /// dice are shared by the shelves, so adding a book or reordering shelves changes the draws of
    /// those that follow.
    /// </summary>
    private static MeshDraft Shelf(Dice dice, float height, params int[] places)
    {
        Color[] covers = [Coral, Butter, Sky, Rose, Cream, Lilac, Orange];
        return Wayside.Plank(2.4f, 0.1f, 0.56f).Paint(Wood).Move(0, height, 0).Append(places.Select(place =>
        {
            var tall = dice.Between(0.42f, 0.6f);
            // The height shifts the colours from shelf to shelf: 1.62, 0.86 and 0.1 give offsets
            // 6, 3 and 0, so place 0 is Orange, Rose and Coral.
            return Wayside.Plank(0.21f, tall, 0.38f).Clay(covers[(place + (int)(4 * height)) % covers.Length])
                .Turn(0, 0, dice.Spread(4)).Move(0.24f * (place - 4), height + 0.04f + tall / 2, 0.04f);
        }));
    }
}
