using Lumenfold.Rendering.Gpu;
using Lumenfold.Rendering.Passes;

namespace Lumenfold.Rendering;

/// <summary>Draws a world with GL 3.3. It is made, used and disposed on the thread whose context is current.</summary>
public sealed class SceneRenderer : ICameraRenderer, IDisposable
{
    private const uint Window = 0;

    // No powers of two, like the real picture: a driver may compile other code for those.
    private const int WarmUpWidth = 54;
    private const int WarmUpHeight = 96;

    private readonly GL gl;
    private readonly World world;
    private readonly GpuAssets assets;
    private readonly CanvasPass canvases;
    private readonly CameraPipeline pipeline;
    private readonly bool isSoftware;
    private PictureBuffers? screenBuffers;

    public SceneRenderer(GL gl, World world)
    {
        this.gl = gl;
        this.world = world;
        assets = new GpuAssets(gl);
        canvases = new CanvasPass(gl, assets);
        pipeline = new CameraPipeline(gl, assets, canvases);
        world.Graphics.Renderer = this;

        // On the CPU, multisampling doubles the time of a frame; there a filter smooths the edges instead.
        isSoftware = gl.GetStringS(StringName.Renderer).Contains("llvmpipe", StringComparison.Ordinal);
    }

    /// <summary>What the last picture took.</summary>
    public RenderStatistics Statistics => pipeline.Statistics;

    /// <summary>How many meshes and pictures have a copy on the GPU.</summary>
    public int UploadedCount => assets.Count;

    /// <summary>Draws the screen's camera, with the UI on top, into a part of the window; the rest is left as it is.</summary>
    public void Draw(Viewport area) => DrawScreen(Window, area);

    /// <summary>Draws the same as <see cref="Draw"/> into a new texture, which the caller destroys.</summary>
    public Texture Capture(int width, int height)
    {
        var picture = new Texture(width, height) { Name = "Capture" };
        using var output = new RenderTarget(gl, width, height);
        DrawScreen(output.Handle, output.Area);
        output.ReadInto(picture);
        return picture;
    }

    public void Render(Camera camera, Texture target)
    {
        using var buffers = new PictureBuffers(gl, target.Width, target.Height, isMultisampled: true);
        using var output = new RenderTarget(gl, target.Width, target.Height);
        ResetState();
        pipeline.Begin(camera, buffers);
        pipeline.Finish(camera, buffers, output.Handle, output.Area);
        output.ReadInto(target);
    }

    public void WarmUp()
    {
        using var buffers = new PictureBuffers(gl, WarmUpWidth, WarmUpHeight, isMultisampled: !isSoftware);
        using var output = new RenderTarget(gl, WarmUpWidth, WarmUpHeight);
        ResetState();
        pipeline.WarmUp(buffers, output);
    }

    public void Dispose()
    {
        world.Graphics.Renderer = null;
        screenBuffers?.Dispose();
        pipeline.Dispose();
        canvases.Dispose();
        assets.Dispose();
    }

    private void DrawScreen(uint frameBuffer, Viewport area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        if (screenBuffers?.Fits(area) != true)
        {
            screenBuffers?.Dispose();
            screenBuffers = new PictureBuffers(gl, area.Width, area.Height, isMultisampled: !isSoftware);
        }

        ResetState();
        canvases.PaintBoards(world);
        var camera = ScreenCamera();
        if (camera is not null)
            pipeline.Begin(camera, screenBuffers);
        canvases.PaintScreen(world, area);
        if (camera is not null)
            pipeline.Finish(camera, screenBuffers, frameBuffer, area);
        else
            ClearToWhite(frameBuffer, area);
        canvases.DrawScreen(area);
    }

    private Camera? ScreenCamera()
    {
        Camera? chosen = null;
        foreach (var camera in world.Active<Camera>())
        {
            if (camera.Target is null && (chosen is null || camera.Priority >= chosen.Priority))
                chosen = camera;
        }

        return chosen;
    }

    // The context is shared with whoever draws beside the scene.
    private void ResetState()
    {
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }

    private void ClearToWhite(uint frameBuffer, Viewport area)
    {
        gl.DrawInto(frameBuffer, area);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        gl.ClearColor(1, 1, 1, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Disable(EnableCap.ScissorTest);
    }
}
