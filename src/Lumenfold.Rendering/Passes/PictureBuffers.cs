using Lumenfold.Rendering.Gpu;

namespace Lumenfold.Rendering.Passes;

/// <summary>The intermediate pictures of one size: the scene, and the small ones in which occlusion and bloom are made.</summary>
internal sealed class PictureBuffers(GL gl, int width, int height, bool isMultisampled) : IDisposable
{
    // Occlusion and bloom are soft, so their sizes stop growing with the picture's at about this height.
    private const int HazeHeight = 480;

    /// <summary>Where the scene is drawn before it is resolved, if it is multisampled.</summary>
    public MultisampledTarget? Samples { get; } = isMultisampled ? new(gl, width, height) : null;

    public RenderTarget Scene { get; } = new(gl, width, height, hasDepth: true);

    public RenderTarget Occlusion { get; } = Smaller(gl, width, height, 1);

    public RenderTarget Haze { get; } = Smaller(gl, width, height, 1);

    public RenderTarget Glow { get; } = Smaller(gl, width, height, 2);

    public RenderTarget HalfBlurredGlow { get; } = Smaller(gl, width, height, 2);

    public bool Fits(Viewport area) => area.Width == Scene.Area.Width && area.Height == Scene.Area.Height;

    public void Dispose()
    {
        Samples?.Dispose();
        Scene.Dispose();
        Occlusion.Dispose();
        Haze.Dispose();
        Glow.Dispose();
        HalfBlurredGlow.Dispose();
    }

    private static RenderTarget Smaller(GL gl, int width, int height, int further)
    {
        var shrink = Math.Max(2, height / HazeHeight) * further;
        return new RenderTarget(gl, width / shrink, height / shrink);
    }
}
