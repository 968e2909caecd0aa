using Lumenfold.Engine.Input;

namespace Lumenfold.Desktop.Windowing;

/// <summary>Two made-up fingers about the scene's middle, through which a mouse or a script can pinch and twist.</summary>
internal sealed class SimulatedFingers(World world)
{
    // Real fingers never have these ids.
    private const long FirstFinger = -1;
    private const long SecondFinger = -2;

    private const float RestingSpan = 200f;
    private const float NarrowestSpan = 20f;

    // A pinch is spread over frames, in steps large enough that the cameras do not take them for a tremble.
    private const float SmallestStep = 8f;
    private const float ShareOfPinchPerFrame = 0.3f;

    private float span;
    private float angle;
    private float pinchLeft;
    private float twistLeft;
    private bool areFingersDown;

    /// <summary>Keeps the fingers down between the moves of a twist.</summary>
    public bool IsHeld { get; set; }

    public bool IsActive => areFingersDown || IsWanted;

    private bool IsWanted => IsHeld || pinchLeft != 0 || twistLeft != 0;

    private InputQueue Queue => world.Input.Queue;

    /// <summary>Spreads the fingers by that many pixels, or closes them when it is negative.</summary>
    public void Pinch(float pixels) => pinchLeft += pixels;

    public void Twist(float degrees) => twistLeft += degrees;

    /// <summary>Gives the world this frame's touches.</summary>
    public void Advance()
    {
        if (!areFingersDown)
        {
            if (IsWanted)
                Land();
        }
        else if (!IsWanted || (pinchLeft < 0 && span <= NarrowestSpan))
        {
            Lift();
        }
        else if (pinchLeft != 0 || twistLeft != 0)
        {
            Move();
        }
    }

    private void Land()
    {
        areFingersDown = true;
        span = RestingSpan + Math.Max(-pinchLeft, 0);
        angle = 0;
        Queue.BeginTouch(FirstFinger, Fingertip(-1));
        Queue.BeginTouch(SecondFinger, Fingertip(1));
    }

    private void Move()
    {
        var size = Math.Max(MathF.Abs(pinchLeft) * ShareOfPinchPerFrame, SmallestStep);
        var step = MathF.Abs(pinchLeft) < size + SmallestStep ? pinchLeft : MathF.CopySign(size, pinchLeft);
        step = Math.Max(step, NarrowestSpan - span);
        span += step;
        pinchLeft -= step;
        angle += twistLeft;
        twistLeft = 0;
        Queue.MoveTouch(FirstFinger, Fingertip(-1));
        Queue.MoveTouch(SecondFinger, Fingertip(1));
    }

    private void Lift()
    {
        areFingersDown = false;
        Queue.EndTouch(FirstFinger, Fingertip(-1));
        Queue.EndTouch(SecondFinger, Fingertip(1));
    }

    private Vector2 Fingertip(int side)
    {
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(angle));
        return world.Screen.Size / 2 + new Vector2(cosine, sine) * (side * span / 2);
    }
}
