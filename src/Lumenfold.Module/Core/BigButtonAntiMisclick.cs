using Lumenfold.Engine.UI;

namespace Lumenfold.Module.Core;

/// <summary>A large button that a swipe may start on: it clicks only when the pointer stayed near where it went down.</summary>
public sealed class BigButtonAntiMisclick : Component, IPressHandler, IDragHandler
{
    /// <summary>Screen pixels.</summary>
    public float dragThreshold = 25;

    private Vector2 pressPosition;
    private bool isPressed;
    private bool isDragging;

    public event Action? onClick;

    public bool IsValidClick(Vector2 currentPosition) => isPressed && !isDragging && IsNearPress(currentPosition);

    public void OnPointerDown(PointerEvent pointer)
    {
        isPressed = true;
        isDragging = false;
        pressPosition = pointer.Position;
    }

    public void OnDrag(PointerEvent pointer) => isDragging |= !IsNearPress(pointer.Position);

    public void OnPointerUp(PointerEvent pointer)
    {
        bool clicks = IsValidClick(pointer.Position);
        isPressed = false;
        if (clicks)
            onClick?.Invoke();
    }

    private bool IsNearPress(Vector2 position) => Vector2.Distance(position, pressPosition) <= dragThreshold;
}
