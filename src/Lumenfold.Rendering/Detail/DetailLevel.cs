namespace Lumenfold.Rendering.Detail;

/// <summary>A mesh's triangles, thinned so that its surface moves by about a tolerance, given as a share of its radius.</summary>
internal sealed record DetailLevel(float Tolerance, int[][] SubMeshes)
{
    public const float FinestTolerance = 0.004f;

    private const float Coarsening = 1.6f;
    private const int Steps = 9;

    // A level that saves less than this would only split batches.
    private const float LargestShareKept = 0.9f;

    private int IndexCount => SubMeshes.Sum(indices => indices.Length);

    /// <summary>The mesh as it is, and then ever coarser levels. Slow: not for the main thread.</summary>
    public static List<DetailLevel> AllOf(Mesh mesh, float radius)
    {
        List<DetailLevel> levels = [new(0, mesh.SubMeshes)];
        var collapsers = Array.ConvertAll(mesh.SubMeshes, indices => new EdgeCollapser(mesh, indices));
        for (var step = 0; step < Steps; step++)
        {
            var tolerance = FinestTolerance * MathF.Pow(Coarsening, step);
            var level = new DetailLevel(tolerance, Array.ConvertAll(collapsers, each => each.ThinTo(tolerance * radius)));
            if (level.IndexCount < levels[^1].IndexCount * LargestShareKept)
                levels.Add(level);
        }

        return levels;
    }
}
