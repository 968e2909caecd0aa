/*
 * Rewrites RGBA bytes in place, taking the fourth byte of each pixel as its alpha. GpuTexture
 * calls Premultiply before an upload unless IsOpaque finds nothing to change, and RenderTarget
 * calls Straighten on what it reads back.
 */
using System.Runtime.InteropServices;

namespace Lumenfold.Rendering.Gpu;

/// <summary>Converts RGBA pixels between the engine's straight alpha and the premultiplied alpha of the GPU.</summary>
internal static class Alpha
{
    private const int Channels = 3;
    /// <summary>
    /// In a little-endian uint alpha is the top byte, so a pixel is opaque exactly when its value
    /// reaches this one.
    /// </summary>
    private const uint LeastOpaquePixel = 0xFF000000;

    public static bool IsOpaque(ReadOnlySpan<byte> pixels) =>
        !MemoryMarshal.Cast<byte, uint>(pixels).ContainsAnyInRange(0u, LeastOpaquePixel - 1);

    public static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> premultiplied)
    {
        straight.CopyTo(premultiplied);
        for (var start = 0; start < premultiplied.Length; start += Texture.BytesPerPixel)
        {
            var alpha = premultiplied[start + Channels];
            // Adding 127 rounds to the nearest: 200 at alpha 128 gives 25727 / 255 = 100.
            for (var channel = 0; channel < Channels && alpha < byte.MaxValue; channel++)
                premultiplied[start + channel] = (byte)((premultiplied[start + channel] * alpha + byte.MaxValue / 2) / byte.MaxValue);
        }
    }

    public static void Straighten(Span<byte> pixels)
    {
        for (var start = 0; start < pixels.Length; start += Texture.BytesPerPixel)
        {
            var alpha = pixels[start + Channels];
            // Alpha 0 would divide by zero, and a colour above its alpha would overflow the byte
            // without the cap.
            for (var channel = 0; channel < Channels && alpha is > 0 and < byte.MaxValue; channel++)
                pixels[start + channel] = (byte)Math.Min(pixels[start + channel] * byte.MaxValue / alpha, byte.MaxValue);
        }
    }
}
