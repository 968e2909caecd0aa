namespace Lumenfold.Content.Motion;

/// <summary>A position and Euler angles. Angles blend as numbers, so that a key may ask for a whole turn.</summary>
public readonly record struct Placement(Vector3 Position, Vector3 Angles = default)
{
    internal static Vector3 MirroredAngles => new(1, -1, -1);

    public Quaternion Rotation => Quaternion.Euler(Angles);

    public Matrix4x4 Matrix => Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public static Placement Mix(Placement from, Placement to, float share) =>
        new(Vector3.Lerp(from.Position, to.Position, share), Vector3.Lerp(from.Angles, to.Angles, share));

    public Placement Moved(float x, float y, float z) => this with { Position = Position + new Vector3(x, y, z) };

    public Placement Turned(float x, float y, float z) => this with { Angles = Angles + new Vector3(x, y, z) };

    public Placement Mirrored() => new(Position with { X = -Position.X }, Angles * MirroredAngles);
}
