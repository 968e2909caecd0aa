namespace Lumenfold.Engine.Maths;

/// <summary>
/// Maths on single numbers, reached as <c>float.Clamp01(x)</c>. Mind that the built-in <c>Lerp</c> does not clamp.
/// </summary>
public static class Scalars
{
    extension(float)
    {
        public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

        public static float LerpClamped(float from, float to, float t) => float.Lerp(from, to, float.Clamp01(t));

        /// <summary>Where a value lies between two others, from 0 to 1.</summary>
        public static float InverseLerp(float from, float to, float value) =>
            from == to ? 0f : float.Clamp01((value - from) / (to - from));

        /// <summary>Rises from 0 at one edge to 1 at the other, level at both.</summary>
        public static float SmoothStep(float fromEdge, float toEdge, float value)
        {
            float t = float.InverseLerp(fromEdge, toEdge, value);
            return t * t * (3 - 2 * t);
        }

        public static float MoveTowards(float from, float to, float maxStep) =>
            MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

        /// <summary>Wraps a value into the range from 0 up to a length.</summary>
        public static float Repeat(float value, float length) =>
            Math.Clamp(value - MathF.Floor(value / length) * length, 0f, length);

        /// <summary>The shortest signed turn between two angles in degrees.</summary>
        public static float DeltaAngle(float from, float to) => float.Repeat(to - from + 180f, 360f) - 180f;

        /// <inheritdoc cref="Vectors.SmoothDamp"/>
        public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
        {
            var speed = new Vector3(velocity, 0, 0);
            var next =
                Vector3.SmoothDamp(new Vector3(current, 0, 0), new Vector3(target, 0, 0), ref speed, smoothTime, deltaTime);
            velocity = speed.X;
            return next.X;
        }
    }
}
