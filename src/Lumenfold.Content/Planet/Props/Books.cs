/*
 * Builds closed books, an open book on a stand and a bunch of pencils. Closed is the base for
 * Stack, which piles books up flat, and for Upright, which sets them on end for Row. Open shapes
 * its own curved pages, and returns a PropModel so that its star can have a different finish from
 * the book.
 */
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Planet.Props;

/// <summary>The giant books and pencils of the wisdom area.</summary>
internal static class Books
{
    private const float Board = 0.06f;

    /// <summary>
    /// The step of 0.38 equals the thickness, so each book rests on the one below, while lengths
    /// shrink from 1.5 to 1.34, 1.18 and so on. The lowest starts at 0.14 - 0.19 = -0.05, slightly
    /// sunk into the ground.
    /// </summary>
    public static MeshDraft Stack(Dice dice, params Color[] covers) => MeshDraft.Join(covers.Select((cover, index) =>
        Closed(cover, 1.5f - 0.16f * index, 0.38f).Turn(0, dice.Spread(32), 0).Move(0, 0.14f + 0.38f * index, 0)))
            .ShadeContacts(0.3f, 0.6f);

    /// <summary>
    /// The tilt brings the top of the gold book back by about 0.5 (1.7 times the sine of 17
    /// degrees), which leans it against the teal one.
    /// </summary>
    public static MeshDraft Row() => MeshDraft.Join(
        Upright(Coral, 2, 0.42f).Move(-0.55f, 0, 0),
        Upright(Teal, 1.65f, 0.36f).Move(-0.15f, 0, 0),
        Upright(Gold, 1.7f, 0.36f).Turn(0, 0, 17).Move(0.66f, 0, 0)).Move(0, -0.1f, 0).ShadeContacts(0.3f, 0.6f);

    /// <summary>An open book, tilted towards its reader, with a star above it.</summary>
    public static PropModel Open(Color cover)
    {
        // Gives a point on the right-hand page, with across running from 0 at the spine to 1 at
        // the outer edge. The height climbs steeply from 0.1 to 0.25 and falls to about 0.2.
        // Across must stay within 0 to 1, as a negative sine would have no square root.
        static Vector3 Page(float across, float down) =>
            new(0.86f * across, 0.1f + 0.15f * MathF.Sqrt(float.SinPi(0.85f * across)), 1.1f * (down - 0.5f));

        // The lines of text use the same curve as the paper and lie 0.012 above it, so that they
        // neither cut into it nor flicker.
        var lines = Enumerable.Range(0, 4).Select(line =>
            Shapes.Sheet(4, 1, (u, v) => Page(0.2f + 0.6f * u, 0.2f + 0.18f * line + 0.05f * v) + Vector3.UnitY * 0.012f)
                .Paint(Lilac));
        // The outermost vertices of the sheet drop to y = 0.03 and form the sides of the page
        // block; the ones inside carry the page. The factors undo the sheet's grid: column 5 of 6
        // gives 5/6 * 1.2 = 1, and rows 1 and 2 of 3 give 0 and 1.
        var half = MeshDraft.Join(
            Blocks.Box(0.98f, 0.09f, 1.28f, 0.04f, 1).Clay(cover).Move(0.48f, 0, 0),
            Shapes.Sheet(6, 3, (u, v) => v is 0 or 1 || u == 1
                ? Page(MathF.Min(u * 1.2f, 1) * 1.04f, v * 1.04f - 0.02f) with { Y = 0.03f }
                : Page(u * 1.2f, v * 3 - 1)).Paint(point => Cream.Shaded(0.4f * float.SmoothStep(0.2f, 0.03f, point.Y))));
        // The 9 degrees come before the mirroring, so both halves rise from the spine in a shallow
        // V; the tilt towards the reader comes after it, for the book as a whole.
        var book = half.Append(lines).Turn(0, 0, 9).WithMirror().Turn(32, 0, 0).Move(0, 0.62f, 0);
        var stand = Shapes.Lathe(8, (0.55f, -0.1f), (0.45f, 0.12f), (0.2f, 0.22f), (0.2f, 0.52f)).Clay(Wood);
        var star = Blocks.Pillow(Outlines.Star(5, 0.32f, 0.17f), 0.2f).Paint(Gold).Move(0, 1.6f, 0);
        return new PropModel(book.Append(stand)) { Lights = star };
    }

    public static MeshDraft Pencils() => MeshDraft.Join(
        Pencil(Rose, 2).Turn(4, 0, 9).Move(-0.18f, 0, 0),
        Pencil(Sky, 1.35f).Turn(-5, 0, -13).Move(0.24f, 0, 0.1f),
        Greenery.Rosette(6, 0.55f));

    /// <summary>
    /// The three pieces share radius and height where they meet, so a change to one end must be
    /// made in its neighbour too. A length of 2 gives a pencil 2.5 tall.
    /// </summary>
    private static MeshDraft Pencil(Color color, float length) => MeshDraft.Join(
        Shapes.Lathe(8, (0.2f, -0.2f), (0.2f, length)).Clay(color),
        Shapes.Lathe(8, (0.2f, length), (0.09f, length + 0.33f)).Paint(Sand),
        Shapes.Lathe(8, (0.09f, length + 0.33f), (0.04f, length + 0.47f), (0, length + 0.5f)).Paint(color));

    /// <summary>
    /// Closed is centred on the origin, so after the quarter turn it has to rise by half its length
    /// to stand on the ground.
    /// </summary>
    private static MeshDraft Upright(Color cover, float length, float thickness) =>
        Closed(cover, length, thickness).Turn(0, 0, 90).Move(0, length / 2, 0);

    /// <summary>A book that lies flat, long in x, with its spine at +z.</summary>
    public static MeshDraft Closed(Color cover, float length, float thickness)
    {
        var width = length * 0.68f;
        var board = Blocks.Box(length, Board, width, 0.028f, 1).Paint(cover);
        // The points of radius zero close the ends of the spine.
        var spine = Shapes.Lathe(8, (0, -length / 2), (thickness / 2, -length / 2), (thickness / 2, length / 2), (0, length / 2))
            .Paint(cover);
        // The band is 0.012 wider than the spine, or it would vanish into it; mirroring adds the
        // second one at the other end.
        var band = Shapes.Lathe(8, (thickness / 2 + 0.012f, length * 0.26f), (thickness / 2 + 0.012f, length * 0.34f))
            .Paint(Butter);
        // The boards lie with their outer faces at half the thickness: for 0.38 the centre is at
        // 0.16 and the face at 0.19. The pages fill the gap between them and stop 0.05 short of
        // the edges.
        return MeshDraft.Join(
            board.Copy().Move(0, (thickness - Board) / 2, 0),
            board.Move(0, (Board - thickness) / 2, 0),
            Blocks.Box(length - 0.1f, thickness - Board, width - 0.1f, 0.02f, 1).Paint(Cream),
            spine.Turn(0, 0, 90).Append(band.Turn(0, 0, 90).WithMirror()).Scale(1, 1, 0.55f).Move(0, 0, width / 2 - 0.03f));
    }
}
