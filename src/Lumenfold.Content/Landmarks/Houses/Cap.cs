using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Landmarks.Houses;

/// <summary>A mushroom's cap. Its picture is laid on from above, with the tip in the middle and the rim all round.</summary>
/// <param name="Profile">From the tip, down round the rim, to where the gills begin.</param>
/// <param name="Warp">Takes the evenly turned shape to its hand-made one.</param>
/// <param name="MotifRadius">The size of the largest figures of its pattern.</param>
internal sealed record Cap(Profile Profile, Func<Vector3, Vector3> Warp, float MotifRadius)
{
    private const float GillDepth = 0.07f;

    /// <summary>How far it is over the surface from the tip to the widest place.</summary>
    public float RimLength { get; } = Profile.LengthTo(Profile.Points.Index().MaxBy(point => point.Item.X).Index);

    /// <summary>A point of the unwarped shape; the angle is in radians from +x towards +z.</summary>
    public Vector3 PointAt(float angle, float length)
    {
        var (sine, cosine) = MathF.SinCos(angle);
        var side = Profile.Along(length);
        return new Vector3(side.X * cosine, side.Y, side.X * sine);
    }

    public HouseDraft Build(int sides)
    {
        var last = Profile.Points.Count - 1;
        var top = Shapes.Lathe(sides, [.. Profile.Points.Reverse().Select(point => (point.X, point.Y))]);
        for (var vertex = 0; vertex < top.VertexCount; vertex++)
        {
            var (sine, cosine) = float.SinCosPi(2 * top.Uvs[vertex].X);
            var share = Profile.LengthTo(last - vertex / (sides + 1)) / Profile.Length;
            top.Uvs[vertex] = (Vector2.One + share * new Vector2(cosine, sine)) / 2;
        }

        return new HouseDraft().Add(HouseSlot.Cap, top.Deform(Warp)).Add(HouseSlot.Clay, Gills(sides));
    }

    private MeshDraft Gills(int count)
    {
        var edge = Profile.Points[^1];
        var gills = Shapes.Lathe(2 * count,
            (0.3f * edge.X, edge.Y - 0.1f), (0.8f * edge.X, edge.Y - 0.03f), (1.03f * edge.X, edge.Y + 0.03f));
        return gills
            .Paint(point => Color.Lerp(Palette.Cream, Palette.Wood, 0.7f * Groove(point)))
            .Deform(point => Warp(point + Vector3.UnitY * GillDepth * Groove(point)));

        float Groove(Vector3 point) => (1 - MathF.Cos(count * MathF.Atan2(point.Z, point.X))) / 2;
    }
}
