using Lumenfold.Engine.UI;

namespace Lumenfold.Engine.Tests.UI;

/// <summary>A 540×960 world with a screen canvas, on which two units are one pixel.</summary>
internal sealed class UiWorld : TestWorld
{
    public UiWorld() => Canvas = new SceneObject("Canvas").Add<Canvas>();

    public Canvas Canvas { get; }

    /// <summary>Adds a graphic on a new object, centred at an offset from its parent's middle.</summary>
    public T Put<T>(T graphic, float width, float height, float x = 0, float y = 0, Component? parent = null) where T : Component
    {
        var rect = (parent ?? Canvas).Object.CreateChild(typeof(T).Name).RectTransform;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect.Object.Add(graphic);
    }

    /// <summary>A view of 400×400 in the middle, over ten rows of 200 units.</summary>
    public ScrollView PutList()
    {
        var view = Put(new Image { Color = Color.Clear }, 400, 400).Object.Add<ScrollView>();
        var content = Put(new StackLayout { Vertical = true, FitContent = true }, 400, 0, parent: view).RectTransform;
        content.AnchorMin = content.AnchorMax = content.Pivot = Alignment.TopLeft;
        view.Content = content;
        for (var row = 0; row < 10; row++)
            Put(new Image(), 400, 200, parent: content).Object.Add<Button>();
        Step();
        return view;
    }
}
