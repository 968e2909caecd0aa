using Lumenfold.Rendering.Gpu;
using Lumenfold.Rendering.Visibility;

namespace Lumenfold.Rendering.Passes;

/// <summary>Fills what no surface covered with a gradient that starts at the globe's outline, and with stars at night.</summary>
internal sealed class SkyPass(GL gl) : IDisposable
{
    // The share of the view's half height over which the sky deepens.
    private const float Deepening = 0.7f;

    private readonly ScreenShader clear = new(gl, "sky");
    private readonly ScreenShader starry = new(gl, "sky", "STARRY");

    public void Draw(in CameraView view, Ambience ambience)
    {
        var shader = ambience.Night > 0 ? starry : clear;
        var program = shader.Use();
        program.Set("background", view.Camera.BackgroundColor);
        program.Set("horizon", ambience.Horizon);
        program.Set("zenith", ambience.Zenith);
        program.Set("down", Down(view));
        program.Set("height", Math.Min(view.HalfSize.Y, 1) * (view.Globe is null ? 2 : 1) * Deepening);
        shader.Run();
    }

    public void Dispose()
    {
        clear.Dispose();
        starry.Dispose();
    }

    // Without a globe, the horizon lies near the bottom of the picture.
    private static Vector4 Down(in CameraView view)
    {
        if (view.Globe is not { } globe)
            return new Vector4(-view.Up, Chord(MathF.PI / 2 - MathF.Atan(view.HalfSize.Y * Deepening)));

        var way = globe.Center - view.Position;
        return new Vector4(way.Normalized, Chord(MathF.Asin(Math.Min(globe.Radius / way.Length(), 1))));
    }

    private static float Chord(float angle) => 2 * MathF.Sin(angle / 2);
}
