namespace Lumenfold.Engine.Maths;

/// <summary>Rotation maths in degrees. In <c>a * b</c>, b is applied first; Euler angles apply z, then x, then y.</summary>
public static class Rotations
{
    // Beyond this sine of the pitch, yaw and roll turn about the same axis and cannot be told apart.
    private const float GimbalLock = 0.999999f;

    extension(Quaternion rotation)
    {
        /// <summary>Each angle from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
                float pitch = MathF.Atan2(-m.M32, float.Hypot(m.M31, m.M33));
                return MathF.Abs(m.M32) < GimbalLock
                    ? new Vector3(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)))
                    : new Vector3(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0);
            }
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

        public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.Normalized is var unit && unit == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(unit, float.DegreesToRadians(degrees));

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to) =>
            Quaternion.AngleAxis(Vector3.Angle(from, to), AxisBetween(from.Normalized, to.Normalized));

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        /// <summary>Points z along <paramref name="forward"/>, with y as near to <paramref name="up"/> as can be.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, z);

            var y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = Quaternion.Conjugate(from) * to;
            return float.RadiansToDegrees(2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)));
        }

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(from, to, float.Clamp01(t)));
    }

    extension(Matrix4x4)
    {
        /// <summary>Scales, then turns, then moves.</summary>
        public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var turn = Matrix4x4.CreateFromQuaternion(rotation);
            return Matrix4x4.Create(turn.X * scale.X, turn.Y * scale.Y, turn.Z * scale.Z, new Vector4(position, 1));
        }
    }

    /// <summary>The axis that turns one unit vector to another; any will do for two in line.</summary>
    internal static Vector3 AxisBetween(Vector3 from, Vector3 to) =>
        Vector3.Cross(from, to).Normalized is var axis && axis != Vector3.Zero ? axis : from.Perpendicular;

    private static float Wrap(float radians) =>
        float.Repeat(float.RadiansToDegrees(radians), 360f) is < 359.9999f and var angle ? angle : 0;
}
