namespace Lumenfold.Content.Fields;

/// <summary>Measures how far a vertex is from the planes, shading and colours of the faces that another stands for.</summary>
internal sealed class Quadrics
{
    // What a full change of normal, of colour or of joint costs, as a share of the model's size.
    private const float NormalWeight = 0.02f;
    private const float ColorWeight = 0.06f;
    private const float JointWeight = 0.022f;

    // A record holds a symmetric 4×4 form (10), the area (1), and for each of eight attributes its summed linear fit (4).
    private const int Attributes = 8;
    private const int Area = 10;
    private const int Fits = 11;
    private const int Size = Fits + Attributes * 4;

    private readonly double[] records;
    private readonly float[] attributes;
    private readonly List<Vector3> positions;

    public Quadrics(RawSurface surface, float modelSize)
    {
        positions = surface.Positions;
        records = new double[positions.Count * Size];
        attributes = new float[positions.Count * Attributes];
        for (var vertex = 0; vertex < positions.Count; vertex++)
        {
            var color = surface.Colors[vertex];
            (surface.Normals[vertex] * NormalWeight * modelSize).CopyTo(attributes, vertex * Attributes);
            (new Vector3(color.R, color.G, color.B) * ColorWeight * modelSize).CopyTo(attributes, vertex * Attributes + 3);

            // Half a turn for each joint is far from linear, so rings of vertices survive where the mesh must bend.
            var (sine, cosine) = float.SinCosPi(surface.Joints?.Invoke(positions[vertex]) ?? 0);
            (new Vector2(sine, cosine - 1) * JointWeight * modelSize).CopyTo(attributes, vertex * Attributes + 6);
        }
        for (var first = 0; first < surface.Indices.Count; first += 3)
            AddFace(surface.Indices[first], surface.Indices[first + 1], surface.Indices[first + 2]);
    }

    /// <summary>The error of moving one vertex onto another.</summary>
    public float Cost(int from, int to)
    {
        var q = Record(from);
        var (x, y, z) = ((double)positions[to].X, (double)positions[to].Y, (double)positions[to].Z);
        var error = x * (q[0] * x + 2 * (q[1] * y + q[2] * z + q[3])) + y * (q[4] * y + 2 * (q[5] * z + q[6]))
            + z * (q[7] * z + 2 * q[8]) + q[9];
        for (var index = 0; index < Attributes; index++)
        {
            var fit = q.Slice(Fits + index * 4, 4);
            double value = attributes[to * Attributes + index];
            error += value * (value * q[Area] - 2 * (fit[0] * x + fit[1] * y + fit[2] * z + fit[3]));
        }
        return (float)Math.Abs(error);
    }

    public void Merge(int from, int to) => Accumulate(Record(to), Record(from));

    /// <summary>Makes it costly to move either end of an open edge off its line.</summary>
    public void HoldEdge(int a, int b, Vector3 faceNormal)
    {
        var edge = positions[b] - positions[a];
        var across = Vector3.Cross(edge, faceNormal);
        if (across.LengthSquared() == 0)
            return;
        across = Vector3.Normalize(across);
        AddSquare(Record(a), across, -Vector3.Dot(across, positions[a]), edge.LengthSquared() * 4);
        AddSquare(Record(b), across, -Vector3.Dot(across, positions[a]), edge.LengthSquared() * 4);
    }

    private static void Accumulate(Span<double> sum, ReadOnlySpan<double> more)
    {
        for (var index = 0; index < Size; index++)
            sum[index] += more[index];
    }

    private static void AddSquare(Span<double> q, Vector3 slope, double offset, double weight)
    {
        ReadOnlySpan<double> terms = [slope.X, slope.Y, slope.Z, offset];
        var index = 0;
        for (var row = 0; row < 4; row++)
        {
            for (var column = row; column < 4; column++)
                q[index++] += terms[row] * terms[column] * weight;
        }
    }

    private Span<double> Record(int vertex) => records.AsSpan(vertex * Size, Size);

    private void AddFace(int a, int b, int c)
    {
        var toB = positions[b] - positions[a];
        var toC = positions[c] - positions[a];
        var cross = Vector3.Cross(toB, toC);
        var area = cross.Length();
        if (area <= 1e-3f * (toB.LengthSquared() + toC.LengthSquared()))
            return;

        var normal = cross / area;
        var towardsB = Vector3.Cross(toC, normal) / area;
        var towardsC = Vector3.Cross(normal, toB) / area;
        Span<double> face = stackalloc double[Size];
        face[Area] = area;
        AddSquare(face, normal, -Vector3.Dot(normal, positions[a]), area);
        for (var index = 0; index < Attributes; index++)
        {
            var value = attributes[a * Attributes + index];
            var slope = towardsB * (attributes[b * Attributes + index] - value)
                + towardsC * (attributes[c * Attributes + index] - value);
            var offset = value - Vector3.Dot(slope, positions[a]);
            AddSquare(face, slope, offset, area);
            for (var term = 0; term < 4; term++)
                face[Fits + index * 4 + term] = new Vector4(slope, offset)[term] * face[Area];
        }
        Accumulate(Record(a), face);
        Accumulate(Record(b), face);
        Accumulate(Record(c), face);
    }
}
