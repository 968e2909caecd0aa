namespace Lumenfold.Engine.UI;

/// <summary>Gives a UI object a rectangle, placed by anchors within its parent's; x runs right and y up.</summary>
/// <remarks>It drives the object's local position. Moving the plain transform works too: the rectangle follows.</remarks>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f);
    public Vector2 AnchorMax = new(0.5f);
    public Vector2 Pivot = new(0.5f);

    /// <summary>The size beyond the span between the anchors.</summary>
    public Vector2 SizeDelta = new(100);

    [Authored]
    private Vector2 anchoredPosition;

    // Where this component last put the transform; a difference means that someone else moved it.
    [Authored]
    private Vector2 placedAt;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition == placedAt ? anchoredPosition : LocalPosition - AnchorPoint(ParentRect);
        set
        {
            anchoredPosition = value;
            MoveTo(AnchorPoint(ParentRect) + value);
        }
    }

    /// <summary>In the object's own space, whose origin is the pivot.</summary>
    public Rect Rect => RectWithin(ParentRect);

    public float Width
    {
        get => Rect.Width;
        set => SizeDelta.X = value - Span(ParentRect).X;
    }

    public float Height
    {
        get => Rect.Height;
        set => SizeDelta.Y = value - Span(ParentRect).Y;
    }

    /// <summary>The middle of the rectangle in the world; on a screen canvas that is pixels from the bottom left.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(new Vector3(Rect.Center, 0));

    private Rect ParentRect => Transform.Parent?.Object.Get<RectTransform>()?.Rect ?? default;

    private Vector2 LocalPosition => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    /// <summary>Covers the parent, less a margin on each side.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = -new Vector2(left + right, bottom + top);
        AnchoredPosition = new Vector2(left, bottom) + SizeDelta * Pivot;
    }

    /// <summary>Puts the bottom left corner at a distance from the parent's, whatever the anchors are.</summary>
    internal void PutCornerAt(Vector2 corner)
    {
        var parent = ParentRect;
        AnchoredPosition = parent.Min + corner - RectWithin(parent).Min - AnchorPoint(parent);
    }

    /// <summary>Brings the transform in line with the anchors and returns the rectangle.</summary>
    internal Rect Settle(Rect parent)
    {
        var anchor = AnchorPoint(parent);
        if (LocalPosition == placedAt)
        {
            MoveTo(anchor + anchoredPosition);
        }
        else
        {
            placedAt = LocalPosition;
            anchoredPosition = placedAt - anchor;
        }

        return RectWithin(parent);
    }

    private void MoveTo(Vector2 position)
    {
        placedAt = position;
        if (position != LocalPosition)
            Transform.LocalPosition = new Vector3(position, Transform.LocalPosition.Z);
    }

    private Vector2 Span(Rect parent) => parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint(Rect parent) => parent.Min + parent.Size * AnchorMin + Span(parent) * Pivot;

    private Rect RectWithin(Rect parent)
    {
        var size = Span(parent) + SizeDelta;
        return new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
    }
}
