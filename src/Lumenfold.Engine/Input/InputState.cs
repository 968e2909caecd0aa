using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Input;

/// <summary>The pointer, the fingers and the keys as they are in this frame.</summary>
public sealed class InputState
{
    private const float WheelAxisPerNotch = 0.1f;

    private readonly List<Touch> touches = new(capacity: 10);
    private SwitchBank buttons;
    private SwitchBank keys;
    private long? primaryFinger;

    public InputQueue Queue { get; } = new();

    /// <summary>The mouse or the first finger, in pixels from the bottom left.</summary>
    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    /// <summary>The pointer is a finger that <see cref="Touches"/> lists too: code that reads both must take only one.</summary>
    public bool PointerIsTouch => touches.Count > 0;

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);
    public float WheelNotches { get; private set; }

    /// <summary>The wheel as an axis, on which a notch is a tenth.</summary>
    public float WheelAxis => WheelNotches * WheelAxisPerNotch;

    public bool IsHeld(PointerButton button) => buttons.IsHeld((int)button);

    public bool WasPressed(PointerButton button) => buttons.WasPressed((int)button);

    public bool WasReleased(PointerButton button) => buttons.WasReleased((int)button);

    public bool IsHeld(Key key) => keys.IsHeld((int)key);

    public bool WasPressed(Key key) => keys.WasPressed((int)key);

    public bool WasReleased(Key key) => keys.WasReleased((int)key);

    /// <summary>Asks the device to vibrate; a desktop has nothing to do it with.</summary>
    public void Vibrate()
    {
    }

    internal void BeginFrame()
    {
        var pointerBefore = PointerPosition;
        WheelNotches = 0;
        buttons.BeginFrame();
        keys.BeginFrame();
        touches.RemoveAll(static touch => touch.IsLifted);
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
            touch = touch with { Delta = default, Phase = TouchPhase.Stationary };

        TakeEvents();
        FollowPrimaryFinger();
        PointerDelta = WasPressed(PointerButton.Primary) ? default : PointerPosition - pointerBefore;
    }

    // A frame ends at its first press or release, so that even the quickest click is seen, and seen where it happened.
    // Only fingers that land or lift together share a frame. A release waits for the frame after the last move,
    // or a drag within one slow frame would never be seen held.
    private void TakeEvents()
    {
        InputEventKind? edge = null;
        var hasMoved = false;
        while (Queue.Events.TryPeek(out var next) && (edge is null || (next.Kind == edge && edge >= InputEventKind.TouchDown)))
        {
            if (hasMoved && next.Kind is InputEventKind.ButtonUp or InputEventKind.TouchUp)
                return;

            hasMoved |= next.Kind is InputEventKind.MouseMove or InputEventKind.TouchMove;
            Apply(Queue.Events.Dequeue());
            if (next.IsEdge)
                edge = next.Kind;
        }
    }

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.MouseMove:
                PointerPosition = input.Value;
                break;
            case InputEventKind.Wheel:
                WheelNotches += input.Value.Y;
                break;
            case InputEventKind.ButtonDown or InputEventKind.ButtonUp:
                PointerPosition = input.Value;
                buttons.Set((int)input.Id, input.Kind == InputEventKind.ButtonDown);
                break;
            case InputEventKind.KeyDown or InputEventKind.KeyUp:
                keys.Set((int)input.Id, input.Kind == InputEventKind.KeyDown);
                break;
            case InputEventKind.TouchDown when IndexOfFinger(input.Id) < 0:
                touches.Add(new Touch(input.Id, input.Value, default, TouchPhase.Began));
                break;
            case InputEventKind.TouchMove:
                UpdateFinger(input, TouchPhase.Moved);
                break;
            case InputEventKind.TouchUp or InputEventKind.TouchCancel:
                UpdateFinger(input, input.Kind == InputEventKind.TouchUp ? TouchPhase.Ended : TouchPhase.Canceled);
                break;
        }
    }

    private void UpdateFinger(InputEvent input, TouchPhase phase)
    {
        if (IndexOfFinger(input.Id) is >= 0 and var index)
            touches[index] =
                new Touch(input.Id, input.Value, touches[index].Delta + input.Value - touches[index].Position, phase);
    }

    // Two fingers that land together are a gesture, and no tap.
    private void FollowPrimaryFinger()
    {
        if (touches is [{ Phase: TouchPhase.Began } only])
            primaryFinger = only.Id;
        if (primaryFinger is not { } finger)
            return;

        var touch = touches[IndexOfFinger(finger)];
        PointerPosition = touch.Position;
        buttons.Set((int)PointerButton.Primary, !touch.IsLifted);
        if (touch.IsLifted)
            primaryFinger = null;
    }

    private int IndexOfFinger(long finger)
    {
        int index = touches.Count - 1;
        while (index >= 0 && touches[index].Id != finger)
            index--;
        return index;
    }
}
