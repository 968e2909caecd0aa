/*
 * Builds outdoor props around the origin from lathed profiles, boxes, slabs and rods. The two
 * lamps return a PropModel because they have a part that shines; the others return a joined
 * MeshDraft, which becomes the body. Colours that depend on height are painted before the part is
 * turned or moved.
 */
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Planet.Props;

/// <summary>What stands along the trails and about the meadows.</summary>
internal static class Wayside
{
    public static PropModel Lantern(Color paint, Color light)
    {
        var post = Shapes.Lathe(6, (0.2f, -0.1f), (0.17f, 0.14f), (0.075f, 0.26f), (0.06f, 1.2f), (0.16f, 1.32f)).Clay(paint);
        var hat = Shapes.Lathe(12, (0.24f, 1.72f), (0.23f, 1.8f), (0.1f, 1.89f), (0, 1.98f)).Clay(paint);
        // The globe reaches from 1.27 to 1.85 and so closes the open top of the post at 1.32 and
        // the open underside of the hat at 1.72, where it is about as wide as they are.
        return new PropModel(post.Append(hat)) { Lights = Shapes.Ball(0.29f, 12).Paint(light).Move(0, 1.56f, 0) };
    }

    /// <summary>A knee-high mushroom of a lamp, for places where a lantern would be in the way.</summary>
    public static PropModel PathLight() => new(Shapes.Lathe(7, (0.13f, -0.1f), (0.1f, 0.12f), (0.07f, 0.36f)).Clay(Cream))
    {
        Lights = Shapes.Lathe(12, (0, 0.34f), (0.24f, 0.3f), (0.26f, 0.39f), (0.17f, 0.53f), (0, 0.58f))
            .Gradient(Gold, Lamplight),
    };

    public static MeshDraft Bench(Color paint) => MeshDraft.Join(
        Plank(1.5f, 0.1f, 0.52f).Clay(paint).Move(0, 0.42f, 0),
        Plank(1.5f, 0.17f, 0.09f).Clay(paint).Move(0, 0.68f, -0.25f),
        Plank(1.5f, 0.17f, 0.09f).Clay(paint).Move(0, 0.9f, -0.28f),
        Plank(0.12f, 0.55f, 0.44f).Clay(Cream).Move(0.55f, 0.12f, 0).WithMirror(),
        Plank(0.12f, 0.65f, 0.08f).Clay(Cream).Turn(-7, 0, 0).Move(0.55f, 0.66f, -0.33f).WithMirror()).ShadeContacts(0.3f, 0.4f);

    public static MeshDraft Fence(Color paint)
    {
        var post = Shapes.Lathe(6, (0.095f, -0.25f), (0.1f, 0.66f), (0.065f, 0.76f), (0, 0.79f)).Clay(paint);
        var rail = Tubes.Along([new(-0.85f, 0, 0), new(0.85f, 0, 0)], _ => 0.055f, 5, closed: false).Paint(paint.Shaded(0.12f));
        // Arguments are evaluated from left to right, so each copy is taken before the draft
        // itself is used. The rails' open ends at 0.85 are hidden inside the end posts.
        return MeshDraft.Join(post.Copy().Turn(0, 0, -4).Move(0.85f, 0, 0).WithMirror(), post, rail.Copy().Move(0, 0.25f, 0),
            rail.Move(0, 0.53f, 0));
    }

    public static MeshDraft Signpost()
    {
        Vector2[] arrow = [new(-0.4f, -0.15f), new(0.35f, -0.15f), new(0.56f, 0), new(0.35f, 0.15f), new(-0.4f, 0.15f)];
        return MeshDraft.Join(
            Tubes.Rod(new(0, -0.2f, 0), new(0, 1.5f, 0), 0.075f, 6).Clay(Bark),
            Blocks.Slab(arrow, 0.09f, 0.035f, 1).Clay(Coral).Turn(0, 0, 6).Move(0.05f, 1.24f, 0.1f),
            Blocks.Slab(arrow, 0.09f, 0.035f, 1).Clay(Butter).Turn(0, 180, 5).Move(-0.05f, 0.86f, 0.1f),
            Greenery.Rosette(5, 0.35f));
    }

    public static MeshDraft HayBale()
    {
        // Half a roll, still upright. Only the profile points at heights 0.4 and 0.41 fall in the
        // painter's range, which gives the end face its dark rings.
        var roll = Shapes.Lathe(
            12, (0.52f, 0), (0.52f, 0.32f), (0.44f, 0.43f), (0.33f, 0.4f), (0.22f, 0.45f), (0.11f, 0.41f), (0, 0.45f))
            .Paint(point => Gold.Lighter(0.25f).Shaded(point.Y is > 0.39f and < 0.42f ? 0.35f : 0));
        var band = Shapes.Lathe(12, (0.53f, 0.14f), (0.53f, 0.22f)).Paint(Coral);
        // The turn lays the half along +x and the mirror adds the other half at -x. With a radius
        // of 0.52, the lift of 0.44 sinks the roll 0.08 into the ground.
        return roll.Append(band).Turn(0, 0, -90).WithMirror().Move(0, 0.44f, 0).ShadeContacts(0.3f, 0.5f);
    }

    /// <summary>
    /// On the cut face only the point at height 0.485 falls in the painter's range, so a ring of
    /// Wood shows on Sand. Changing these heights can lose the ring.
    /// </summary>
    public static MeshDraft Stump() => MeshDraft.Join(
        Shapes.Lathe(10, (0.58f, -0.1f), (0.42f, 0.12f), (0.39f, 0.42f), (0.33f, 0.48f)).Clay(Bark),
        Shapes.Lathe(10, (0.33f, 0.48f), (0.22f, 0.485f), (0.12f, 0.49f), (0, 0.49f))
            .Paint(point => point.Y is > 0.483f and < 0.487f ? Wood : Sand),
        Greenery.Rosette(2, 0.26f, 35).Move(0, 0.2f, 0).Append(Greenery.Stem(new(0, 0.22f, 0))).Move(0.3f, 0.45f, 0));

    /// <summary>
    /// The coils sit at 0.53, 0.72 and 0.91, closer together than their tube's thickness of 0.25,
    /// so they overlap and leave no gap.
    /// </summary>
    public static MeshDraft Beehive() => MeshDraft.Join(
        Shapes.Lathe(8, (0.3f, -0.1f), (0.22f, 0.3f), (0.48f, 0.34f), (0.48f, 0.42f), (0, 0.42f)).Clay(Bark),
        MeshDraft.Join(new[] { 0.3f, 0.31f, 0.25f }.Select((radius, coil) =>
            Shapes.Torus(radius, 0.125f, 10, 5).Move(0, 0.53f + 0.19f * coil, 0)))
            .Append(Shapes.Dome(0.25f, 10).Move(0, 0.97f, 0)).Clay(Gold),
        Shapes.Ball(0.11f, 7).Paint(Bark.Shaded(0.9f)).Move(0, 0.62f, 0.34f)).ShadeContacts(0.2f, 0.6f);

    public static MeshDraft Plank(float width, float height, float depth) => Blocks.Box(width, height, depth, 0.035f, 1);
}
