/*
 * Repaints a bitmap in place: every pixel takes its colour from a slightly shifted spot, is
 * darkened by uneven pigment and tinted warm. The shifted reads come from a byte copy taken before
 * the loop, because the loop overwrites the bitmap as it goes. The same slow and fine noise steer
 * both the shift and the darkening, so frayed edges and stains follow one grain.
 */
using System.Runtime.InteropServices;
using Lumenfold.Content.Modelling;
using SkiaSharp;

namespace Lumenfold.Content.Pictures;

/// <summary>Makes a clean drawing look painted by hand on rough, warm paper.</summary>
internal static class Paper
{
    private const float Wander = 1.3f;
    private const float Fray = 0.42f;
    private const float Pooling = 0.2f;
    private const float Grain = 0.16f;

    private static readonly Vector3 Tone = new(1, 0.988f, 0.965f);

    public static void Soak(SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var clean = bitmap.Bytes;
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var index = 0; index < pixels.Length; index++)
        {
            var place = new Vector2(index % width, index / width);
            var (slow, tooth) = (Noise.At(new(place / 17, 0)), Noise.At(new(place / 1.7f, 9)));
            var drift = new Vector2(slow, Noise.At(new(place / 17, 5))) * Wander + new Vector2(tooth * Fray);
            // Stopping 1.01 short of the size leaves Sample a neighbour to the right and below: at
            // width 256 the largest x is 254.99, which blends columns 254 and 255.
            var color = Sample(Vector2.Clamp(place + drift, Vector2.Zero, new(width - 1.01f, height - 1.01f)));

            // Thicker pigment deepens the middle tones and leaves white and black alone.
            var thickness = (Noise.At(new(place.X / 70, place.Y / 38, 3)) + 0.35f * slow) * Pooling + tooth * Grain;
            // With thickness 0.2 a channel at 0.5 loses 0.25 * 0.2 and becomes 0.45, before the
            // tint.
            color = (color - (color - color * color) * thickness) * Tone * (1 - 0.012f * tooth);
            color = Vector3.Clamp(color, Vector3.Zero, Vector3.One) * 255;
            pixels[index] = (uint)color.X | (uint)color.Y << 8 | (uint)color.Z << 16 | 0xFF000000;
        }

        Vector3 Sample(Vector2 place)
        {
            var corner = (int)place.Y * width + (int)place.X;
            var upper = Vector3.Lerp(Pixel(corner), Pixel(corner + 1), place.X % 1);
            var lower = Vector3.Lerp(Pixel(corner + width), Pixel(corner + width + 1), place.X % 1);
            return Vector3.Lerp(upper, lower, place.Y % 1);
        }

        Vector3 Pixel(int index) => new Vector3(clean[4 * index], clean[4 * index + 1], clean[4 * index + 2]) / 255;
    }
}
