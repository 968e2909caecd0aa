using NLayer;

namespace Lumenfold.Engine.Audio;

/// <summary>
/// Hands the decoder one frame's header and the bits of its audio data. A frame that asks for more bits than it holds
/// is damaged, and reading past its end throws rather than running on into the next frame.
/// </summary>
internal sealed class Mp3FrameBits(byte[] file) : IMpegFrame
{
    private const int BitsPerByte = 8;

    private Mp3Frame frame;
    private long bit;
    private long endBit;

    public int SampleRate => frame.SampleRate;

    public int SampleRateIndex => frame.SampleRateIndex;

    public int FrameLength => frame.Length;

    public int BitRate => frame.BitRate;

    public MpegVersion Version => frame.Version;

    public MpegLayer Layer => frame.Layer;

    public MpegChannelMode ChannelMode => frame.ChannelMode;

    public int ChannelModeExtension => frame.ChannelModeExtension;

    public int SampleCount => frame.SampleCount;

    public int BitRateIndex => frame.BitRateIndex;

    public bool IsCopyrighted => frame.IsCopyrighted;

    public bool HasCrc => frame.HasCrc;

    // The checksum is not tested: a damaged frame shows itself by what it asks for.
    public bool IsCorrupted => false;

    public void Show(Mp3Frame shown)
    {
        frame = shown;
        Reset();
    }

    public void Reset()
    {
        bit = (long)frame.DataOffset * BitsPerByte;
        endBit = (long)(frame.Offset + frame.Length) * BitsPerByte;
    }

    public int ReadBits(int bitCount)
    {
        if (bitCount is < 0 or > 32 || bit + bitCount > endBit)
            throw new InvalidDataException("a frame asks for more bits than it holds");

        var value = 0u;
        for (var left = bitCount; left > 0;)
        {
            var (index, used) = ((int)(bit / BitsPerByte), (int)(bit % BitsPerByte));
            var taken = Math.Min(BitsPerByte - used, left);
            var part = (uint)(file[index] >> (BitsPerByte - used - taken)) & ((1u << taken) - 1);
            value = (value << taken) | part;
            left -= taken;
            bit += taken;
        }

        return unchecked((int)value);
    }
}
