/*
 * Wraps Skia so that callers deal only in RGBA bytes, four to a pixel, with straight alpha. Each
 * decoding path goes through Open, which refuses a file before pixel memory is allocated, and then
 * Check, which turns a failed read into an InvalidDataException that names the picture. One path
 * fills a managed array to be kept, the other a bitmap in Skia's memory that has to be disposed.
 * Encoding and scaling start from a Skia copy of the texture's pixels.
 */
using SkiaSharp;

namespace Lumenfold.Engine.Graphics;

/// <summary>Turns picture files into pixels and back, and scales pixels.</summary>
internal static class ImageCodec
{
    // A few bytes of header can claim any size, so the claim is checked before memory is set aside for it.
    private const long MostPixels = 32_000_000;

    public static (int Width, int Height, byte[] Rgba) Decode(ReadOnlySpan<byte> file, string name)
    {
        using var codec = Open(file, name);
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        // The product fits an int, since Open stops at 32,000,000 pixels, which make 128,000,000
        // bytes.
        var rgba = new byte[width * height * Texture.BytesPerPixel];
        Check(codec.GetPixels(Layout(width, height), rgba), name);
        return (width, height, rgba);
    }

    /// <summary>Decodes into memory of Skia's, which goes back to the system as soon as the reader is done.</summary>
    public static void Decode(ReadOnlySpan<byte> file, string name, PixelReader reader)
    {
        using var picture = DecodeOutsideTheHeap(file, name);
        reader(picture.Rgba);
    }

    /// <summary>
    /// The caller owns the result and must dispose it. If reading fails, the bitmap is disposed
    /// here, as nobody else holds it yet.
    /// </summary>
    public static DecodedPicture DecodeOutsideTheHeap(ReadOnlySpan<byte> file, string name)
    {
        using var codec = Open(file, name);
        var bitmap = new SKBitmap(Layout(codec.Info.Width, codec.Info.Height));
        try
        {
            Check(codec.GetPixels(bitmap.Info, bitmap.GetPixels()), name);
            return new DecodedPicture(bitmap);
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
    }

    public static byte[] EncodePng(Texture texture)
    {
        using var image = ImageOf(texture);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public static void Scale(Texture source, Texture target)
    {
        // Filtered with premultiplied alpha, or the colour of clear pixels would darken every outline.
        using var straight = ImageOf(source);
        using var whole = new SKBitmap(straight.Info.WithAlphaType(SKAlphaType.Premul));
        using var scaled = new SKBitmap(whole.Info.WithSize(target.Width, target.Height));
        using var result = new SKBitmap(Layout(target.Width, target.Height));
        straight.ReadPixels(whole.Info, whole.GetPixels());
        whole.ScalePixels(scaled, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var pixels = scaled.PeekPixels();
        // The two layouts differ in alpha type, so this read also turns premultiplied colours back
        // into straight ones; a plain byte copy would leave half-clear pixels too dark.
        pixels.ReadPixels(result.Info, result.GetPixels(), result.RowBytes);
        result.GetPixelSpan().CopyTo(target.Edit());
    }

    private static SKCodec Open(ReadOnlySpan<byte> file, string name)
    {
        using var data = SKData.CreateCopy(file);
        var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{name} is not a picture.");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        // Both limits count: 8192x8192 passes the first but fails the second with 67,108,864
        // pixels, while 8192x3906 passes both with 31,997,952.
        if (Math.Max(width, height) <= Texture.LargestSide && (long)width * height <= MostPixels)
            return codec;

        // A refused codec reaches no caller that could dispose it.
        codec.Dispose();
        throw new InvalidDataException($"{name} is too large a picture: {width}x{height}.");
    }

    private static void Check(SKCodecResult result, string name)
    {
        var fault = result switch
        {
            SKCodecResult.Success => null,
            SKCodecResult.IncompleteInput => "its pixels stop short",
            SKCodecResult.ErrorInInput or SKCodecResult.InvalidInput => "its pixels are garbled",
            _ => "its pixels are stored in a way that cannot be read",
        };
        if (fault is not null)
            throw new InvalidDataException($"{name} is a damaged picture: {fault}.");
    }

    private static SKImage ImageOf(Texture texture) =>
        SKImage.FromPixelCopy(Layout(texture.Width, texture.Height), texture.Pixels);

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
