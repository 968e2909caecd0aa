/*
 * Evaluates a value over time: At finds the two keys around a time, and Between blends them with a
 * cubic that honours their facing slopes. Keys must already be in order of time, since nothing
 * here sorts or checks them.
 */
namespace Lumenfold.Engine.Maths;

/// <summary>A point of a curve, with the slopes on both sides of it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A smooth function through keys in order of time, level beyond the first and the last.</summary>
public sealed class Curve
{
    public CurveKey[] Keys = [];

    public static Curve Through(params CurveKey[] keys) => new() { Keys = keys };

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        Through(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = (endValue - startValue) / (endTime - startTime);
        return Through(new CurveKey(startTime, startValue, slope, slope), new CurveKey(endTime, endValue, slope, slope));
    }

    public float At(float time)
    {
        if (Keys.Length == 0)
            return 0;
        if (time <= Keys[0].Time)
            return Keys[0].Value;

        for (int next = 1; next < Keys.Length; next++)
        {
            // The strict test steps past inner keys that share a time, so the last of them wins
            // and Between gets a span above zero.
            if (time < Keys[next].Time)
                return Between(Keys[next - 1], Keys[next], time);
        }

        return Keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1 - t;
        // From 0 to 1 over a span of 2 with both slopes 0.5, t = 0.25 gives 0.15625 + 0.09375 =
        // 0.25, a straight line.
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }
}
