namespace Lumenfold.Rendering.Gpu;

/// <summary>Converts RGBA pixels between the engine's straight alpha and the premultiplied alpha of the GPU.</summary>
internal static class Alpha
{
    private const int Channels = 3;

    public static byte[] Premultiplied(ReadOnlySpan<byte> straight)
    {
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
