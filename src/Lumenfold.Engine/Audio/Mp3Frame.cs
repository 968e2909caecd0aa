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

    public int BitRate => BitRates[IsMpeg1 ? 3 - LayerBits : LayerBits == LayerOne ? 3 : 4][BitRateIndex] * 1000;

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

    /// <summary>The frame whose header starts there, if one does.</summary>
    public static Mp3Frame? At(ReadOnlySpan<byte> file, int offset)
    {
        if (offset + HeaderSize > file.Length)
            return null;

        var header = BinaryPrimitives.ReadUInt32BigEndian(file[offset..]);
        var frame = new Mp3Frame(offset, 0, header);
        var (sync, rateIndex) = (header >> 21, frame.SampleRateIndex);
        if (sync != 0x7FF || frame.VersionBits == ReservedVersion || frame.LayerBits == 0
            || frame.BitRateIndex is 0 or 15 || rateIndex == 3)
            return null;

        var padding = (int)(header >> 9) & 1;
        var length = frame.LayerBits == LayerOne
            ? (12 * frame.BitRate / frame.SampleRate + padding) * 4
            : (frame.LayerBits == LayerThree && !frame.IsMpeg1 ? 72 : 144) * frame.BitRate / frame.SampleRate + padding;
        return frame with { Length = length };
    }
}
