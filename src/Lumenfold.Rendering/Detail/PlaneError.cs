namespace Lumenfold.Rendering.Detail;

/// <summary>Measures how far a point lies from the planes of some triangles, weighted by their areas.</summary>
internal readonly record struct PlaneError(Matrix4x4 Products, float Area)
{
    public static PlaneError Of(Vector3 a, Vector3 b, Vector3 c)
    {
        var face = Vector3.Cross(b - a, c - a);
        var area = face.Length();
        if (area <= 0)
            return default;

        var plane = new Vector4(face, -Vector3.Dot(face, a)) / area;
        return new PlaneError(Matrix4x4.Create(plane * plane.X, plane * plane.Y, plane * plane.Z, plane * plane.W) * area, area);
    }

    public static PlaneError operator +(PlaneError a, PlaneError b) => new(a.Products + b.Products, a.Area + b.Area);

    /// <summary>The root of the mean squared distance.</summary>
    public float At(Vector3 point)
    {
        var padded = new Vector4(point, 1);
        return Area > 0 ? MathF.Sqrt(Math.Abs(Vector4.Dot(Vector4.Transform(padded, Products), padded)) / Area) : 0;
    }
}
