namespace Lumenfold.Engine.UI;

/// <summary>Something drawn in an object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;

    /// <summary>Whether a press on the rectangle stops here, even where nothing is seen.</summary>
    public bool CatchesPointer = true;

    /// <summary>
    /// Differs whenever the graphic would look different in the same rectangle; a painter skips what is unchanged.
    /// </summary>
    public abstract int Appearance { get; }

    /// <summary>The box that holds all that is drawn for a rectangle, shadows and overflowing text included.</summary>
    public virtual Rect Reach(Rect rect) => rect;

    protected override void OnWake() => _ = Object.RectTransform;

    private protected static Rect Grown(Rect rect, float margin) =>
        new(rect.X - margin, rect.Y - margin, rect.Width + 2 * margin, rect.Height + 2 * margin);
}
