using Lumenfold.Engine.UI;

namespace Lumenfold.Rendering.UI;

/// <summary>Draws a world's canvases on the CPU: all screen canvases into one surface, and each board into its own.</summary>
public sealed class UiPainter : IDisposable
{
    private const int LargestBoardSide = 1024;

    // Keeps a board's soft edge off the border of its texture.
    private const int BoardMargin = 2;

    private readonly GraphicPainter graphics = new();
    private readonly List<Canvas> screenCanvases = [];
    private readonly List<UiSurface> boards = [];

    public UiSurface Screen { get; } = new(null);

    /// <summary>The world-space canvases that are active.</summary>
    public IReadOnlyList<UiSurface> Boards => boards;

    /// <summary>Brings the screen's surface up to date, for that many pixels.</summary>
    public void PaintScreen(World world, int width, int height)
    {
        graphics.ForgetWhatIsGone();
        var scale = width / Canvas.ReferenceWidth;
        var toPixels = new Matrix3x2(scale, 0, 0, -scale, width / 2f, height / 2f);
        Screen.Begin(width, height);
        Canvas.CollectOnScreen(world, screenCanvases);
        foreach (var canvas in screenCanvases)
            Screen.Add(canvas.CollectGraphics(), toPixels);
        Screen.Finish(graphics);
    }

    public void PaintBoards(World world)
    {
        DropHiddenBoards();
        foreach (var canvas in world.Active<Canvas>())
        {
            if (canvas.InWorld)
                PaintBoard(canvas, BoardOf(canvas));
        }
    }

    public void Dispose()
    {
        Screen.Dispose();
        boards.ForEach(board => board.Dispose());
        graphics.Dispose();
    }

    // A board is as large as what is on it, which may be more than its canvas's own rectangle.
    private void PaintBoard(Canvas canvas, UiSurface board)
    {
        var placed = canvas.CollectGraphics();
        var min = Vector2.Zero;
        var max = Vector2.Zero;
        foreach (ref readonly var graphic in placed)
        {
            min = Vector2.Min(min, graphic.Bounds.Min);
            max = Vector2.Max(max, graphic.Bounds.Max);
        }

        var scale = Math.Min(canvas.PixelsPerUnit, LargestBoardSide / Math.Max(max.X - min.X, max.Y - min.Y));
        var pixels = Vector2.Round((max - min) * scale) + new Vector2(2 * BoardMargin);
        var corner = min - new Vector2(BoardMargin / scale);
        board.Layer = canvas.Object.Layer;
        board.QuadToWorld = Matrix4x4.CreateScale(new Vector3(pixels / scale, 1))
            * Matrix4x4.CreateTranslation(new Vector3(corner, 0))
            * canvas.Transform.LocalToWorld;
        board.Begin((int)pixels.X, (int)pixels.Y);
        board.Add(placed, Matrix3x2.CreateTranslation(-corner) * new Matrix3x2(scale, 0, 0, -scale, 0, pixels.Y));
        board.Finish(graphics);
    }

    private UiSurface BoardOf(Canvas canvas)
    {
        foreach (var board in boards)
        {
            if (board.Source == canvas)
                return board;
        }

        boards.Add(new UiSurface(canvas));
        return boards[^1];
    }

    private void DropHiddenBoards()
    {
        for (var index = boards.Count - 1; index >= 0; index--)
        {
            if (boards[index].Source is { IsActiveAndEnabled: true, InWorld: true })
                continue;

            boards[index].Dispose();
            boards.RemoveAt(index);
        }
    }
}
