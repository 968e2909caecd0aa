/*
 * Draws one UI graphic onto a canvas: Draw sets the clip and the matrix, then DrawAnew passes the
 * graphic to the painter for its type. Images go through Recordings, which calls DrawAnew only
 * when their look has changed and otherwise replays the last drawing.
 */
using Lumenfold.Engine.UI;
using SkiaSharp;

namespace Lumenfold.Rendering.UI;

/// <summary>Draws one graphic of any kind.</summary>
internal sealed class GraphicPainter : IDisposable
{
    private readonly SKPaint paint = new();
    private readonly ImagePainter images = new();
    private readonly LabelPainter labels = new();
    private readonly Recordings recordings;

    public GraphicPainter() => recordings = new Recordings(DrawAnew);

    public void ForgetWhatIsGone()
    {
        recordings.ForgetHidden();
        images.ForgetDestroyedTextures();
    }

    public void Draw(SKCanvas canvas, in Stroke stroke)
    {
        var matrix = stroke.ToPixels;
        canvas.Save();
        // The bounds are in pixels, so the clip has to be set before the matrix changes the
        // canvas's space.
        canvas.ClipRect(stroke.Bounds);
        // The painters draw with y running down, so the y terms are negated: a point at y 10 is
        // drawn at -10 and still lands on the same pixel.
        canvas.SetMatrix(new SKMatrix(matrix.M11, -matrix.M21, matrix.M31, matrix.M12, -matrix.M22, matrix.M32, 0, 0, 1));
        if (stroke.Graphic is Image)
            recordings.Play(canvas, stroke);
        else
            DrawAnew(canvas, stroke);
        canvas.Restore();
    }

    public void Dispose()
    {
        paint.Dispose();
        recordings.Dispose();
        images.Dispose();
        labels.Dispose();
    }

    private void DrawAnew(SKCanvas canvas, Stroke stroke)
    {
        // Drops the shader, colour filter and stroke settings that the last graphic left on the
        // shared paint.
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = stroke.Faded(stroke.Graphic.Color);
        switch (stroke.Graphic)
        {
            case Panel panel:
                PanelPainter.Draw(canvas, paint, stroke, panel);
                break;
            case Image image:
                images.Draw(canvas, paint, stroke, image);
                break;
            case Label label:
                labels.Draw(canvas, paint, stroke, label);
                break;
            case LottiePlayer player:
                DrawLottie(canvas, stroke, player);
                break;
        }
    }

    private void DrawLottie(SKCanvas canvas, in Stroke stroke, LottiePlayer player)
    {
        if (player.Animation is not { } animation)
            return;

        // The layer is blended with the paint's alpha, so the animation fades as a whole: colour
        // alpha 0.5 at opacity 0.5 gives 0.25.
        canvas.SaveLayer(paint);
        animation.SeekFrame(player.Frame);
        animation.Render(canvas, stroke.Box);
        canvas.Restore();
    }
}
