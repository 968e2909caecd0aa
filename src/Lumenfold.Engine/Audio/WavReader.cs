/*
 * Turns the bytes of a RIFF/WAVE file into a Waveform of interleaved 16-bit samples. Read looks up
 * the format chunk, checks what it declares, then converts the data chunk sample by sample.
 * Recognises must have accepted the bytes first, since the chunk search slices past the file
 * header without testing the length.
 */
using System.Buffers.Binary;

namespace Lumenfold.Engine.Audio;

/// <summary>Decodes WAV files of 8- to 32-bit whole or 32-bit floating-point samples.</summary>
internal static class WavReader
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int PlainFormatSize = 16;
    private const int ExtendedEncodingOffset = 24;
    private const int WholeNumbers = 1;
    private const int FloatingPoint = 3;
    private const int Extended = 0xFFFE;

    public static bool Recognises(ReadOnlySpan<byte> file) =>
        file.Length >= FileHeaderSize && file.StartsWith("RIFF"u8) && file[8..].StartsWith("WAVE"u8);

    public static Waveform Read(ReadOnlySpan<byte> file)
    {
        var format = FindChunk(file, "fmt "u8);
        if (format.Length < PlainFormatSize)
            throw new InvalidDataException("its format is cut short");

        int encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        // The extended format keeps its real encoding further in; a chunk too short to hold it
        // leaves 0xFFFE, which the check below refuses.
        if (encoding == Extended && format.Length >= ExtendedEncodingOffset + sizeof(ushort))
            encoding = BinaryPrimitives.ReadUInt16LittleEndian(format[ExtendedEncodingOffset..]);

        // Must come before the Waveform is made, which divides by the channel count.
        Waveform.CheckFormat(channels, sampleRate);
        if ((encoding, bits) is not ((WholeNumbers, 8 or 16 or 24 or 32) or (FloatingPoint, 32)))
            throw new InvalidDataException($"encoding {encoding} with {bits} bits is not supported");

        var data = FindChunk(file, "data"u8);
        var size = bits / 8;
        // Whole division drops a cut-off last sample: 7 bytes at 16 bits give 3 samples.
        var samples = new short[data.Length / size];
        for (var index = 0; index < samples.Length; index++)
            samples[index] = ReadSample(data.Slice(index * size, size), encoding);
        return new Waveform(samples, channels, sampleRate);
    }

    private static short ReadSample(ReadOnlySpan<byte> sample, int encoding)
    {
        if (encoding == FloatingPoint)
            return Waveform.Quantise(BinaryPrimitives.ReadSingleLittleEndian(sample));

        // Only 8-bit samples are unsigned; of the wider ones the two highest bytes are kept.
        return sample.Length == 1 ? (short)((sample[0] - 128) << 8) : BinaryPrimitives.ReadInt16LittleEndian(sample[^2..]);
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        var rest = file[FileHeaderSize..];
        while (rest.Length >= ChunkHeaderSize)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]);
            var body = rest[ChunkHeaderSize..];
            // A chunk that claims more bytes than remain ends the search, so even a partly present
            // data chunk is refused.
            if (size > body.Length)
                break;
            if (rest.StartsWith(name))
                return body[..(int)size];

            // Chunks start at even offsets, so a size of 5 skips 6 bytes; the Min allows for a
            // last chunk without its padding byte.
            var padded = (int)(size + size % 2);
            rest = body[Math.Min(padded, body.Length)..];
        }

        throw new InvalidDataException("it is cut short");
    }
}
