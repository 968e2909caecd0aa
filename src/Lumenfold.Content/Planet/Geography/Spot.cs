namespace Lumenfold.Content.Planet.Geography;

/// <summary>A place on the globe, as the direction from its centre, and the way that something standing there faces.</summary>
public readonly record struct Spot(Vector3 Up, Vector3 Front)
{
    public Vector3 Right => Vector3.Cross(Up, Front);

    /// <summary>Turns +y to <see cref="Up"/> and +z to <see cref="Front"/>.</summary>
    public Quaternion Rotation => Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(
        Matrix4x4.Create(new Vector4(Right, 0), new Vector4(Up, 0), new Vector4(Front, 0), Vector4.UnitW)));

    /// <summary>In degrees: latitude and longitude 0 face the first camera, east is to its right, heading 0 is north.</summary>
    public static Spot At(float latitude, float longitude, float heading = 0)
    {
        var (north, level) = float.SinCosPi(latitude / 180);
        var (east, near) = float.SinCosPi(longitude / 180);
        return Facing(new Vector3(level * east, north, -level * near), Vector3.UnitY).Turned(heading);
    }

    /// <summary>The spot that faces as nearly as it can along a direction.</summary>
    public static Spot Facing(Vector3 up, Vector3 direction) =>
        new(up, Vector3.Normalize(direction - up * Vector3.Dot(direction, up)));

    /// <summary>How far it is over the ground between two directions.</summary>
    public static float Distance(Vector3 from, Vector3 to) =>
        2 * Terrain.Level * MathF.Asin(MathF.Min(1, (from - to).Length() / 2));

    public Spot Turned(float degrees) =>
        this with { Front = Front * float.CosPi(degrees / 180) + Right * float.SinPi(degrees / 180) };

    /// <summary>The direction reached by walking so far to the right (x) and ahead (y).</summary>
    public Vector3 FromMap(Vector2 offset)
    {
        var angle = offset.Length() / Terrain.Level;
        return Up * MathF.Cos(angle) + (Right * offset.X + Front * offset.Y).Normalized * MathF.Sin(angle);
    }

    /// <summary>How far to the right (x) and ahead (y) a direction lies.</summary>
    public Vector2 ToMap(Vector3 direction)
    {
        var bearing = new Vector2(Vector3.Dot(direction, Right), Vector3.Dot(direction, Front));
        return Distance(Up, direction) * (bearing == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(bearing));
    }
}
