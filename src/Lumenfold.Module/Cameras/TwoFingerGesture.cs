using Lumenfold.Engine.Input;

namespace Lumenfold.Module.Cameras;

/// <summary>Tells a pinch from a twist, a frame at a time; when both pass their thresholds the twist wins.</summary>
internal sealed class TwoFingerGesture
{
    private const float PinchThresholdPixels = 5;

    private float lastPinchDistance;
    private float lastTwoFingerAngle;

    /// <returns>The pixels that the fingers spread by and the degrees that they twisted by; at least one is 0.</returns>
    public (float Pinch, float Twist) Read(Touch first, Touch second, float twistThreshold, bool canTwist)
    {
        var span = second.Position - first.Position;
        float distance = span.Length();
        float angle = float.RadiansToDegrees(MathF.Atan2(span.Y, span.X));
        float pinch = distance - lastPinchDistance;
        float twist = float.DeltaAngle(lastTwoFingerAngle, angle);
        bool isPinch = MathF.Abs(pinch) > PinchThresholdPixels;
        bool isTwist = MathF.Abs(twist) > twistThreshold;

        if (first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
        {
            (lastPinchDistance, lastTwoFingerAngle) = (distance, angle);
            return default;
        }

        if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved)
            return default;

        if (isTwist && canTwist)
        {
            lastTwoFingerAngle = angle;
            return (0, twist);
        }

        if (isPinch || !isTwist)
            (lastPinchDistance, lastTwoFingerAngle) = (distance, angle);
        return (isPinch ? pinch : 0, 0);
    }
}
