using System.Runtime.InteropServices;

namespace Lumenfold.Engine.UI;

/// <summary>The root of a tree of UI objects, drawn over the screen or as a flat board in the world.</summary>
/// <remarks>A screen canvas is always 1080 units wide, and places itself so that its world units are screen pixels.</remarks>
public sealed class Canvas : Component, IInputReader
{
    public const float ReferenceWidth = 1080;

    /// <summary>A board in the object's own xy plane, read when looking along its forward axis. It takes no input.</summary>
    public bool InWorld;

    /// <summary>How finely a board is drawn: pixels for each of its own units.</summary>
    public float PixelsPerUnit = 1;

    /// <summary>Of several screen canvases, the one of highest order is on top.</summary>
    public int SortOrder;

    private readonly List<PlacedGraphic> graphics = [];

    /// <summary>Sizes and positions every active object now; it also happens at the end of each frame.</summary>
    public void UpdateLayout()
    {
        if (!InWorld)
            FitScreen();

        CanvasLayout.Update(Object);
    }

    /// <summary>The graphics as they stand now, from back to front, in the canvas's own space.</summary>
    public ReadOnlySpan<PlacedGraphic> CollectGraphics()
    {
        graphics.Clear();
        CanvasLayout.Collect(Object, graphics);
        return CollectionsMarshal.AsSpan(graphics);
    }

    /// <summary>Fills a list with the enabled screen canvases, from back to front.</summary>
    public static void CollectOnScreen(World world, List<Canvas> canvases)
    {
        canvases.Clear();
        foreach (var canvas in world.Active<Canvas>())
        {
            if (canvas.InWorld)
                continue;

            var index = canvases.Count;
            while (index > 0 && canvases[index - 1].SortOrder > canvas.SortOrder)
                index--;
            canvases.Insert(index, canvas);
        }
    }

    void IInputReader.ReadInput() => World.Pointer.Route(World);

    protected override void OnEnable() => UpdateLayout();

    protected override void OnLateUpdate() => UpdateLayout();

    private void FitScreen()
    {
        var screen = World.Screen.Size;
        var scale = screen.X / ReferenceWidth;
        Object.RectTransform.SizeDelta = screen / scale;
        Transform.LocalScale = new Vector3(scale);
        Transform.LocalPosition = new Vector3(screen / 2, 0);
    }
}
