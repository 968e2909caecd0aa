/*
 * Finds the nearest triangle that a ray enters. The constructor copies the indexed triangles, then
 * Split sorts them in place and adds nodes that each cover one run of the array. Enter reads the
 * nodes in list order and jumps past a subtree whose box the ray misses or meets beyond the
 * nearest hit so far. Later edits to the source positions have no effect.
 */
namespace Lumenfold.Engine.Physics;

/// <summary>A tree of bounding boxes over triangles, so that a ray tests only the few that lie near it.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 8;
    private const float Padding = 1e-3f;

    private readonly Triangle[] triangles;
    private readonly List<Node> nodes = [];

    public TriangleTree(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices)
    {
        triangles = new Triangle[indices.Length / 3];
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = new Triangle(positions[indices[i * 3]], positions[indices[i * 3 + 1]], positions[indices[i * 3 + 2]]);
        Split(0, triangles.Length, new float[triangles.Length]);
    }

    public SurfaceEntry? Enter(LocalRay ray, float reach)
    {
        SurfaceEntry? nearest = null;
        var index = 0;
        while (index < nodes.Count)
        {
            var node = nodes[index];
            var (near, far) = ray.Cross(node.Min, node.Max);
            if (near > far || far < 0 || near > reach)
            {
                index = node.AfterSubtree;
                continue;
            }

            // An inner node gives an empty span, so the walk just steps on to its first child, the
            // next node in the list.
            foreach (var (a, b, c) in triangles.AsSpan(node.First, node.Count <= LeafSize ? node.Count : 0))
            {
                if (ray.EnterTriangle(a, b, c) is { } entry && entry.Distance <= reach)
                    (nearest, reach) = (entry, entry.Distance);
            }

            index++;
        }

        return nearest;
    }

    // Nodes lie depth first, each knowing where its subtree ends, so a walk needs no stack.
    private void Split(int first, int count, float[] sortKeys)
    {
        var own = triangles.AsSpan(first, count);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (a, b, c) in own)
        {
            min = Vector3.Min(Vector3.Min(min, a), Vector3.Min(b, c));
            max = Vector3.Max(Vector3.Max(max, a), Vector3.Max(b, c));
        }

        var index = nodes.Count;
        nodes.Add(default);
        if (count > LeafSize)
        {
            var size = max - min;
            var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
            // The corner sum is three times the centroid, which sorts the same without a division.
            for (var i = 0; i < count; i++)
                sortKeys[i] = (own[i].A + own[i].B + own[i].C)[axis];
            sortKeys.AsSpan(0, count).Sort(own);
            Split(first, count / 2, sortKeys);
            Split(first + count / 2, count - count / 2, sortKeys);
        }

        // The slot reserved before the recursion is filled after it, when nodes.Count marks the
        // subtree's end. For 17 triangles the halves hold 8 and 9, and the 9 splits into 4 and 5,
        // so the five nodes end at 5, 2, 5, 4 and 5.
        nodes[index] = new Node(min - new Vector3(Padding), max + new Vector3(Padding), first, count, nodes.Count);
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C);

    private readonly record struct Node(Vector3 Min, Vector3 Max, int First, int Count, int AfterSubtree);
}
