using System.Buffers.Binary;
using NLayer;

namespace Lumenfold.Engine.Audio;

/// <summary>One frame of an MP3 file: where it lies, and what its four-byte header says of it.</summary>
internal readonly record struct Mp3Frame(int Offset, int Length, uint Header)
{
    public const int HeaderSize = 4;

    private const int ReservedVersion = 1;
    private const int Mpeg1 = 3;
    private const int Mpeg2 = 2;
    private const int LayerOne = 3;
    private const int LayerThree = 1;
    private const int MonoMode = 3;
    private const int ChecksumSize = 2;
    private const int FreeFormat = 0;

    // A frame of free format at 640 kbit/s, the most that encoders write, and 8 kHz: its stream's next header is no further.
    private const int LongestFreeFrame = 72 * 640_000 / 8_000 + 1;

    // The header's bits that stay the same through a stream: all but the padding, private and later bits.
    private const uint StreamBits = 0xFFFF_FCC0;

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

    public MpegVersion Version => VersionBits switch
    {
        Mpeg1 => MpegVersion.Version1,
        Mpeg2 => MpegVersion.Version2,
        _ => MpegVersion.Version25,
    };

    public MpegLayer Layer => (MpegLayer)(4 - LayerBits);

    public int BitRateIndex => (int)(Header >> 12) & 15;

    public int SampleRateIndex => (int)(Header >> 10) & 3;

    public int SampleRate => Mpeg1Rates[SampleRateIndex] >> (IsMpeg1 ? 0 : VersionBits == Mpeg2 ? 1 : 2);

    /// <summary>In bit/s; a frame of free format gives none in its header, so it follows from the frame's length.</summary>
    public int BitRate => BitRateIndex == FreeFormat
        ? (Length / SlotSize - Padding) * SampleRate / SlotsPerRate
        : BitRates[IsMpeg1 ? 3 - LayerBits : LayerBits == LayerOne ? 3 : 4][BitRateIndex] * 1000;

    /// <summary>The length of a frame of free format without its padding, which is the same through its stream; else 0.</summary>
    public int FreeLength => BitRateIndex == FreeFormat ? Length - Padding * SlotSize : 0;

    public bool HasCrc => (Header & 0x10000) == 0;

    public MpegChannelMode ChannelMode => (MpegChannelMode)ChannelModeBits;

    public int ChannelModeExtension => (int)(Header >> 4) & 3;

    public bool IsCopyrighted => (Header & 8) != 0;

    public int Channels => ChannelModeBits == MonoMode ? 1 : 2;

    /// <summary>Samples of each channel.</summary>
    public int SampleCount => LayerBits == LayerOne ? 384 : LayerBits == LayerThree && !IsMpeg1 ? 576 : 1152;

    /// <summary>Where the audio data begins, past the header and its checksum.</summary>
    public int DataOffset => Offset + HeaderSize + (HasCrc ? ChecksumSize : 0);

    private int VersionBits => (int)(Header >> 19) & 3;

    private int LayerBits => (int)(Header >> 17) & 3;

    private int ChannelModeBits => (int)(Header >> 6) & 3;

    private bool IsMpeg1 => VersionBits == Mpeg1;

    private int Padding => (int)(Header >> 9) & 1;

    // A frame holds so many slots times its bit rate over its sample rate, and one more when padded; Layer I's slots are
    // four bytes each.
    private int SlotsPerRate => LayerBits == LayerOne ? 12 : LayerBits == LayerThree && !IsMpeg1 ? 72 : 144;

    private int SlotSize => LayerBits == LayerOne ? 4 : 1;

    /// <summary>
    /// The frame whose header starts there, if one does. A frame of free format is as long as the others of its stream,
    /// whose unpadded length is given once known, or else reaches to the next header of the same stream.
    /// </summary>
    public static Mp3Frame? At(ReadOnlySpan<byte> file, int offset, int freeLength = 0)
    {
        if (offset + HeaderSize > file.Length)
            return null;

        var header = BinaryPrimitives.ReadUInt32BigEndian(file[offset..]);
        var frame = new Mp3Frame(offset, 0, header);
        var (sync, rateIndex) = (header >> 21, frame.SampleRateIndex);
        if (sync != 0x7FF || frame.VersionBits == ReservedVersion || frame.LayerBits == 0
            || frame.BitRateIndex == 15 || rateIndex == 3)
            return null;

        var length = frame.BitRateIndex != FreeFormat
            ? (frame.SlotsPerRate * frame.BitRate / frame.SampleRate + frame.Padding) * frame.SlotSize
            : freeLength > 0 ? freeLength + frame.Padding * frame.SlotSize : frame.DistanceToNext(file);
        return length > HeaderSize ? frame with { Length = length } : null;
    }

    private int DistanceToNext(ReadOnlySpan<byte> file)
    {
        var end = Math.Min(Offset + LongestFreeFrame, file.Length - HeaderSize);
        for (var next = Offset + HeaderSize + 1; next <= end; next++)
        {
            if ((BinaryPrimitives.ReadUInt32BigEndian(file[next..]) & StreamBits) == (Header & StreamBits))
                return next - Offset;
        }

        return 0;
    }
}
