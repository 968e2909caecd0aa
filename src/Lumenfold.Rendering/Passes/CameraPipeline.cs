using Lumenfold.Rendering.Gpu;
using Lumenfold.Rendering.Visibility;

namespace Lumenfold.Rendering.Passes;

/// <summary>Draws what one camera sees: shadows, opaque surfaces, the sky, blended surfaces, then the finishing pass.</summary>
internal sealed class CameraPipeline(GL gl, GpuAssets assets, CanvasPass canvases) : IDisposable
{
    private readonly VisibleSet visible = new(assets);
    private readonly QuadStream quads = new(gl);
    private readonly ParticleQuads particles = new(assets);
    private readonly SurfacePass surfaces = new(gl);
    private readonly ShadowPass shadows = new(gl);
    private readonly SkyPass sky = new(gl);
    private readonly PostPass post = new(gl);
    private readonly uint uniformBuffer = gl.GenBuffer();
    private readonly Ambience daylight = SceneObject.Detached("Daylight").Add<Ambience>();

    public RenderStatistics Statistics => surfaces.Statistics;

    public void Draw(Camera camera, PictureBuffers buffers, uint frameBuffer, Viewport area)
    {
        var view = new CameraView(camera, area.Width, area.Height);
        var lighting = new Lighting(camera.World, daylight);
        try
        {
            visible.Gather(view);
            particles.Gather(view, quads, visible.Blended);
            canvases.GatherBoards(view, quads, visible.Blended);
            quads.Upload();
            DrawScene(view, lighting, buffers);
            buffers.Samples?.ResolveInto(buffers.Scene);
            post.Draw(buffers, camera, lighting.Volume, surfaces.DrewGlow, frameBuffer, area);
        }
        finally
        {
            visible.Clear();
            quads.Clear();
        }
    }

    public void Dispose()
    {
        quads.Dispose();
        particles.Dispose();
        surfaces.Dispose();
        shadows.Dispose();
        sky.Dispose();
        post.Dispose();
        gl.DeleteBuffer(uniformBuffer);
    }

    private void DrawScene(in CameraView view, in Lighting lighting, PictureBuffers buffers)
    {
        var uniforms = lighting.UniformsFor(view);
        surfaces.BeginPicture(lighting.Ambience);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(GLEnum.Lequal);
        gl.DepthMask(true);

        var reach = view.Camera.World.Graphics.ShadowDistance;
        if (lighting.Key is { Shadows: ShadowMode.Soft } key && reach > 0 && shadows.Plan(view, key, reach, visible, ref uniforms))
            shadows.Draw(surfaces, visible.Shading, uniforms, uniformBuffer);

        var background = view.Camera.BackgroundColor;
        uniforms.Upload(gl, uniformBuffer);
        shadows.BindMap();
        buffers.Scene.Bind();
        buffers.Samples?.Bind();
        gl.ClearColor(background.R * background.A, background.G * background.A, background.B * background.A, background.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        surfaces.Draw(visible.Opaque);

        // The sky comes after the opaque surfaces, so that only the pixels that show it pay for it.
        gl.DepthMask(false);
        if (view.Camera.ClearMode == ClearMode.Sky)
            sky.Draw(view, lighting.Ambience);

        gl.Enable(EnableCap.Blend);
        surfaces.Draw(visible.Blended);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
    }
}
