using System.Buffers.Binary;

namespace Lumenfold.Engine.Audio;

/// <summary>Where each frame of an MP3 file begins, as the frame headers tell, so that decoding can start again at any.</summary>
internal static class Mp3Frames
{
    private const int HeaderSize = 4;
    private const int TagHeaderSize = 10;
    private const int ReservedVersion = 1;
    private const int Mpeg1 = 3;
    private const int LayerOne = 3;
    private const int LayerThree = 1;

    // In kbit/s by bit-rate index: MPEG-1 Layer I, II and III, then MPEG-2 and 2.5 Layer I, and their Layer II and III.
    private static readonly int[][] BitRates =
    [
        [0, 32, 64, 96, 128, 160, 192, 224, 256, 288, 320, 352, 384, 416, 448],
        [0, 32, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 384],
        [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320],
        [0, 32, 48, 56, 64, 80, 96, 112, 128, 144, 160, 176, 192, 224, 256],
        [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160],
    ];

    private static readonly int[] Mpeg1Rates = [44_100, 48_000, 32_000];

    /// <summary>The offset of every frame; a stretch that no header explains is passed over to the next frame found.</summary>
    public static List<int> Offsets(ReadOnlySpan<byte> file)
    {
        var offsets = new List<int>();
        var at = TagLength(file);
        var isFound = false;
        while (at + HeaderSize <= file.Length)
        {
            // A header right after a frame is trusted; one met by searching must have another after it, or end the file.
            var length = LengthAt(file, at);
            isFound = length > 0 && (isFound || FollowsOn(file, at + length));
            if (isFound)
                offsets.Add(at);
            at += isFound ? length : 1;
        }

        return offsets;
    }

    // An ID3v2 tag before the first frame gives its size in seven bits a byte.
    private static int TagLength(ReadOnlySpan<byte> file)
    {
        if (file.Length < TagHeaderSize || !file.StartsWith("ID3"u8))
            return 0;

        var size = 0;
        foreach (var part in file[6..TagHeaderSize])
            size = (size << 7) | (part & 0x7F);
        var hasFooter = (file[5] & 0x10) != 0;
        return TagHeaderSize + size + (hasFooter ? TagHeaderSize : 0);
    }

    private static bool FollowsOn(ReadOnlySpan<byte> file, int next) =>
        next + HeaderSize > file.Length || LengthAt(file, next) > 0;

    /// <summary>The frame's length in bytes if a header starts there, else 0.</summary>
    private static int LengthAt(ReadOnlySpan<byte> file, int at)
    {
        if (at + HeaderSize > file.Length)
            return 0;

        var header = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
        var (sync, version, layer) = (header >> 21, (int)(header >> 19) & 3, (int)(header >> 17) & 3);
        var (bitRateIndex, rateIndex, padding) = ((int)(header >> 12) & 15, (int)(header >> 10) & 3, (int)(header >> 9) & 1);
        if (sync != 0x7FF || version == ReservedVersion || layer == 0 || bitRateIndex is 0 or 15 || rateIndex == 3)
            return 0;

        var isMpeg1 = version == Mpeg1;
        var table = isMpeg1 ? 3 - layer : layer == LayerOne ? 3 : 4;
        var bitRate = BitRates[table][bitRateIndex] * 1000;
        var rate = Mpeg1Rates[rateIndex] >> (isMpeg1 ? 0 : version == 2 ? 1 : 2);
        if (layer == LayerOne)
            return (12 * bitRate / rate + padding) * 4;

        var slots = layer == LayerThree && !isMpeg1 ? 72 : 144;
        return slots * bitRate / rate + padding;
    }
}
