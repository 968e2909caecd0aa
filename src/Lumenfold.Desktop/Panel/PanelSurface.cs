/*
 * Holds the panel's picture in a texture attached to a framebuffer of its own. Repaint draws the
 * picture with Skia in main memory and uploads it; Draw then copies it to the window without
 * painting again. Repaint has to run before the first Draw, since it sets the size and attaches
 * the texture. Creation, drawing and disposal all need the GL context to be current.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Lumenfold.Desktop.Panel;

/// <summary>Keeps the painted panel on the GPU, and copies it into the window in every frame.</summary>
internal sealed unsafe class PanelSurface(GL gl) : IDisposable
{
    private readonly uint texture = gl.GenTexture();
    private readonly uint frameBuffer = gl.GenFramebuffer();
    private SKSizeI size;

    public void Repaint(int width, int height, Action<SKCanvas> paint)
    {
        size = new SKSizeI(width, height);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        paint(canvas);

        // The upload reads the bitmap's pixels during the call, so the bitmap can be disposed of
        // when the method ends.
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, frameBuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
    }

    public void ClearWindow(SKColorF color)
    {
        // A scissor box left on by other drawing would confine the clear to its rectangle.
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.ClearColor(color.Red, color.Green, color.Blue, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void Draw(int left)
    {
        gl.Disable(EnableCap.ScissorTest);
        // Bound anew in each call, since other drawing may have changed the bindings.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, frameBuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);

        // Upside down, since the picture's first row is its top.
        gl.BlitFramebuffer(
            0, 0, size.Width, size.Height, left, size.Height, left + size.Width, 0,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(frameBuffer);
        gl.DeleteTexture(texture);
    }
}
