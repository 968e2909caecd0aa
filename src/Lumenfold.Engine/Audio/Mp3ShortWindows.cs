using System.Buffers.Binary;
using System.Reflection;
using NLayer;

namespace Lumenfold.Engine.Audio;

/// <summary>
/// Mends the decoder's table of the short window that each line of a granule belongs to. The decoder leaves the highest
/// short band in the first window, so that band's second and third windows took the first one's gain: up to 2^14 too
/// loud, heard as a burst of noise where an encoder gave the windows unlike gains.
/// </summary>
internal static class Mp3ShortWindows
{
    private const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;
    private const int Windows = 3;
    private const int HighestBand = 12;

    private static readonly FieldInfo? LayerDecoder = typeof(MpegFrameDecoder).GetField("_layerIIIDecoder", Private);
    private static readonly FieldInfo? ShortBands = LayerDecoder?.FieldType.GetField("_sfBandIndexS", Private);
    private static readonly FieldInfo? WindowOfLine = LayerDecoder?.FieldType.GetField("_cbwLookupS", Private);

    /// <summary>Makes the decoder build its tables for the stream of that frame, which it keeps, and mends them.</summary>
    public static void Mend(MpegFrameDecoder decoder, Mp3Frame format)
    {
        if (format.Layer != MpegLayer.LayerIII)
            return;

        // A frame of the same header and nothing else is silent: all its granules are empty and borrow no bits.
        var silent = new byte[format.Length];
        BinaryPrimitives.WriteUInt32BigEndian(silent, format.Header);
        var bits = new Mp3FrameBits(silent);
        bits.Show(format with { Offset = 0 });
        decoder.DecodeFrame(bits, new float[2 * format.SampleCount], 0);
        decoder.Reset();

        if (LayerDecoder?.GetValue(decoder) is not { } layer
            || ShortBands?.GetValue(layer) is not int[] bands
            || WindowOfLine?.GetValue(layer) is not byte[] windows)
            return;

        // Each short band holds its lines window after window, as wide in each.
        var (start, width) = (bands[HighestBand] * Windows, bands[HighestBand + 1] - bands[HighestBand]);
        for (var line = start; line < Math.Min(start + Windows * width, windows.Length); line++)
            windows[line] = (byte)((line - start) / width);
    }
}
