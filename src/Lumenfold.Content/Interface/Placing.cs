using Lumenfold.Engine.UI;

namespace Lumenfold.Content.Interface;

/// <summary>Says where a widget lies in its parent. Offsets run right and up; every call returns the widget.</summary>
public static class Placing
{
    extension<T>(T widget) where T : Component
    {
        /// <summary>Pins a point of the widget, one of <see cref="Alignment"/>, to the same point of its parent.</summary>
        public T At(Vector2 point, float x = 0, float y = 0) => widget.Pin(point, point, point, new Vector2(x, y));

        /// <summary>Pins the middle of the widget to a point of its parent.</summary>
        public T CenteredAt(Vector2 point, float x = 0, float y = 0) =>
            widget.Pin(point, point, Alignment.Center, new Vector2(x, y));

        public T Size(float width, float height)
        {
            widget.RectTransform.SizeDelta = new Vector2(width, height);
            return widget;
        }

        public T Size(float side) => widget.Size(side, side);

        public T Fill(float left, float top, float right, float bottom)
        {
            widget.RectTransform.Stretch(left, top, right, bottom);
            return widget;
        }

        public T Fill(float margin = 0) => widget.Fill(margin, margin, margin, margin);

        /// <summary>A band across the parent, <paramref name="gap"/> below its top.</summary>
        public T AlongTop(float height, float gap = 0, float margin = 0) =>
            widget.Size(-2 * margin, height).Pin(Alignment.TopLeft, Alignment.TopRight, Alignment.Top, new Vector2(0, -gap));

        /// <summary>A band across the parent, <paramref name="gap"/> above its bottom.</summary>
        public T AlongBottom(float height, float gap = 0, float margin = 0) =>
            widget.Size(-2 * margin, height)
                .Pin(Alignment.BottomLeft, Alignment.BottomRight, Alignment.Bottom, new Vector2(0, gap));

        public T Pin(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 offset = default)
        {
            var rect = widget.RectTransform;
            rect.AnchorMin = anchorMin;
            rect.AnchorMax = anchorMax;
            rect.Pivot = pivot;
            rect.AnchoredPosition = offset;
            return widget;
        }

        /// <summary>
        /// Lines the children up from left to right; with <paramref name="fit"/> the widget is as wide as they are.
        /// </summary>
        public T Row(float spacing, Margins padding = default, bool fit = false, Vector2? align = null) =>
            widget.Add(
                new StackLayout { Spacing = spacing, Padding = padding, FitContent = fit, Align = align ?? Alignment.Center });

        /// <summary>
        /// Lines the children up from top to bottom; with <paramref name="fit"/> the widget is as tall as they are.
        /// </summary>
        public T Column(float spacing, Margins padding = default, bool fit = false) =>
            widget.Row(spacing, padding, fit, Alignment.Top).With(it => it.Get<StackLayout>()!.Vertical = true);

        /// <summary>Puts another component on the widget's object.</summary>
        public T Add(Component component)
        {
            widget.Object.Add(component);
            return widget;
        }

        /// <summary>Sets whatever the kit has no word for.</summary>
        public T With(Action<T> change)
        {
            change(widget);
            return widget;
        }

        public T Hidden()
        {
            widget.Object.SetActive(false);
            return widget;
        }
    }
}
