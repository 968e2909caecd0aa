/*
 * Builds a RawSurface by halving a cube of grid cells down to blocks of four, dropping those too
 * far from the surface. Visit hands each child the reduced field that Near returned for its
 * parent, and FillBlock adds a vertex for each crossed cell. JoinCells runs only after the whole
 * visit, because the neighbours of a cell may lie in a block visited later. An instance serves one
 * Build, and its sample buffer is overwritten by each block.
 */
namespace Lumenfold.Content.Fields;

/// <summary>Meshes a field with one vertex in each grid cell that the surface crosses, visiting only blocks near it.</summary>
internal sealed class SurfaceNet
{
    private const int Block = 4;
    private const int Side = Block + 1;

    // Stretched and displaced fields only approximate a distance, so blocks are judged by a ball this much too large.
    private const float Caution = 1.35f;

    private readonly RawSurface surface = new();
    private readonly Dictionary<long, int> vertexOfCell = [];
    private readonly List<(long Cell, int Inside)> crossed = [];
    private readonly float[] samples = new float[Side * Side * Side];
    private readonly Vector3 origin;
    private readonly Vector3 limit;
    private readonly float cell;

    private SurfaceNet(Field field, float cell)
    {
        this.cell = cell;
        // The margin lets the grid enclose the surface on the low side too. As 2.37 is not whole,
        // a flat face lying in Min falls between grid corners.
        origin = field.Min - new Vector3(cell * 2.37f);
        limit = field.Max + new Vector3(cell * 2);
    }

    public static RawSurface Build(Field field, float cell)
    {
        var net = new SurfaceNet(field, cell);
        var span = (net.limit - net.origin) / cell;
        // Visit stops at exactly Block cells, so the size must be a power of two: a span of 37.4
        // cells gives 64, halved to 32, 16, 8 and 4.
        var cells = BitOperations.RoundUpToPowerOf2((uint)MathF.Max(Block, MathF.Max(span.X, MathF.Max(span.Y, span.Z)) + 1));
        net.Visit(field, 0, 0, 0, (int)cells);
        net.JoinCells();
        return net.surface;
    }

    /// <summary>
    /// Linear, so subtracting the key of a step gives the neighbour's key. Keys are distinct while
    /// x stays below 4099 and y below 4111; in a grid of 4096 cells, even a step down to x = -1
    /// meets no used key.
    /// </summary>
    private static long Key(int x, int y, int z) => x + y * 4099L + z * 4099L * 4111;

    private static Vector3 Corner(int corner) => new(corner & 1, corner >> 1 & 1, corner >> 2);

    private Vector3 At(int x, int y, int z) => origin + new Vector3(x, y, z) * cell;

    private void Visit(Field field, int x, int y, int z, int size)
    {
        var low = At(x, y, z);
        if (low.X > limit.X || low.Y > limit.Y || low.Z > limit.Z)
            return;

        var half = size / 2;
        // The ball reaches past the block's corners. For a block of four cells it is 4.68 cells
        // against 3.46 to a corner, so the slope probes in AddVertex also stay where the reduced
        // field holds.
        var radius = half * cell * MathF.Sqrt(3) * Caution;
        var near = field.Near(At(x + half, y + half, z + half), radius, out var distance);
        if (MathF.Abs(distance) > radius)
            return;

        if (size == Block)
        {
            FillBlock(near, x, y, z);
            return;
        }
        for (var child = 0; child < 8; child++)
            Visit(near, x + (child & 1) * half, y + (child >> 1 & 1) * half, z + (child >> 2) * half, half);
    }

    private void FillBlock(Field field, int x, int y, int z)
    {
        for (var index = 0; index < samples.Length; index++)
            samples[index] = field.Distance(At(x + index % Side, y + index / Side % Side, z + index / (Side * Side)));

        Span<float> corners = stackalloc float[8];
        for (var index = 0; index < Block * Block * Block; index++)
        {
            var (i, j, k) = (index % Block, index / Block % Block, index / (Block * Block));
            var inside = 0;
            for (var corner = 0; corner < 8; corner++)
            {
                corners[corner] = samples[i + (corner & 1) + (j + (corner >> 1 & 1) + (k + (corner >> 2)) * Side) * Side];
                // Bit n is set when corner n is inside, in the numbering of Corner; a distance of
                // exactly zero counts as outside.
                inside |= corners[corner] < 0 ? 1 << corner : 0;
            }
            if (inside is 0 or 255)
                continue;

            var key = Key(x + i, y + j, z + k);
            // The number must be taken before AddVertex appends. Adding to crossed in step keeps
            // its order equal to that of the vertices, which JoinCells relies on.
            vertexOfCell[key] = surface.Positions.Count;
            crossed.Add((key, inside));
            AddVertex(field, At(x + i, y + j, z + k) + MeanCrossing(corners) * cell);
        }
    }

    private static Vector3 MeanCrossing(ReadOnlySpan<float> corners)
    {
        var sum = Vector3.Zero;
        var count = 0;
        for (var from = 0; from < 8; from++)
        {
            for (var axis = 1; axis < 8; axis *= 2)
            {
                // When from already has this bit, to equals from and the sign test skips it, so
                // the cell's twelve edges are each seen once.
                var to = from | axis;
                if (corners[from] < 0 == corners[to] < 0)
                    continue;
                sum += Vector3.Lerp(Corner(from), Corner(to), corners[from] / (corners[from] - corners[to]));
                count++;
            }
        }
        return sum / count;
    }

    private void AddVertex(Field field, Vector3 guess)
    {
        var slope = field.Slope(guess, cell * 0.5f, out _);
        var steepness = MathF.Max(slope.Length(), 1e-6f);
        var normal = steepness > 1e-5f ? slope / steepness : Vector3.UnitY;
        // Dividing by the slope corrects fields that are not true distances: 0.02 at a slope of
        // 0.5 is 0.04 away. The clamp keeps a poor estimate from throwing the vertex far from its
        // cell.
        var point = guess - normal * Math.Clamp(field.Distance(guess) / steepness, -cell / 2, cell / 2);
        surface.Positions.Add(point);
        surface.Normals.Add(normal);
        surface.Colors.Add(field.ColorAt(point));
    }

    // Each grid edge that the surface crosses is ringed by four cells, whose vertices make a quad.
    private void JoinCells()
    {
        ReadOnlySpan<long> steps = [Key(1, 0, 0), Key(0, 1, 0), Key(0, 0, 1)];
        for (var a = 0; a < crossed.Count; a++)
        {
            var (key, inside) = crossed[a];
            var startsInside = (inside & 1) != 0;
            for (var axis = 0; axis < 3; axis++)
            {
                // Corners 1, 2 and 4 end the edges that leave corner 0, so each grid edge belongs
                // to one cell and yields one quad at most.
                if (startsInside == ((inside >> (1 << axis) & 1) != 0))
                    continue;
                // Swapping the two steps reverses the ring, so that faces wind counter-clockwise
                // seen from outside whichever end of the edge is inside.
                var first = steps[(axis + (startsInside ? 1 : 2)) % 3];
                var second = steps[(axis + (startsInside ? 2 : 1)) % 3];
                if (vertexOfCell.TryGetValue(key - first, out var b)
                    && vertexOfCell.TryGetValue(key - first - second, out var c)
                    && vertexOfCell.TryGetValue(key - second, out var d))
                {
                    AddQuad(a, b, c, d);
                }
            }
        }
    }

    private void AddQuad(int a, int b, int c, int d)
    {
        var points = surface.Positions;
        // Splitting along the shorter diagonal avoids slivers; both splits keep the winding.
        if (Vector3.DistanceSquared(points[a], points[c]) < Vector3.DistanceSquared(points[b], points[d]))
            surface.Indices.AddRange(a, b, c, a, c, d);
        else
            surface.Indices.AddRange(a, b, d, b, c, d);
    }
}
