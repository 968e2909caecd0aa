/*
 * Thins a RawSurface in place by rewriting its index list; positions, normals and colours are only
 * read. Reduce first lists where each vertex is used, since the search for open edges needs that,
 * then repeats rounds that rank the edges, fold some and drop the collapsed triangles. A round
 * ends by compacting the index list, which makes the stored places stale, so GatherFans must run
 * before the next round.
 */
namespace Lumenfold.Content.Fields;

/// <summary>Thins a surface to a triangle budget by folding its cheapest edges; vertices that stay do not move.</summary>
internal sealed class Simplifier
{
    // Each round folds only among the cheapest edges, so that costly ones wait until nothing better is left.
    private const float ShareTriedPerRound = 0.3f;

    private readonly RawSurface surface;
    private readonly List<int> indices;
    private readonly Quadrics quadrics;
    private readonly int[] fanStart;
    private readonly int[] fans;
    private readonly bool[] touched;
    private readonly float[] costs;
    private readonly (int From, int To)[] folds;

    private Simplifier(RawSurface surface, float modelSize)
    {
        this.surface = surface;
        indices = surface.Indices;
        quadrics = new Quadrics(surface, modelSize);
        fanStart = new int[surface.Positions.Count + 1];
        fans = new int[indices.Count];
        touched = new bool[surface.Positions.Count];
        costs = new float[indices.Count];
        folds = new (int, int)[indices.Count];
    }

    public static void Reduce(RawSurface surface, int triangles, float modelSize)
    {
        var simplifier = new Simplifier(surface, modelSize);
        simplifier.GatherFans();
        simplifier.HoldOpenEdges();
        // The loop can end above the budget, when a whole round finds no fold that CanFold allows.
        while (surface.Indices.Count / 3 > triangles && simplifier.FoldRound(surface.Indices.Count / 3 - triangles))
            simplifier.GatherFans();
    }

    private static int Next(int corner) => corner % 3 == 2 ? corner - 2 : corner + 1;

    /// <summary>The places in the index list where a vertex is used.</summary>
    private ReadOnlySpan<int> Fan(int vertex) => fans.AsSpan(fanStart[vertex], fanStart[vertex + 1] - fanStart[vertex]);

    /// <summary>
    /// A counting sort: the sums make each entry the end of its vertex's run, and filling counts it
    /// down to the start. Uses of 2, 3 and 1 give 2, 5, 6, then 0, 2, 5; the extra last entry stays
    /// 6 and closes the final run.
    /// </summary>
    private void GatherFans()
    {
        Array.Clear(fanStart);
        foreach (var vertex in indices)
            fanStart[vertex]++;
        for (var vertex = 1; vertex < fanStart.Length; vertex++)
            fanStart[vertex] += fanStart[vertex - 1];
        for (var corner = 0; corner < indices.Count; corner++)
            fans[--fanStart[indices[corner]]] = corner;
    }

    /// <summary>
    /// Edges have a direction: faces of like winding run along their common edge in opposite ways,
    /// so an edge without its reverse is open.
    /// </summary>
    private bool HasEdge(int from, int to)
    {
        foreach (var corner in Fan(from))
        {
            if (indices[Next(corner)] == to)
                return true;
        }
        return false;
    }

    private void HoldOpenEdges()
    {
        for (var corner = 0; corner < indices.Count; corner++)
        {
            var (from, to) = (indices[corner], indices[Next(corner)]);
            if (!HasEdge(to, from))
                quadrics.HoldEdge(from, to, surface.Normals[from]);
        }
    }

    private bool FoldRound(int surplus)
    {
        var count = RankFolds();
        var folded = 0;
        Array.Clear(touched);
        // A fold inside the surface removes two triangles, so a surplus of 5 allows three folds.
        for (var rank = 0; rank < count && folded * 2 < surplus; rank++)
        {
            // Of 1000 ranked edges, those past rank 300 are tried only while at most 10 folds have
            // succeeded.
            if (rank > count * ShareTriedPerRound && folded > count / 100)
                break;
            var (from, to) = folds[rank];
            // Fans and costs date from the start of the round, and Fan(to) would miss the corners
            // gained by a fold, so a vertex joins in one fold per round at most.
            if (touched[from] || touched[to] || !CanFold(from, to))
                continue;
            foreach (var corner in Fan(from))
                indices[corner] = to;
            quadrics.Merge(from, to);
            touched[from] = touched[to] = true;
            folded++;
        }
        surface.RemoveTriangles((a, b, c) => a == b || b == c || c == a);
        return folded > 0;
    }

    private int RankFolds()
    {
        var count = 0;
        for (var corner = 0; corner < indices.Count; corner++)
        {
            var (a, b) = (indices[corner], indices[Next(corner)]);
            // An inner edge turns up once in each direction; one is enough, as both ways of
            // folding it are priced below.
            if (a > b)
                continue;
            var forth = quadrics.Cost(a, b);
            var back = quadrics.Cost(b, a);
            costs[count] = MathF.Min(forth, back);
            folds[count++] = forth <= back ? (a, b) : (b, a);
        }
        Array.Sort(costs, folds, 0, count);
        return count;
    }

    // A fold must not turn a face over, nor pinch the surface by joining vertices that share a third neighbour.
    private bool CanFold(int from, int to)
    {
        var (points, normals) = (surface.Positions, surface.Normals);
        var shared = 0;
        foreach (var corner in Fan(from))
        {
            var (b, c) = (indices[Next(corner)], indices[Next(Next(corner))]);
            if (b == to || b == c)
                continue;
            // The two faces beside an inner edge account for two shared neighbours; a third means
            // a pinch. This count must come before the test of c, whose face vanishes but still
            // shows a neighbour.
            if (HasEdge(to, b) && ++shared > 2)
                return false;
            if (c == to)
                continue;
            var after = Vector3.Cross(points[b] - points[to], points[c] - points[to]);
            var outward = normals[to] + normals[b] + normals[c];
            // The new face passes within about 75 degrees of the summed normals. Beyond that, it
            // blocks the fold only if the old face pointed outward.
            if (Vector3.Dot(after, outward) > 0.25f * after.Length() * outward.Length())
                continue;
            var before = Vector3.Cross(points[b] - points[from], points[c] - points[from]);
            if (Vector3.Dot(before, normals[from] + normals[b] + normals[c]) > 0)
                return false;
        }
        return true;
    }
}
