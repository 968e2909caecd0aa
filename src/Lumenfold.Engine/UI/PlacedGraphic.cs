namespace Lumenfold.Engine.UI;

/// <summary>A graphic with all that it inherits from the objects above it.</summary>
/// <param name="Rect">In the graphic's own space.</param>
/// <param name="Clip">In the canvas's space; nothing outside it is seen or hit.</param>
public readonly record struct PlacedGraphic(
    Graphic Graphic,
    Rect Rect,
    Matrix3x2 ToCanvas,
    Rect? Clip,
    float Opacity,
    bool CatchesPointer)
{
    /// <summary>The box in the canvas's space that holds all that the graphic draws, before clipping.</summary>
    public Rect Bounds => CanvasLayout.Enclose(Graphic.Reach(Rect), ToCanvas);

    internal bool IsHitAt(Vector2 canvasPoint) =>
        CatchesPointer
        && Clip?.Contains(canvasPoint) != false
        && Matrix3x2.Invert(ToCanvas, out var toLocal)
        && Rect.Contains(Vector2.Transform(canvasPoint, toLocal));
}
