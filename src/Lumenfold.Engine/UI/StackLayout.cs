namespace Lumenfold.Engine.UI;

/// <summary>Lines the active children up in a row or a column; they keep their own sizes.</summary>
/// <remarks>A child that is stretched across the line stays so.</remarks>
public sealed class StackLayout : Component, ILayout
{
    public bool Vertical;
    public float Spacing;
    public Margins Padding;

    /// <summary>Where the line lies when the rectangle is larger than it.</summary>
    public Vector2 Align = Alignment.Center;

    /// <summary>Keeps the rectangle as long as the line.</summary>
    public bool FitContent;

    void ILayout.Arrange()
    {
        var own = Object.RectTransform;
        var length = Length();
        if (FitContent && Vertical)
            own.Height = length + Padding.Top + Padding.Bottom;
        else if (FitContent)
            own.Width = length + Padding.Left + Padding.Right;

        var inset = new Vector2(Padding.Left, Padding.Bottom);
        var room = own.Rect.Size - inset - new Vector2(Padding.Right, Padding.Top);
        var cursor = Vertical ? (room.Y - length) * Align.Y + length : (room.X - length) * Align.X;
        foreach (var child in Transform.Children)
        {
            if (!child.Object.IsActiveSelf || child.Object.Get<RectTransform>() is not { } item)
                continue;

            var size = item.Rect.Size;
            var corner = (room - size) * Align;
            corner = Vertical ? corner with { Y = cursor - size.Y } : corner with { X = cursor };
            item.PutCornerAt(inset + corner);
            cursor += Vertical ? -size.Y - Spacing : size.X + Spacing;
        }
    }

    private float Length()
    {
        var length = 0f;
        foreach (var child in Transform.Children)
        {
            if (child.Object.IsActiveSelf && child.Object.Get<RectTransform>() is { } item)
                length += (Vertical ? item.Height : item.Width) + Spacing;
        }

        return Math.Max(0, length - Spacing);
    }
}
