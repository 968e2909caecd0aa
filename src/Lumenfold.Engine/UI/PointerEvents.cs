namespace Lumenfold.Engine.UI;

/// <summary>Where the pointer is and how far it moved since the last event, in pixels from the screen's bottom left.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta);

/// <summary>Hears presses on its object, and on the objects below it that do not listen themselves.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>The press ended, wherever that was, or a scroll view took it over.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>The press ended on the object where it began.</summary>
    void OnClick(PointerEvent pointer)
    {
    }
}

/// <summary>Hears presses that move, begun on its object or below it.</summary>
public interface IDragHandler
{
    /// <summary>A press began, which may become a drag.</summary>
    void OnGrab()
    {
    }

    void OnDrag(PointerEvent pointer);

    /// <summary>The press ended, dragged or not.</summary>
    void OnLetGo()
    {
    }
}
