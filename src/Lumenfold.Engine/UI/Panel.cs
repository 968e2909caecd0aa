namespace Lumenfold.Engine.UI;

/// <summary>A rounded plate with an optional gradient, outline and soft shadow, sharp at any size.</summary>
/// <remarks>
/// It counts as an image, so that code which tints or hides "the image" of a button works on it; it shows no sprite.
/// </remarks>
public sealed class Panel : Image
{
    /// <summary>Held to half the shorter side, so that a large radius makes a pill.</summary>
    public float Radius;

    /// <summary>Leaves the lower corners square, for a sheet that rises from the screen's edge.</summary>
    public bool SquareBottom;

    /// <summary>Multiplies the colour more and more towards the lower edge.</summary>
    public Color BottomTint = Color.White;

    /// <summary>The outline lies inside the rectangle.</summary>
    public float OutlineWidth;

    public Color OutlineColor = Color.White;

    /// <summary>Draws the outline alone.</summary>
    public bool Hollow;

    /// <summary>The shadow fades with the plate's own alpha.</summary>
    public Color ShadowColor = Color.Clear;

    /// <summary>How far the shadow spreads.</summary>
    public float ShadowBlur;

    /// <summary>How far the shadow lies below the plate.</summary>
    public float ShadowDrop;

    public override int Appearance => HashCode.Combine(
        HashCode.Combine(Color, Radius, SquareBottom, BottomTint, Hollow),
        HashCode.Combine(OutlineWidth, OutlineColor, ShadowColor, ShadowBlur, ShadowDrop));

    public override Rect Reach(Rect rect) => ShadowColor.A > 0 ? Grown(rect, ShadowBlur + MathF.Abs(ShadowDrop)) : rect;
}
