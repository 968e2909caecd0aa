/*
 * Builds each reward around the origin from simple solids that are coloured, placed and joined.
 * What shines goes to Lights, what glimmers to Gems and what turns to Wheel, while the plants
 * return a bare MeshDraft that becomes a body. Ring repeats a part around the y axis, so a part is
 * first set off from the axis and then ringed. Stalk is shared by the two flowers.
 */
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Planet.Props;

/// <summary>The buildings and plants that reward cards add; they are seen close up, so they are modelled more finely.</summary>
internal static class Rewards
{
    public static PropModel Windmill()
    {
        var tower = Shapes.SmoothLathe(20, 2, (1.08f, 0), (1, 0.9f), (0.84f, 1.8f), (0.72f, 2.5f)).Clay(Cream);
        var roof = Shapes.SmoothLathe(20, 2, (0.6f, 2.36f), (0.96f, 2.42f), (0.82f, 2.85f), (0.36f, 3.35f), (0, 3.5f))
            .Clay(Coral);
        var body = MeshDraft.Join(
            Shapes.Drum(1.2f, 0.5f, 0.12f, 20).Clay(Grey).Move(0, -0.2f, 0), tower, roof,
            Shapes.Ball(0.13f, 8).Paint(Gold).Move(0, 3.56f, 0),
            Blocks.Slab(Outlines.RoundedRectangle(0.72f, 1.3f, 0.35f), 0.3f, 0.06f).Clay(Teal)
                .Turn(-4, 0, 0).Move(0, 0.5f, 0.98f),
            Shapes.Ball(0.05f, 6).Paint(Gold).Move(0.2f, 0.62f, 1.14f),
            Tubes.Rod(new(0, 2.55f, 0.6f), new(0, 2.55f, 1.15f), 0.1f).Paint(Bark),
            Shapes.Torus(0.2f, 0.055f, 12, 5).Paint(Wood).Turn(80, 0, 0).Move(0, 1.5f, 0.91f).Turn(0, 45, 0).Ring(4));
        // The panes and their frames are turned by 45 degrees before Ring(4), which puts them at
        // 45, 135, 225 and 315 degrees and leaves the door at +z free. Both chains must keep the
        // same turn, or the panes leave their frames.
        var panes = Shapes.Dome(0.2f, 10).Scale(1, 0.25f, 1).Paint(Lamplight).Turn(80, 0, 0)
            .Move(0, 1.5f, 0.9f).Turn(0, 45, 0).Ring(4);
        var sail = Tubes.Rod(Vector3.Zero, new(0, 0, 1.4f), 0.05f, 6).Paint(Wood)
            .Append(Blocks.Box(0.46f, 0.06f, 1, 0.03f, 1).Paint(Butter).Turn(0, 0, 12).Move(0.24f, 0, 0.88f));
        // The four sails are laid out flat around y and then stood up by the 90 degree turn, so
        // that they can spin about z. They stay centred on the origin because Wheel carries the
        // hub separately; its z of 1.2 puts the hub ball, 0.17 in radius, over the axle's end at
        // 1.15.
        var sails = sail.Ring(4).Append(Shapes.Ball(0.17f, 10).Paint(Coral)).Turn(90, 0, 0);
        return new PropModel(body.ShadeContacts()) { Lights = panes, Wheel = (sails, new Vector3(0, 2.55f, 1.2f)) };
    }

    public static PropModel WishingWell()
    {
        // Nine stones stand 40 degrees apart, so the 20 degree turn of the upper course sets its
        // stones over the joints of the lower one.
        var course = Blocks.Box(0.56f, 0.32f, 0.32f, 0.1f, 1).Move(0, 0.12f, 0.72f).Ring(9);
        // Row 0 lies at height 2.6 and z 0.17, row 2 at 2.1 and 0.83. That falls by about 37
        // degrees while each tile tilts by 26, so the rows step like shingles; Ring(2) adds the
        // other slope.
        var tiles = Enumerable.Range(0, 3).Select(row =>
            Blocks.Box(2.1f, 0.13f, 0.46f, 0.06f, 1).Paint(Rose.Lighter(0.12f * row)).Turn(26, 0, 0)
                .Move(0, 2.6f - 0.25f * row, 0.17f + 0.33f * row));
        var body = MeshDraft.Join(
            course.Copy().Clay(Grey),
            course.Turn(0, 20, 0).Clay(Grey.Lighter(0.35f)).Move(0, 0.31f, 0),
            Shapes.Torus(0.72f, 0.15f, 18).Clay(Cream).Move(0, 0.66f, 0),
            Tubes.Rod(new(0.76f, 0.6f, 0), new(0.76f, 2.5f, 0), 0.09f).Clay(Wood).WithMirror(),
            Tubes.Rod(new(-0.95f, 1.75f, 0), new(0.95f, 1.75f, 0), 0.06f).Paint(Bark),
            Tubes.Rod(new(0, 1.75f, 0), new(0, 1.3f, 0), 0.025f, 4).Paint(Straw),
            Shapes.Lathe(10, (0, 1.02f), (0.16f, 1.02f), (0.22f, 1.32f), (0.17f, 1.32f), (0, 1.2f)).Clay(Sky),
            MeshDraft.Join(tiles).Ring(2));
        var lights = Shapes.Lathe(12, (0.62f, 0.58f), (0, 0.58f)).Paint(Water)
            .Append(Blocks.Pillow(Outlines.Star(5, 0.3f, 0.16f), 0.2f).Paint(Gold).Move(0, 2.95f, 0));
        return new PropModel(body.ShadeContacts(0.35f)) { Lights = lights };
    }

    public static PropModel Balloon()
    {
        var envelope = Shapes.SmoothLathe(24, 3, (0.3f, 1.5f), (0.85f, 2.15f), (1.18f, 2.95f), (0.85f, 3.72f), (0, 4.05f));
        // Each rope starts about 0.48 from the axis (0.34 in both x and z) and ends about 0.33
        // from it, which matches the rims of radius 0.48 and 0.32 at those heights.
        var body = MeshDraft.Join(
            Shapes.Lathe(12, (0.36f, -0.1f), (0.5f, 0.2f), (0.52f, 0.62f), (0.42f, 0.62f), (0, 0.3f)).Clay(Wood),
            Shapes.Torus(0.48f, 0.08f, 14, 5).Paint(Bark).Move(0, 0.64f, 0),
            Shapes.Torus(0.32f, 0.07f, 14, 5).Paint(Gold).Move(0, 1.5f, 0),
            Tubes.Along([new(0.34f, 0.64f, 0.34f), new(0.23f, 1.5f, 0.23f)], _ => 0.025f, 4, closed: false).Paint(Cream).Ring(4),
            Shapes.Ball(0.14f, 7).Scale(1, 1.25f, 1).Clay(Sand).Move(0, 0.36f, 0.6f).Ring(4));
        return new PropModel(body.ShadeContacts(0.3f)) { Gems = Lakeside.Stripes(12, Rose, Cream, envelope) };
    }

    public static MeshDraft GiantSunflower()
    {
        // Painted before it is moved, because the blend reads the petal's own z: about -0.3 at the
        // inner end gives Gold, 0.3 at the tip gives Butter.
        var petal = Shapes.Ball(0.2f, 8).Scale(0.85f, 0.35f, 1.5f).Paint(point => Color.Lerp(Gold, Butter, point.Z * 2 + 0.5f));
        var head = petal.Move(0, 0, 0.62f).Ring(11).Append(Shapes.Ball(0.44f, 14).Scale(1, 0.4f, 1).Clay(Wood)).Turn(90, 0, 0);
        var smile = Tubes.Along(
            Spline.Through(2, new(-0.1f, -0.08f, 0.17f), new(0, -0.14f, 0.17f), new(0.1f, -0.08f, 0.17f)), 0.018f, 4).Paint(Ink);
        return Stalk(2.1f).Append(head.Append(smile, Animals.Eyes(0.16f, 0.05f, 0.16f)).Turn(-15, 0, 0).Move(0, 2.1f, 0.14f));
    }

    public static MeshDraft GiantTulip() => Stalk(1.5f).Append(Flowers.TulipCup(Red, 18, 3).Scale(3.2f).Move(0, 1.45f, 0));

    public static MeshDraft HeartTopiary() => MeshDraft.Join(
        Shapes.Lathe(14, (0.32f, -0.1f), (0.44f, 0.42f), (0.52f, 0.44f), (0.52f, 0.58f), (0.42f, 0.6f), (0, 0.52f)).Clay(Cream),
        Tubes.Rod(new(0, 0.5f, 0), new(0, 1.4f, 0), 0.08f).Clay(Bark),
        Blocks.Pillow(Outlines.Heart(1.6f, 28), 0.85f, 4).Gradient(Rose, Pink).Move(0, 1.75f, 0),
        Greenery.Rosette(6, 0.45f).Move(0, 0.56f, 0));

    /// <summary>
    /// The stem ends at the given height, which is where callers set the flower. Each leaf is moved
    /// out by 0.5, about its half length of 0.24 × 2.1, so its inner end is on the axis and the
    /// turn pivots it there.
    /// </summary>
    private static MeshDraft Stalk(float height) =>
        Tubes.Along(Spline.Through(3, new(0, -0.1f, 0), new(0.08f, height / 2, -0.05f), new(0, height, 0)), 0.085f)
            .Gradient(DeepGreen, Green)
            .Append(Shapes.Ball(0.24f, 8).Scale(1, 0.3f, 2.1f).Gradient(DeepGreen, Green).Move(0, 0, 0.5f)
                .Turn(-38, 90, 0).Ring(3).Move(0, 0.1f, 0));
}
