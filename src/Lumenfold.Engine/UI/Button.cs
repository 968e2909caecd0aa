namespace Lumenfold.Engine.UI;

/// <summary>Raises an event when its object, or a graphic below it, is pressed and released.</summary>
public sealed class Button : Component, IPressHandler
{
    internal const float DisabledOpacity = 0.4f;

    /// <summary>While it is not, the button's own graphic is pale; its children, such as a label, stay readable.</summary>
    public bool Interactable = true;

    public event Action? Clicked;

    public void RemoveAllListeners() => Clicked = null;

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
