using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Props;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Activities;

/// <summary>The small things that make a building look lived in.</summary>
internal static class Garnish
{
    private const float MatHeight = 0.02f;

    /// <summary>A cloud of leaves about the origin, with blooms on the side that is seen.</summary>
    public static MeshDraft Shrub(Dice dice, float radius, Color leaves, Color blooms, int triangles = 240)
    {
        var puffs = Enumerable.Range(0, 5).Select(index => Field.Sphere(
            Quaternion.Euler(0, 72 * index + dice.Spread(12), 0) * new Vector3(0, 0, 0.62f * radius),
            radius * dice.Between(0.5f, 0.6f)));
        var cloud = Field.Union(0.07f * radius, [Field.Sphere(Vector3.Up * 0.42f * radius, 0.66f * radius), .. puffs]);
        Vector3[] ways = [new(-0.6f, 0.25f, 0.8f), new(0.15f, 0.75f, 0.7f), new(0.75f, 0.1f, 0.65f)];
        var foliage = cloud.ToDraft(triangles).Gradient(leaves.Shaded(0.3f), leaves.Lighter(0.2f))
            .ShadeNear(cloud, 0.3f * radius);
        return foliage.Append(ways.Select(way =>
        {
            var point = cloud.Hit(way * 3 * radius, -way.Normalized);
            return Greenery.Bloom(0.14f, 5, blooms, Gold).PointAlong(cloud.NormalAt(point, 0.1f)).Move(point);
        }));
    }

    /// <summary>A flat round mat of rings, coloured from the rim inwards.</summary>
    public static MeshDraft Mat(float radius, params Color[] rings) => MeshDraft.Join(rings.Select((color, index) =>
    {
        var (outer, inner) = (RadiusOf(index), index == rings.Length - 1 ? 0 : RadiusOf(index + 1));
        return Shapes.Lathe(28, (outer, index == 0 ? 0 : MatHeight), (inner, MatHeight)).Paint(color);

        float RadiusOf(int ring) => radius * (1 - 0.14f * ring);
    }));

    /// <summary>Pennants on a string that sags between two points.</summary>
    public static MeshDraft Bunting(Vector3 from, Vector3 to, int flags, params Color[] colors)
    {
        var cord = Tubes.Along([.. Enumerable.Range(0, 9).Select(step => At(step / 8f))], _ => 0.018f, 4, closed: false);
        return cord.Paint(Cream).Append(Enumerable.Range(0, flags).Select(flag =>
        {
            var (left, right) = (At((flag + 0.6f) / (flags + 1)), At((flag + 1.4f) / (flags + 1)));
            var tip = (left + right) / 2 + Vector3.Down * 0.3f;
            return Shapes.Sheet(1, 1, (u, v) => Vector3.Lerp(tip, Vector3.Lerp(left, right, u), v))
                .Paint(colors[flag % colors.Length]).WithBack();
        }));

        Vector3 At(float share) => Vector3.Lerp(from, to, share) + Vector3.Down * 0.3f * float.SinPi(share);
    }

    /// <summary>A row of lamps on short cords, which hang from the line between two points.</summary>
    public static MeshDraft Lamps(Vector3 from, Vector3 to, int count) => MeshDraft.Join(Enumerable.Range(0, count).Select(lamp =>
    {
        var drop = lamp % 2 == 0 ? 0.3f : 0.18f;
        return Shapes.Lathe(7, (0, -0.1f), (0.075f, -0.065f), (0.1f, 0), (0.07f, 0.07f), (0.012f, 0.11f), (0.012f, drop))
            .Paint(Lamplight).Move(Vector3.Lerp(from, to, lamp / (count - 1f)) + Vector3.Down * drop);
    }));

    /// <summary>Cloth in stripes along v, each with its own vertices so that the colours meet crisply.</summary>
    public static MeshDraft Striped(
        int stripes, int across, int along, Func<float, float, Vector3> pointAt, params Color[] colors) =>
        MeshDraft.Join(Enumerable.Range(0, stripes).Select(stripe => Shapes
            .Sheet(across, along, (u, v) => pointAt((stripe + u) / stripes, v))
            .Paint(colors[stripe % colors.Length])));

    public static MeshDraft Log(float length, float radius, int sides = 10) =>
        Shapes.Drum(radius, length, radius * 0.22f, sides, 1).Paint(Bark)
            .Append(Shapes.Drum(radius * 0.74f, length + 0.03f, 0.01f, sides, 1).Paint(Sand).Move(0, -0.015f, 0))
            .Move(0, -length / 2, 0).Turn(0, 0, 90);
}
