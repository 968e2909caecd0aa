using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;

namespace Lumenfold.Content.Interface;

/// <summary>Makes the parts that screens are built of, each as a new child of a widget, in the theme's look.</summary>
public static class Widgets
{
    private const float IconShareOfButton = 0.52f;

    /// <summary>The root of a template; it covers the parent that it is later put under, unless placed otherwise.</summary>
    public static RectTransform Root(string name) => SceneObject.Detached(name).RectTransform.Fill();

    extension(Component parent)
    {
        /// <summary>An unseen rectangle that holds other widgets.</summary>
        public RectTransform Box(string name) => parent.Object.CreateChild(name).RectTransform;

        /// <summary>A flat rounded plate.</summary>
        public Panel Plate(string name, Color color, float radius = Theme.Round) =>
            parent.Box(name).Object.Add(new Panel { Color = color, Radius = radius });

        /// <summary>A white plate that floats on a soft shadow.</summary>
        public Panel Card(string name, float radius = Theme.CardRadius) => parent.Plate(name, Theme.Paper, radius).Raised();

        /// <summary>A white sheet that rises from the bottom of its parent.</summary>
        public Panel Sheet(string name, float height) =>
            parent.Plate(name, Theme.Paper, Theme.SheetRadius)
                .Raised(44, -4).AlongBottom(height).With(sheet => sheet.SquareBottom = true);

        public Label Label(string name, string text, float size = Theme.BodySize, Color? color = null) =>
            parent.Box(name).Size(400, size * 1.4f).Object.Add(
                new Label { Text = text, FontSize = size, Color = color ?? Theme.Ink });

        public Image Image(string name, Sprite? sprite = null) => parent.Box(name).Object.Add(new Image { Sprite = sprite });

        /// <summary>A line icon is ink unless tinted; a coloured one keeps its colours.</summary>
        public Image Icon(string name, Icon icon, float size, Color? tint = null) =>
            parent.Image(name, Icons.Sprite(icon)).Size(size).With(image =>
            {
                image.Color = tint ?? (Icons.IsColored(icon) ? Color.White : Theme.Ink);
                image.CatchesPointer = false;
            });

        /// <summary>A pill with a bold label, its child "Text"; ink with white text unless told otherwise.</summary>
        public Button PillButton(string name, string text, Color? fill = null, Color? textColor = null)
        {
            var pill = parent.Plate(name, fill ?? Theme.Ink).Size(360, Theme.ButtonHeight);
            pill.Label("Text", text, Theme.ButtonSize, textColor ?? Theme.Paper).Bolded().Fill(16, 0, 16, 0);
            return pill.Pressable();
        }

        /// <summary>A white disc with an icon, its child "Icon".</summary>
        public Button RoundButton(string name, Icon icon, float size = 96)
        {
            var disc = parent.Card(name, Theme.Round).Size(size);
            disc.Icon("Icon", icon, size * IconShareOfButton);
            return disc.Pressable();
        }

        /// <summary>A scroll view with an empty content, which needs a layout that fits it to its children.</summary>
        public ScrollView Scroller(string name, string contentName, bool horizontal = false)
        {
            var view = parent.Image(name).With(catcher => catcher.Color = Color.Clear);
            var farCorner = horizontal ? Alignment.BottomLeft : Alignment.TopRight;
            var content = view.Box(contentName).Size(0)
                .Pin(Vector2.Min(Alignment.TopLeft, farCorner), Vector2.Max(Alignment.TopLeft, farCorner), Alignment.TopLeft);
            return view.Object.Add(new ScrollView { Content = content, Horizontal = horizontal, Vertical = !horizontal });
        }
    }

    extension(Component widget)
    {
        /// <summary>Makes the widget a button that gives way under a press.</summary>
        public Button Pressable() => widget.Add(new PressBounce()).Object.Add<Button>();
    }

    extension(Panel plate)
    {
        public Panel Raised(float blur = 26, float drop = 8, Color? shadow = null)
        {
            plate.ShadowColor = shadow ?? Theme.Shadow;
            plate.ShadowBlur = blur;
            plate.ShadowDrop = drop;
            return plate;
        }

        public Panel Outlined(Color color, float width, bool hollow = false)
        {
            plate.OutlineColor = color;
            plate.OutlineWidth = width;
            plate.Hollow = hollow;
            return plate;
        }
    }

    extension(Label label)
    {
        public Label Bolded() => label.With(it => it.Bold = true);

        public Label Aligned(Vector2 point) => label.With(it => it.Align = point);

        /// <summary>One line, and always as wide as its text, for use in a row.</summary>
        public Label Fitted() => label.With(it => (it.FitWidth, it.Overflow) = (true, TextOverflow.Extend));
    }
}
