using SkiaSharp;

namespace Lumenfold.Engine.Graphics;

/// <summary>Pixels decoded into memory of Skia's, outside the managed heap, which goes back to the system when disposed.</summary>
internal sealed class DecodedPicture(SKBitmap bitmap) : IDisposable
{
    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    /// <summary>Red, green, blue and alpha of each pixel, top row first, until disposed.</summary>
    public ReadOnlySpan<byte> Rgba => bitmap.GetPixelSpan();

    public void Dispose() => bitmap.Dispose();
}
