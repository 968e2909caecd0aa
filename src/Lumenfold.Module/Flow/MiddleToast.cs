using Lumenfold.Engine.UI;

namespace Lumenfold.Module.Flow;

/// <summary>The short message in the middle of the screen, shown by a child of the canvas.</summary>
internal sealed class MiddleToast(Component canvas)
{
    private Transform? tipTransform;
    private Routine? pendingHide;

    /// <param name="seconds">Null keeps the message until it is hidden or replaced.</param>
    public void Show(string message, float? seconds)
    {
        pendingHide?.Stop();
        tipTransform ??= canvas.Transform.Find("MiddleToastView");
        if (tipTransform is null)
            return;

        tipTransform.Object.SetActive(true);
        tipTransform.SetAsLastSibling();
        tipTransform.Object.Find("ToastText")?.Get<Label>()?.Text = message;
        if (seconds is { } delay)
            pendingHide = canvas.CallAfter(delay, Hide);
    }

    public void Hide() => tipTransform?.Object.SetActive(false);
}
