using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Planet.Props;

/// <summary>The parts that plants are put together from, each in as few triangles as still looks plump.</summary>
internal static class Greenery
{
    /// <summary>A rounded petal that lies along +z; it is flat, and only its normals make it a cushion.</summary>
    public static MeshDraft Petal(float length, float width, Color root, Color tip)
    {
        Vector2[] rim = [new(0, 0), new(-0.5f, 0.52f), new(-0.46f, 0.82f), new(-0.19f, 1), new(0.19f, 1), new(0.46f, 0.82f),
            new(0.5f, 0.52f)];
        var petal = new MeshDraft();
        foreach (var point in rim)
        {
            var normal = Vector3.Normalize(new Vector3(point.X * 1.3f, 1, (point.Y - 0.55f) * 1.3f));
            var droop = -0.25f * width * point.X * point.X;
            petal.AddVertex(new Vector3(point.X * width, droop, point.Y * length), normal, Color.Lerp(root, tip, point.Y));
        }

        for (var corner = 1; corner < rim.Length - 1; corner++)
            petal.AddTriangle(0, corner, corner + 1);
        return petal;
    }

    /// <summary>A flower head that looks up.</summary>
    public static MeshDraft Bloom(float radius, int petals, Color color, Color heart, float heartShare = 0.3f) => MeshDraft.Join(
        Petal(radius, radius * 4.1f / petals, color.Shaded(0.1f), color.Lighter(0.15f)).Turn(-14, 0, 0).Ring(petals),
        Shapes.Dome(radius * heartShare, petals > 6 ? 9 : 5).Scale(1, 0.7f, 1).Paint(heart)
            .Move(0, radius * heartShare * 0.26f, 0));

    /// <summary>Leaves that spread from one point.</summary>
    public static MeshDraft Rosette(int leaves, float length, float lift = 28) =>
        Petal(length, length * 0.55f, DeepGreen.Shaded(0.3f), Color.Lerp(DeepGreen, Green, 0.45f))
            .Turn(-lift, 0, 0).Ring(leaves).Move(0, 0.02f, 0);

    public static MeshDraft Stem(Vector3 head, float radius = 0.03f) =>
        Tubes.Along([new Vector3(0, -0.1f, 0), head], _ => radius, 3, closed: false).Gradient(DeepGreen, Green);

    /// <summary>A fleshy blade that rises and bends over towards +z.</summary>
    public static MeshDraft Blade(float height, float width, float bend, Color root, Color tip)
    {
        Vector3[] path =
            [new(0, -0.1f, 0), new(0, 0.5f * height, 0.2f * bend), new(0, 0.88f * height, 0.72f * bend), new(0, height, bend)];
        float[] widths = [0.7f, 1, 0.75f, 0];
        return Tubes.Along(path, along => width * widths[(int)MathF.Round(along * 3)], 3, closed: false).Gradient(root, tip);
    }

    /// <summary>Blades that fan out from one root.</summary>
    public static MeshDraft Tuft(Dice dice, int blades, float height, Color root, Color tip) => MeshDraft.Join(
        Enumerable.Range(0, blades).Select(index =>
            Blade(height * dice.Between(0.7f, 1.05f), 0.045f + 0.05f * height,
                height * (index == 0 ? 0.1f : dice.Between(0.3f, 0.55f)), root, tip)
                .Move(0, 0, index == 0 ? 0 : 0.06f)
                .Turn(0, 360f * index / (blades - 1) + dice.Spread(20), 0)));

    /// <summary>Plants spread evenly over a disc; each is made for the lean that takes it away from the middle.</summary>
    public static MeshDraft Clump(int count, float radius, Func<Vector3, MeshDraft> plant) => MeshDraft.Join(
        Enumerable.Range(0, count).Select(index =>
        {
            var (sine, cosine) = MathF.SinCos(index * Noise.GoldenAngle);
            var outward = new Vector3(cosine, 0, sine) * MathF.Sqrt((index + 0.3f) / (count - 0.7f));
            return plant(outward).Move(outward * radius);
        }));

    /// <summary>A head on its stem, leaning outwards.</summary>
    public static MeshDraft OnStem(this MeshDraft head, float height, Vector3 outward, float nod = 0.6f)
    {
        var top = (Vector3.UnitY + outward * 0.25f) * height;
        return head.PointAlong(Vector3.UnitY + outward * nod).Move(top).Append(Stem(top));
    }
}
