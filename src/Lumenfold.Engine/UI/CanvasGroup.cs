namespace Lumenfold.Engine.UI;

/// <summary>Fades an object together with all below it, and can let the pointer pass through them.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1;
    public bool CatchesPointer = true;
}
