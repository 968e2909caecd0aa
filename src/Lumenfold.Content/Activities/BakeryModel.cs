/*
 * Models a bakery stall from simple shapes, each built round its own origin, coloured, and then
 * turned and moved into place. Stall joins the counter, awning, goods, barrel and sack into one
 * mesh and shades the contacts last, when the parts are together. Lights and Lump stay separate
 * meshes, so that a caller can place or finish them differently. The counter's height and the
 * barrel's top are shared values, from which the parts that rest on them are placed.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Props;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Activities;

/// <summary>A baker's stall under a striped awning, and what it sells.</summary>
internal static class BakeryModel
{
    /// <summary>
    /// This is less than a lump's height of about 0.2 (2 * 0.13 * 0.78), so lumps stacked at this
    /// spacing overlap without gaps.
    /// </summary>
    public const float LumpSpacing = 0.115f;

    private const float CounterTop = 0.98f;
    private const float HalfWidth = 1.42f;

    private static readonly Color Crust = Color.Hex(0xDE8A3A);
    private static readonly Color Crumb = Color.Hex(0xFFDC9A);

    /// <summary>
    /// X and Z place the barrel and Y sets its height. Barrel already builds up to Y from the
    /// ground, which is why Stall moves it with Y = 0; otherwise the height would count twice.
    /// </summary>
    public static Vector3 BarrelTop { get; } = new(0.42f, 0.66f, 1.1f);

    public static MeshDraft Stall()
    {
        // The six slats are centred from x = -1 to x = 1 in steps of 0.4, and even ones are plain
        // teal.
        var slats = Enumerable.Range(0, 6).Select(slat => Wayside.Plank(0.41f, CounterTop, 0.8f)
            .Clay(slat % 2 == 0 ? Teal : Teal.Lighter(0.35f)).Move(0.4f * slat - 1, CounterTop / 2 - 0.1f, -0.3f));
        var post = Tubes.Rod(new(1.24f, -0.15f, -0.5f), new(1.24f, 2.75f, -0.5f), 0.075f).Clay(Cream);
        return MeshDraft.Join(
            Blocks.Box(2.7f, 0.13f, 1.02f, 0.06f).Clay(Wood).Move(0, CounterTop - 0.06f, -0.3f).Append(slats),
            post.WithMirror(), Awning(), Goods(),
            Loaf(1.15f, 0.25f).Turn(35, 0, 8).Move(0, 3.2f, -0.3f),
            Barrel().Move(BarrelTop with { Y = 0 }),
            Sack().Move(-1.4f, 0, 0.5f)).ShadeContacts(0.25f, 0.5f);
    }

    public static MeshDraft Lights() => Garnish.Lamps(new(-1.2f, 2.45f, 0.3f), new(1.2f, 2.45f, 0.3f), 4);

    /// <summary>One mouthful of a plaited loaf, which runs along y.</summary>
    public static MeshDraft Lump() => Shapes.Ball(0.13f, 10).Scale(1, 0.78f, 0.9f)
        .Paint(point => Color.Lerp(Crust, Crumb, float.SmoothStep(0.01f, 0.1f, MathF.Abs(point.Y)))).Turn(0, 0, 18);

    private static MeshDraft Awning()
    {
        const int Stripes = 7;
        return Garnish.Striped(Stripes, 3, 8, PointAt, Coral, Cream).WithBack();

        // Each stripe is puffed up, and ends in a scallop before and behind.
        static Vector3 PointAt(float u, float v)
        {
            // The puff is 0 at each seam between stripes and 1 in the middle of a stripe, for
            // example at u = 1/14. The square root makes it rise steeply from the seam, which
            // gives a plump cushion.
            var puff = MathF.Sqrt(MathF.Abs(float.SinPi(u * Stripes)));
            // With v in eighths, the clamp holds the first and the last step at the ends of the
            // arch, so there only the scallop changes and the edge hangs straight down by 0.06 to
            // 0.21. Between them the arch runs over half a circle: v = 0.5 gives 0.5, the ridge,
            // with rise 1 and ahead 0.
            var (rise, ahead) = float.SinCosPi(Math.Clamp((8 * v - 1) / 6, 0, 1));
            var scallop = v is 0 or 1 ? 0.06f + 0.15f * puff : 0;
            return new Vector3(HalfWidth * (1 - 2 * u), 2.5f + rise * (0.46f + 0.05f * puff) - scallop, 0.8f * ahead - 0.4f);
        }
    }

    /// <summary>
    /// The goods are laid out as if the counter were at y = 0, and the last move lifts them
    /// together, so they follow CounterTop.
    /// </summary>
    private static MeshDraft Goods() => MeshDraft.Join(
        Shapes.Lathe(10, (0.2f, 0), (0.29f, 0.3f), (0.25f, 0.33f), (0, 0.2f)).Clay(Straw).Move(0.9f, 0, -0.3f),
        Loaf(0.95f, 0.095f).Turn(90, 0, 0).Turn(0, 0, 76).Move(1, 0.52f, -0.3f),
        Loaf(0.85f, 0.095f).Turn(90, 0, 0).Turn(0, 0, 102).Move(0.8f, 0.48f, -0.25f),
        Loaf(0.6f, 0.17f).Turn(20, 15, 0).Move(0.28f, 0.12f, -0.1f),
        Doughnut(Rose).Move(-0.98f, 0.07f, -0.05f),
        Doughnut(Cream).Move(-0.96f, 0.2f, -0.06f),
        Doughnut(Lilac).Turn(10, 0, 6).Move(-0.99f, 0.33f, -0.05f)).Move(0, CounterTop, 0);

    /// <summary>
    /// The icing is chosen by the height before any turn, so it tilts with the doughnut.
    /// </summary>
    private static MeshDraft Doughnut(Color icing) =>
        Shapes.Torus(0.135f, 0.075f, 9, 5).Paint(point => point.Y > 0 ? icing : Crumb);

    /// <summary>A loaf along x with three slashes on top.</summary>
    private static MeshDraft Loaf(float length, float radius)
    {
        var half = length / 2;
        // The profile is given as radius and height along y, and the turn of 90 degrees lays it
        // along x. The slashes are added after that, so their offsets are along the loaf.
        var loaf = Shapes.Lathe(8, (0, -half), (0.65f * radius, -0.88f * half), (radius, -0.45f * half), (radius, 0.45f * half),
            (0.65f * radius, 0.88f * half), (0, half)).Turn(0, 0, 90).Gradient(Crumb.Shaded(0.1f), Crust);
        // Each slash is a flattened ball centred at 0.7 of the radius and 0.4 of it high, so it
        // reaches 1.1 and stands a little out of the crust.
        return loaf.Append(Enumerable.Range(-1, 3).Select(slash => Shapes.Ball(radius, 6).Scale(0.22f, 0.4f, 0.75f)
            .Paint(Crumb).Turn(0, 25, 0).Move(slash * 0.42f * half, 0.7f * radius, 0)));
    }

    private static MeshDraft Barrel() => MeshDraft.Join(
        Shapes.Lathe(12, (0.23f, -0.1f), (0.31f, 0.28f), (0.26f, BarrelTop.Y - 0.04f)).Clay(Wood),
        Shapes.Lathe(12, (0.3f, 0.12f), (0.32f, 0.2f), (0.29f, 0.21f)).Paint(Bark),
        Shapes.Drum(0.33f, 0.07f, 0.03f, 12, 1).Paint(Cream).Move(0, BarrelTop.Y - 0.06f, 0));

    /// <summary>
    /// The coral tie sits at 0.62, where the profile narrows to 0.1; the two have to move together.
    /// </summary>
    private static MeshDraft Sack() => MeshDraft.Join(
        Shapes.Lathe(10, (0.24f, -0.05f), (0.35f, 0.18f), (0.29f, 0.45f), (0.1f, 0.62f), (0.19f, 0.76f), (0, 0.72f)).Clay(Cream),
        Shapes.Torus(0.11f, 0.035f, 8, 4).Paint(Coral).Move(0, 0.62f, 0));
}
