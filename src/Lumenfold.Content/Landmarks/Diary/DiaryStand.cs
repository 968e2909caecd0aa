/*
 * Models the stand in three drafts, Body, Gilding and Lights, because DiaryRecipe gives each a
 * finish of its own. All share an origin on the ground midway between the pencils, so they fit
 * together without further placing. The public measures also size the recipe's collider and place
 * the page of cards. Garland gives the curve for both the wire and the bulbs, which keeps the
 * bulbs on the wire.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Props;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Landmarks.Diary;

/// <summary>A giant ring-bound diary that hangs open between two pencils, under a string of lights.</summary>
internal static class DiaryStand
{
    public const float PageWidth = 2.9f;
    public const float PageHeight = 3.95f;
    public const float PageMiddle = 2.95f;
    /// <summary>
    /// The front face of the top sheet, which Book places by this value; the cards hang just before
    /// it.
    /// </summary>
    public const float PageFront = 0.14f;
    public const float PencilOffset = 1.85f;
    /// <summary>
    /// The tips of the pencils; the garland arches a little higher, to about 6.0.
    /// </summary>
    public const float Height = 5.85f;

    private const float PageTop = PageMiddle + PageHeight / 2;
    /// <summary>
    /// With the page's top at 4.925 this is 5.165, low enough for the rail's ends to meet the
    /// painted shafts.
    /// </summary>
    private const float RailHeight = PageTop + 0.24f;
    private const int Bulbs = 5;

    public static MeshDraft Body() => MeshDraft.Join(
        Book().Move(0, PageMiddle, 0),
        Pencil(Coral).Move(PencilOffset, 0, 0),
        Pencil(Teal).Move(-PencilOffset, 0, 0),
        Tubes.Rod(new(-PencilOffset, RailHeight, 0), new(PencilOffset, RailHeight, 0), 0.07f).Clay(Wood),
        Tubes.Along([.. Enumerable.Range(0, 13).Select(step => Garland(step / 12f))], _ => 0.02f, 4, closed: false).Paint(Bark),
        Bed());

    /// <summary>
    /// Six rings spread evenly from x = -1.2 to 1.2. Centred at 5.005 with a radius of 0.23, they
    /// reach below the page's top and up round the rail, and so seem to carry the book.
    /// </summary>
    public static MeshDraft Gilding() => MeshDraft.Join(Enumerable.Range(0, 6).Select(ring =>
        Shapes.Torus(0.23f, 0.045f, 12, 5).Turn(0, 0, 90).Clay(Gold).Move(0.48f * (ring - 2.5f), PageTop + 0.08f, 0.02f)));

    public static MeshDraft Lights() => MeshDraft.Join(Enumerable.Range(0, Bulbs).Select(bulb =>
    {
        var shape = bulb == Bulbs / 2
            ? Blocks.Pillow(Outlines.Heart(0.62f), 0.26f).Gradient(Rose, Pink)
            : Blocks.Pillow(Outlines.Star(5, 0.22f, 0.12f), 0.15f).Gradient(Gold, Lamplight);
        // The bulbs lean from -18 to 18 degrees and sit at shares 1/6 to 5/6, which keeps the ends
        // of the wire free. The middle one, the heart, hangs upright at the crown.
        return shape.Turn(0, 0, 9 * (bulb - Bulbs / 2)).Move(Garland((bulb + 1f) / (Bulbs + 1)));
    }));

    /// <summary>
    /// Maps a share from 0 to 1 to a point between the pencils: 0 and 1 give the ends at y = 5.265,
    /// and 0.5 the crown at x = 0, y = 6.015.
    /// </summary>
    private static Vector3 Garland(float share) =>
        new(PencilOffset * (2 * share - 1), RailHeight + 0.1f + 0.75f * float.SinPi(share), 0);

    /// <summary>
    /// Modelled about the page's centre, which Body then lifts to PageMiddle. Cover, loose sheet
    /// and page follow each other towards +z, while the heart and the label lie on the back of the
    /// cover.
    /// </summary>
    private static MeshDraft Book()
    {
        // A notched ribbon whose upper 0.2 is tucked behind the page's lower edge, while the rest
        // hangs out.
        Vector2[] ribbon = [new(-0.14f, -0.5f), new(0, -0.36f), new(0.14f, -0.5f), new(0.14f, 0.2f), new(-0.14f, 0.2f)];
        return MeshDraft.Join(
            Sheet(0.3f, 0.2f).Clay(Violet).Move(0, -0.04f, -0.1f),
            Sheet(0.1f, 0.1f).Paint(Pink.Lighter(0.3f)).Turn(0, 0, 0.9f).Move(0, -0.02f, 0.02f),
            Sheet(0, 0.1f).Gradient(Sand, Butter.Lighter(0.45f)).Move(0, 0, PageFront - 0.05f),
            Blocks.Slab(ribbon, 0.04f, 0.012f, 1).Clay(Red).Move(0.85f, -PageHeight / 2, 0.03f),
            Blocks.Pillow(Outlines.Heart(1.5f), 0.3f).Clay(Pink).Move(0, 0.4f, -0.2f),
            Blocks.Box(1.6f, 0.45f, 0.1f, 0.04f, 1).Clay(Cream).Move(0, -0.85f, -0.2f));

        // Corners grow by half the margin, as the edges do, so the cover's rim is equally wide all
        // round.
        static MeshDraft Sheet(float margin, float thickness) =>
            Blocks.Slab(Outlines.RoundedRectangle(PageWidth + margin, PageHeight + margin, 0.2f + margin / 2), thickness, 0.04f);
    }

    private static MeshDraft Pencil(Color paint)
    {
        const float Radius = 0.21f;
        // Where the shaft ends and the bare wood begins. Each of the three profiles starts at the
        // radius and height where the one below ends, so a change must be made to both.
        const float Shoulder = Height - 0.62f;
        return MeshDraft.Join(
            Shapes.Drum(Radius + 0.01f, 0.6f, 0.06f, 10, 1).Clay(Pink).Move(0, -0.15f, 0),
            Shapes.Drum(Radius + 0.03f, 0.3f, 0.03f, 10, 1).Clay(Gold).Move(0, 0.42f, 0),
            Shapes.Lathe(6, (Radius, 0.7f), (Radius, Shoulder)).Faceted().Clay(paint),
            Shapes.Lathe(6, (Radius, Shoulder), (0.085f, Height - 0.22f)).Paint(Sand),
            Shapes.Lathe(6, (0.085f, Height - 0.22f), (0.035f, Height - 0.04f), (0, Height)).Paint(paint));
    }

    private static MeshDraft Bed()
    {
        // The plants draw from the same dice in turn, so adding or moving one changes the look of
        // those after it.
        var dice = new Dice(5);
        return MeshDraft.Join(
            Flowers.Cushion(dice, Lilac).Move(1.55f, 0, 0.45f),
            Flowers.Cushion(dice, Pink).Scale(0.85f).Move(-1.9f, 0, 0.4f),
            Flowers.Posy(dice, Cream).Move(0.55f, 0, 0.45f),
            Flowers.Posy(dice, Butter).Move(-0.9f, 0, 0.2f),
            Greenery.Tuft(dice, 5, 0.6f, DeepGreen, Lime).Move(-0.15f, 0, 0));
    }
}
