namespace Lumenfold.Content.Modelling;

/// <summary>Round tubes swept along paths: posts, ropes, stems and branches.</summary>
public static class Tubes
{
    /// <summary>A straight tube with rounded ends.</summary>
    public static MeshDraft Rod(Vector3 from, Vector3 to, float radius, int sides = 8) => Along([from, to], radius, sides);

    /// <summary>A tube of even thickness with rounded ends.</summary>
    public static MeshDraft Along(IReadOnlyList<Vector3> path, float radius, int sides = 8) => Along(path, _ => radius, sides);

    /// <summary>A tube whose radius follows the progress along the path, from 0 to 1.</summary>
    public static MeshDraft Along(IReadOnlyList<Vector3> path, Func<float, float> radiusAt, int sides = 8, bool closed = true)
    {
        var hoops = new List<Hoop>();
        var across = Vector3.Zero;
        for (var index = 0; index < path.Count; index++)
        {
            var ahead = Vector3.Normalize(path[Math.Min(index + 1, path.Count - 1)] - path[Math.Max(index - 1, 0)]);
            if (index == 0)
                across = MathF.Abs(ahead.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;

            // Carried over from the hoop before, so that the tube never twists.
            across = Vector3.Normalize(across - ahead * Vector3.Dot(across, ahead));
            hoops.Add(new Hoop(path[index], ahead, across, radiusAt(index / (path.Count - 1f))));
        }

        if (closed)
            hoops = [hoops[0].Cap(-0.7f, 0), hoops[0].Cap(-0.5f, 0.7f), .. hoops, hoops[^1].Cap(0.5f, 0.7f),
                hoops[^1].Cap(0.7f, 0)];
        return Shapes.Grid(sides, hoops.Count - 1, (side, hoop) => hoops[hoop].PointAt(MathF.Tau * (side % sides) / sides));
    }

    private sealed record Hoop(Vector3 Centre, Vector3 Ahead, Vector3 Across, float Radius)
    {
        public Hoop Cap(float reach, float width) =>
            this with { Centre = Centre + Ahead * Radius * reach, Radius = Radius * width };

        public Vector3 PointAt(float angle) =>
            Centre + (Across * MathF.Cos(angle) + Vector3.Cross(Across, Ahead) * MathF.Sin(angle)) * Radius;
    }
}
