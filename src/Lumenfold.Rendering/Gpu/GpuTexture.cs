using System.Runtime.InteropServices;
using Lumenfold.Rendering.UI;
using SkiaSharp;

namespace Lumenfold.Rendering.Gpu;

/// <summary>A picture on the GPU, premultiplied, with its top row first.</summary>
internal sealed unsafe class GpuTexture(GL gl, HashSet<GpuResource> living) : GpuResource(living)
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    private int version = -1;
    private (int Width, int Height) size;

    public uint Handle { get; } = gl.GenTexture();

    public void Refresh(Texture texture)
    {
        if (version == texture.Version)
            return;

        version = texture.Version;

        // Told of the smaller levels only afterwards, a driver sets the whole picture aside a second time.
        gl.Bind(TextureSlot.Source, Handle);
        gl.SetSampling(GLEnum.LinearMipmapNearest, texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Upload(texture);
        texture.ShedPixels();
        gl.GenerateMipmap(Flat);
    }

    /// <summary>Uploads what was last painted anew; call it once after each painting.</summary>
    public void Refresh(UiSurface surface, bool isScaled)
    {
        if (size != (surface.Width, surface.Height))
        {
            Allocate(surface.Width, surface.Height, (byte*)surface.Pixels);
            gl.SetSampling(isScaled ? GLEnum.LinearMipmapNearest : GLEnum.Nearest, GLEnum.ClampToEdge);
        }
        else if (surface.Changed is { Width: > 0, Height: > 0 } changed)
        {
            Replace(changed, (byte*)surface.Pixels);
        }
        else
        {
            return;
        }

        if (isScaled)
            gl.GenerateMipmap(Flat);
    }

    protected override void Free() => gl.DeleteTexture(Handle);

    // Apart from Refresh, whose every call would otherwise make the closure, also when nothing has changed.
    private void Upload(Texture texture) => texture.Read(straight =>
    {
        if (Alpha.IsOpaque(straight))
        {
            // An opaque picture needs no change, and is spared the copy.
            fixed (byte* pixels = straight)
                Allocate(texture.Width, texture.Height, pixels);
            return;
        }

        // Outside the managed heap, so that the copy goes back as soon as the driver has its own.
        var premultiplied = (byte*)NativeMemory.Alloc((nuint)straight.Length);
        try
        {
            Alpha.Premultiply(straight, new Span<byte>(premultiplied, straight.Length));
            Allocate(texture.Width, texture.Height, premultiplied);
        }
        finally
        {
            NativeMemory.Free(premultiplied);
        }
    });

    private void Allocate(int width, int height, byte* pixels)
    {
        size = (width, height);
        gl.Bind(TextureSlot.Source, Handle);
        gl.TexImage2D(Flat, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
    }

    private void Replace(SKRectI part, byte* pixels)
    {
        var (width, height) = ((uint)part.Width, (uint)part.Height);
        var first = pixels + (part.Top * size.Width + part.Left) * Texture.BytesPerPixel;
        gl.Bind(TextureSlot.Source, Handle);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, size.Width);
        gl.TexSubImage2D(Flat, 0, part.Left, part.Top, width, height, GLEnum.Rgba, GLEnum.UnsignedByte, first);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }
}
