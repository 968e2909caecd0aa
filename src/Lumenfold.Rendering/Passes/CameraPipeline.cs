/*
 * Runs the passes for a camera in two halves. Begin gathers what is visible into a shared set and
 * quad stream, plans the shadows and draws the scene into the buffers; Finish then turns those
 * buffers into the picture. Finish also reads the glow flag that the surface pass holds, so it
 * belongs after the Begin of the same camera and before the next one. The gathered items last only
 * for one Begin, while the passes and the uniform buffer are reused.
 */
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
    /// <summary>
    /// Stands in when a world has no active ambience of its own.
    /// </summary>
    private readonly Ambience daylight = SceneObject.Detached("Daylight").Add<Ambience>();

    public RenderStatistics Statistics => surfaces.Statistics;

    /// <summary>Sets the scene going into the buffers; the caller may do other work while its pixels are filled.</summary>
    public void Begin(Camera camera, PictureBuffers buffers)
    {
        var view = new CameraView(camera, buffers.Scene.Area.Width, buffers.Scene.Area.Height);
        var lighting = new Lighting(camera.World, daylight);
        try
        {
            visible.Gather(view);
            // Particles and canvases append to the same stream, so it is uploaded once, after both
            // and before anything is drawn from it.
            particles.Gather(view, quads, visible.Blended);
            canvases.GatherBoards(view, quads, visible.Blended);
            quads.Upload();

            var uniforms = lighting.UniformsFor(view);
            // Fills the shading queue and writes the shadow fields into the uniforms, so it needs
            // the visible set and must precede DrawScene.
            shadows.Plan(view, lighting.Key, visible, ref uniforms);
            DrawScene(view, lighting.Ambience, uniforms, buffers);
            gl.Flush();
        }
        finally
        {
            // Cleared even when drawing throws, or the next camera would draw this one's items
            // too.
            visible.Clear();
            quads.Clear();
        }
    }

    public void Finish(Camera camera, PictureBuffers buffers, uint frameBuffer, Viewport area) =>
        post.Draw(buffers, camera, camera.World.Active<PostVolume>().First, surfaces.DrewGlow, frameBuffer, area);

    /// <summary>
    /// Sends specimens through the same drawing code without gathering or planning shadows; glow is
    /// passed as true rather than read from the surfaces.
    /// </summary>
    public void WarmUp(PictureBuffers buffers, RenderTarget output)
    {
        using var specimens = new Specimens();
        var view = new CameraView(specimens.Camera, output.Area.Width, output.Area.Height);
        var uniforms = new Lighting(specimens.Camera.World, daylight).UniformsFor(view);
        specimens.Queue(assets, visible);
        DrawScene(view, specimens.Night, uniforms, buffers);
        visible.Clear();
        post.Draw(buffers, specimens.Camera, specimens.Volume, glows: true, output.Handle, output.Area);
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

    private void DrawScene(in CameraView view, Ambience ambience, in ViewUniforms uniforms, PictureBuffers buffers)
    {
        surfaces.BeginPicture(ambience);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(GLEnum.Lequal);
        // The previous picture left depth writes off, and with them off the depth clears would do
        // nothing.
        gl.DepthMask(true);
        if (visible.Shading.Count > 0)
            shadows.Draw(surfaces, visible.Shading, uniforms, uniformBuffer);

        var background = view.Camera.BackgroundColor;
        // The shadow pass uploads the light's matrix to this same buffer, so the camera's uniforms
        // must go in after it.
        uniforms.Upload(gl, uniformBuffer);
        shadows.BindMap();
        buffers.Scene.Bind();
        // Takes the scene's place as the target when there is multisampling; otherwise the scene
        // stays bound.
        buffers.Samples?.Bind();
        // The colour is premultiplied: a red of 0.8 at an alpha of 0.5 is cleared to 0.4.
        gl.ClearColor(background.R * background.A, background.G * background.A, background.B * background.A, background.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        surfaces.Draw(visible.Opaque);

        // The sky comes after the opaque surfaces, so that only the pixels that show it pay for it.
        gl.DepthMask(false);
        if (view.Camera.ClearMode == ClearMode.Sky)
            sky.Draw(view, ambience);

        gl.Enable(EnableCap.Blend);
        // Blended surfaces are still tested against the opaque depth but write none, so they
        // cannot hide one another.
        surfaces.Draw(visible.Blended);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        // The finishing pass reads only the scene target, so the samples have to be resolved
        // before it.
        buffers.Samples?.ResolveInto(buffers.Scene);
    }
}
