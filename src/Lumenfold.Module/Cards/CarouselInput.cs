using Lumenfold.Engine.Input;

namespace Lumenfold.Module.Cards;

/// <summary>How far a press on the carousel has come.</summary>
public enum FINGER
{
    /// <summary>Nothing is pressed.</summary>
    FINGER_STATE_NUL,

    /// <summary>Pressed, and not yet moved far enough to tell.</summary>
    FINGER_STATE_TOUCH,

    /// <summary>This press has had its one swipe.</summary>
    FINGER_STATE_ADD,
}

/// <summary>Turns swipes and the wheel into steps of the carousel.</summary>
internal sealed class CarouselInput
{
    // A swipe is this share of the screen's width.
    private const float fingerSensitivityRatio = 0.08f;
    private const float WheelPause = 0.2f;

    private FINGER fingerTouchState;
    private Vector2 fingerBegin;
    private float timer;

    public void Reset() => fingerTouchState = FINGER.FINGER_STATE_NUL;

    /// <summary>Call once a frame: 1 asks for the right neighbour, -1 for the left one.</summary>
    public int CheckMouse(World world) =>
         ReadSwipe(world.Input, world.Screen.Width * fingerSensitivityRatio) + ReadWheel(world);

    private int ReadSwipe(InputState input, float fingerActionSensitivity)
    {
        int steps = 0;
        var fingerSegment = input.PointerPosition - fingerBegin;
        if (input.WasPressed(PointerButton.Primary))
        {
            fingerTouchState = FINGER.FINGER_STATE_TOUCH;
            fingerBegin = input.PointerPosition;
        }
        else if (fingerTouchState == FINGER.FINGER_STATE_TOUCH && fingerSegment.Length() > fingerActionSensitivity)
        {
            steps = AddFingerAction(fingerSegment);
        }

        if (!input.IsHeld(PointerButton.Primary))
            Reset();
        return steps;
    }

    private int AddFingerAction(Vector2 fingerSegment)
    {
        fingerTouchState = FINGER.FINGER_STATE_ADD;
        return MathF.Abs(fingerSegment.X) > MathF.Abs(fingerSegment.Y) ? -MathF.Sign(fingerSegment.X) : 0;
    }

    private int ReadWheel(World world)
    {
        timer += world.Time.DeltaTime;
        if (world.Input.WheelAxis == 0 || timer <= WheelPause)
            return 0;

        timer = 0;
        return MathF.Sign(world.Input.WheelAxis);
    }
}
