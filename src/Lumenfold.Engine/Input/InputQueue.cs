/*
 * Turns each call into an InputEvent at the end of one first-in, first-out queue, which InputState
 * drains at the start of a frame. A frame may leave events behind: when a press and its release
 * are queued together, the press ends one frame and the release waits for the next.
 */
namespace Lumenfold.Engine.Input;

/// <summary>Takes the window's input events, in the order they came; positions are pixels from the scene's bottom left.</summary>
public sealed class InputQueue
{
    internal Queue<InputEvent> Events { get; } = new(capacity: 256);

    public bool IsEmpty => Events.Count == 0;

    public void MoveMouse(Vector2 position) => Events.Enqueue(new InputEvent(InputEventKind.MouseMove, 0, position));

    public void PressButton(PointerButton button, Vector2 position) =>
        Events.Enqueue(new InputEvent(InputEventKind.ButtonDown, (int)button, position));

    public void ReleaseButton(PointerButton button, Vector2 position) =>
        Events.Enqueue(new InputEvent(InputEventKind.ButtonUp, (int)button, position));

    /// <summary>Positive notches turn the wheel away from the user.</summary>
    public void TurnWheel(float notches) => Events.Enqueue(new InputEvent(InputEventKind.Wheel, 0, new Vector2(0, notches)));

    public void PressKey(Key key) => Events.Enqueue(new InputEvent(InputEventKind.KeyDown, (int)key, default));

    public void ReleaseKey(Key key) => Events.Enqueue(new InputEvent(InputEventKind.KeyUp, (int)key, default));

    public void BeginTouch(long finger, Vector2 position) =>
        Events.Enqueue(new InputEvent(InputEventKind.TouchDown, finger, position));

    public void MoveTouch(long finger, Vector2 position) =>
        Events.Enqueue(new InputEvent(InputEventKind.TouchMove, finger, position));

    public void EndTouch(long finger, Vector2 position, bool cancelled = false) =>
        Events.Enqueue(new InputEvent(cancelled ? InputEventKind.TouchCancel : InputEventKind.TouchUp, finger, position));
}

/// <summary>
/// Id is the button, key or finger, and 0 for mouse moves and the wheel. Value is a position,
/// except that the wheel puts its notches in Y and keys leave it at zero.
/// </summary>
internal readonly record struct InputEvent(InputEventKind Kind, long Id, Vector2 Value)
{
    /// <summary>Something goes down or comes up.</summary>
    public bool IsEdge => Kind is not (InputEventKind.MouseMove or InputEventKind.Wheel or InputEventKind.TouchMove);
}

/// <summary>
/// The order matters: InputState compares with TouchDown to find the edges that may share a frame,
/// so the touch edges must stay last.
/// </summary>
internal enum InputEventKind
{
    MouseMove,
    Wheel,
    TouchMove,
    ButtonDown,
    ButtonUp,
    KeyDown,
    KeyUp,
    TouchDown,
    TouchUp,
    TouchCancel,
}
