/*
 * Holds multisampled renderbuffers, which shaders cannot sample as textures, so a picture is drawn
 * here and then copied into a RenderTarget. Call Bind, draw, then ResolveInto, which merges the
 * samples of each pixel.
 */
namespace Lumenfold.Rendering.Gpu;

/// <summary>A frame buffer with several colour and depth samples in each pixel, which smooth its edges.</summary>
internal sealed class MultisampledTarget : IDisposable
{
    private const int Samples = 4;

    private readonly GL gl;
    private readonly Viewport area;
    private readonly uint handle;
    private readonly uint color;
    private readonly uint depth;

    public MultisampledTarget(GL gl, int width, int height)
    {
        this.gl = gl;
        area = new Viewport(0, 0, width, height);
        handle = gl.GenFramebuffer();
        // Attach works on the bound frame buffer, so this comes first, and needs the area set.
        Bind();
        color = Attach(GLEnum.ColorAttachment0, GLEnum.Rgba8);
        // A depth blit requires the same format on both sides, so this must match RenderTarget.
        depth = Attach(GLEnum.DepthAttachment, GLEnum.DepthComponent32f);
    }

    public void Bind() => gl.DrawInto(handle, area);

    public void ResolveInto(RenderTarget target)
    {
        var buffers = ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit;
        // Binding the target sets it for reading as well, so the read side is pointed back here
        // afterwards.
        target.Bind();
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, handle);
        // Blitting multisampled buffers demands equal rectangles, and depth allows only the
        // nearest filter.
        gl.BlitFramebuffer(0, 0, area.Width, area.Height, 0, 0, area.Width, area.Height, buffers, GLEnum.Nearest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(handle);
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depth);
    }

    private uint Attach(GLEnum attachment, GLEnum storage)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, Samples, storage, (uint)area.Width, (uint)area.Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
        return buffer;
    }
}
