using Lumenfold.Engine.UI;
using SkiaSharp;

namespace Lumenfold.Rendering.UI;

/// <summary>
/// Keeps how each graphic was last drawn. Plates and images need new paths, shaders and filters for each drawing, so one
/// that only moves, or lies under an animation, is replayed instead and allocates nothing.
/// </summary>
internal sealed class Recordings(Action<SKCanvas, Stroke> draw) : IDisposable
{
    // A recording needs bounds; the stroke's own clip does the real cutting.
    private static readonly SKRect Everywhere = new(-1e6f, -1e6f, 1e6f, 1e6f);

    private readonly SKPictureRecorder recorder = new();
    private readonly Dictionary<Graphic, (Stroke Look, SKPicture Picture)> recordings = [];

    public void Play(SKCanvas canvas, in Stroke stroke)
    {
        var look = stroke with { ToPixels = default, Bounds = default };
        if (!recordings.TryGetValue(stroke.Graphic, out var recording) || recording.Look != look)
        {
            recording.Picture?.Dispose();
            draw(recorder.BeginRecording(Everywhere), stroke);
            recordings[stroke.Graphic] = recording = (look, recorder.EndRecording());
        }

        canvas.DrawPicture(recording.Picture);
    }

    /// <summary>Lets go of what is no longer shown, and with it of the pictures that it drew.</summary>
    public void ForgetHidden()
    {
        foreach (var (graphic, recording) in recordings)
        {
            if (graphic is { IsAlive: true, IsActiveAndEnabled: true })
                continue;

            recording.Picture.Dispose();
            recordings.Remove(graphic);
        }
    }

    public void Dispose()
    {
        foreach (var recording in recordings.Values)
            recording.Picture.Dispose();
        recorder.Dispose();
    }
}
