/*
 * Packs each colour into four bytes, red, green, blue, then alpha; channels are clamped to 0 to 1
 * and rounded, so 0.5 gives 128.
 */
namespace Lumenfold.Content.Avatar;

/// <summary>Packs colours as a texture holds them.</summary>
internal static class Texels
{
    public static byte[] ToBytes(IEnumerable<Color> colors)
    {
        var bytes = new List<byte>();
        foreach (var color in colors)
            bytes.AddRange(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
        return [.. bytes];
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
