namespace Lumenfold.Engine.Maths;

/// <summary>Vector maths that stays finite for degenerate input. Left-handed, y up, z forward; angles in degrees.</summary>
public static class Vectors
{
    private const float ShortestDirection = 1e-5f;
    private const float SmallestAngleBase = 1e-15f;

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => vector.Length() is > ShortestDirection and var length ? vector / length : default;
    }

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is > ShortestDirection and var length ? vector / length : default;

        public bool IsAllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        /// <summary>Some unit vector at a right angle to this one.</summary>
        public Vector3 Perpendicular =>
            Vector3.Cross(vector, MathF.Abs(vector.X) < MathF.Abs(vector.Y) ? Vector3.UnitX : Vector3.UnitY).Normalized;

        public Vector3 ProjectedOn(Vector3 direction) => direction.LengthSquared() is >= float.Epsilon and var squared
            ? direction * (Vector3.Dot(vector, direction) / squared)
            : default;

        public Vector3 ProjectedOnPlane(Vector3 normal) => vector - vector.ProjectedOn(normal);

        public Vector3 ClampedTo(float maxLength) => vector.Length() > maxLength ? vector.Normalized * maxLength : vector;

        public static float Angle(Vector3 from, Vector3 to)
        {
            if (MathF.Sqrt(from.LengthSquared() * to.LengthSquared()) < SmallestAngleBase)
                return 0f;

            // The arc cosine would lose small angles, which a slow walk on a large sphere is made of.
            return float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)));
        }

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, float.Clamp01(t));

        /// <summary>Turns the direction and blends the length; <paramref name="t"/> is held within 0 to 1.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            t = float.Clamp01(t);
            var start = from.Normalized;
            var end = to.Normalized;
            if (start == Vector3.Zero || end == Vector3.Zero)
                return Vector3.Lerp(from, to, t);

            var turn = Quaternion.AngleAxis(Vector3.Angle(start, end) * t, Rotations.AxisBetween(start, end));
            return turn * start * float.Lerp(from.Length(), to.Length(), t);
        }

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) => from + (to - from).ClampedTo(maxStep);

        /// <summary>Follows a target like a critically damped spring, never passing it.</summary>
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
        {
            float stiffness = 2f / MathF.Max(smoothTime, 1e-4f);
            float decay = MathF.Exp(-stiffness * deltaTime);
            var offset = current - target;
            var push = (velocity + offset * stiffness) * deltaTime;
            var nextOffset = (offset + push) * decay;
            if (Vector3.Dot(offset, nextOffset) < 0)
            {
                velocity = default;
                return target;
            }

            velocity = (velocity - push * stiffness) * decay;
            return target + nextOffset;
        }
    }
}
