namespace Lumenfold.Content.Modelling;

/// <summary>Smooth noise, and even spreads of points, that are the same in every build.</summary>
public static class Noise
{
    /// <summary>The turn, in radians, that never lines up with itself: the spacing of a sunflower's seeds.</summary>
    public const float GoldenAngle = 2.3999632f;

    /// <summary>A value from -1 to 1 that rises and falls about once a unit.</summary>
    public static float At(Vector3 point)
    {
        var (x, y, z) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y), (int)MathF.Floor(point.Z));
        var within = point - new Vector3(x, y, z);
        var blend = within * within * (new Vector3(3) - 2 * within);
        return 2 * float.Lerp(Plane(z), Plane(z + 1), blend.Z) - 1;

        float Plane(int depth) => float.Lerp(Row(y, depth), Row(y + 1, depth), blend.Y);

        float Row(int height, int depth) => float.Lerp(Hash(x, height, depth), Hash(x + 1, height, depth), blend.X);
    }

    /// <summary>Directions spread evenly all round, from the top down.</summary>
    public static IEnumerable<Vector3> Directions(int count) => Enumerable.Range(0, count).Select(index =>
    {
        var height = 1 - (2 * index + 1f) / count;
        var radius = MathF.Sqrt(1 - height * height);
        return new Vector3(radius * MathF.Cos(index * GoldenAngle), height, radius * MathF.Sin(index * GoldenAngle));
    });

    internal static float Hash(int x, int y, int z)
    {
        var bits = (uint)x * 0x8DA6B343 + (uint)y * 0xD8163841 + (uint)z * 0xCB1AB31F + 0x9E3779B9;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return ((bits ^ (bits >> 16)) >> 8) / (float)(1 << 24);
    }
}
