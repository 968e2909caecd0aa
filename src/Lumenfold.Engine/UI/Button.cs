namespace Lumenfold.Engine.UI;

/// <summary>Raises an event when its object, or a graphic below it, is pressed and released.</summary>
public sealed class Button : Component, IPressHandler
{
    public bool Interactable = true;

    /// <summary>How much of the object is seen while it is not interactable.</summary>
    public float DisabledOpacity = 0.4f;

    public event Action? Clicked;

    public void RemoveAllListeners() => Clicked = null;

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
