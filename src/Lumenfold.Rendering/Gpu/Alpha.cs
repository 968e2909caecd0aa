using System.Runtime.InteropServices;

namespace Lumenfold.Rendering.Gpu;

/// <summary>Converts RGBA pixels between the engine's straight alpha and the premultiplied alpha of the GPU.</summary>
internal static class Alpha
{
    private const int Channels = 3;
    private const uint LeastOpaquePixel = 0xFF000000;

    /// <summary>An opaque picture needs no change, and is spared the copy.</summary>
    public static ReadOnlySpan<byte> Premultiplied(ReadOnlySpan<byte> straight)
    {
        if (!MemoryMarshal.Cast<byte, uint>(straight).ContainsAnyInRange(0u, LeastOpaquePixel - 1))
            return straight;

        var pixels = straight.ToArray();
        for (var start = 0; start < pixels.Length; start += Texture.BytesPerPixel)
        {
            var alpha = pixels[start + Channels];
            for (var channel = 0; channel < Channels && alpha < byte.MaxValue; channel++)
                pixels[start + channel] = (byte)((pixels[start + channel] * alpha + byte.MaxValue / 2) / byte.MaxValue);
        }

        return pixels;
    }

    public static void Straighten(Span<byte> pixels)
    {
        for (var start = 0; start < pixels.Length; start += Texture.BytesPerPixel)
        {
            var alpha = pixels[start + Channels];
            for (var channel = 0; channel < Channels && alpha is > 0 and < byte.MaxValue; channel++)
                pixels[start + channel] = (byte)Math.Min(pixels[start + channel] * byte.MaxValue / alpha, byte.MaxValue);
        }
    }
}
