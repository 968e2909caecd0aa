/*
 * Owns a frame buffer and the textures attached to it, which later passes can sample through Color
 * and Depth. The constructor leaves the new frame buffer bound, and Bind selects it again together
 * with its viewport. ReadInto brings the colour back to the CPU, as straight alpha with the top
 * row first.
 */
namespace Lumenfold.Rendering.Gpu;

/// <summary>A frame buffer that draws into textures: colour, depth or both.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly GL gl;

    public RenderTarget(GL gl, int width, int height, bool hasColor = true, bool hasDepth = false)
    {
        this.gl = gl;
        // A side of 0 becomes 1, so that storage exists and Texel does not divide by zero.
        Area = new Viewport(0, 0, Math.Max(width, 1), Math.Max(height, 1));
        Handle = gl.GenFramebuffer();
        Bind();
        if (hasColor)
            Color = Attach(GLEnum.ColorAttachment0, InternalFormat.Rgba8, GLEnum.Rgba, GLEnum.Linear);
        if (hasDepth)
            Depth = Attach(GLEnum.DepthAttachment, InternalFormat.DepthComponent32f, GLEnum.DepthComponent, GLEnum.Nearest);
        // Without colour both buffers are switched off, as older GL versions otherwise count a
        // depth-only frame buffer as incomplete.
        gl.DrawBuffer(hasColor ? GLEnum.ColorAttachment0 : GLEnum.None);
        gl.ReadBuffer(hasColor ? GLEnum.ColorAttachment0 : GLEnum.None);
    }

    public uint Handle { get; }

    public uint Color { get; }

    public uint Depth { get; }

    public Viewport Area { get; }

    /// <summary>The size of one pixel in texture coordinates.</summary>
    public Vector2 Texel => new(1f / Area.Width, 1f / Area.Height);

    public void Bind() => gl.DrawInto(Handle, Area);

    /// <summary>Reads the colour back into a texture of the same size.</summary>
    public void ReadInto(Texture texture)
    {
        var pixels = texture.Edit();
        var rowBytes = texture.Width * Texture.BytesPerPixel;
        var bottomUp = new byte[pixels.Length];
        Bind();
        gl.ReadPixels(0, 0, (uint)texture.Width, (uint)texture.Height, GLEnum.Rgba, GLEnum.UnsignedByte, bottomUp.AsSpan());
        // GL answers the bottom row first, so rows are placed from the end: with three rows of 8
        // bytes, row 0 goes to byte 16.
        for (var row = 0; row < texture.Height; row++)
            bottomUp.AsSpan(row * rowBytes, rowBytes).CopyTo(pixels[^((row + 1) * rowBytes)..]);
        // What was drawn is premultiplied, while the engine's textures hold straight alpha.
        Alpha.Straighten(pixels);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Handle);
        // A missing attachment has handle 0, which GL ignores.
        gl.DeleteTexture(Color);
        gl.DeleteTexture(Depth);
    }

    private uint Attach(GLEnum attachment, InternalFormat storage, GLEnum format, GLEnum filter)
    {
        var texture = gl.GenTexture();
        gl.Bind(TextureSlot.Source, texture);
        // The null pointer reserves storage without filling it.
        gl.TexImage2D(GLEnum.Texture2D, 0, storage, (uint)Area.Width, (uint)Area.Height, 0, format, GLEnum.UnsignedByte, null);
        gl.SetSampling(filter, GLEnum.ClampToEdge);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, texture, 0);
        // Unbinds the texture so that this slot does not go on sampling what is being drawn into.
        gl.Bind(TextureSlot.Source, 0);
        return texture;
    }
}
