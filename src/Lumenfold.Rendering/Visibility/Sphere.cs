/*
 * Bounding balls for visibility tests: built around a box, carried into the world by a matrix,
 * then widened by a margin.
 */
namespace Lumenfold.Rendering.Visibility;

/// <summary>A ball in the world that holds something whole.</summary>
internal readonly record struct Sphere(Vector3 Center, float Radius)
{
    public static Sphere Around(Bounds box) => new(box.Center, box.Extents.Length());

    public Sphere Transformed(in Matrix4x4 matrix) => new(Vector3.Transform(Center, matrix), Radius * LargestScale(matrix));

    public Sphere Grown(float margin) => this with { Radius = Radius + margin };

    /// <summary>
    /// The longest transformed axis counts: scales of 2, 3 and 1 turn a radius of 0.5 into 1.5.
    /// </summary>
    private static float LargestScale(in Matrix4x4 matrix) =>
        MathF.Sqrt(Math.Max(matrix.X.LengthSquared(), Math.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared())));
}
