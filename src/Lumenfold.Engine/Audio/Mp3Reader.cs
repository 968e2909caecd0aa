using NLayer;

namespace Lumenfold.Engine.Audio;

/// <summary>Decodes MP3 files.</summary>
internal static class Mp3Reader
{
    private const int BlockSize = 8 * 1152;

    public static Waveform Read(byte[] file)
    {
        try
        {
            using var decoder = new MpegFile(new MemoryStream(file, writable: false));
            Waveform.CheckFormat(decoder.Channels, decoder.SampleRate);
            return new Waveform(ReadSamples(decoder), decoder.Channels, decoder.SampleRate);
        }
        catch (Exception failure) when (failure is not InvalidDataException)
        {
            // The decoder meets damaged frames with whatever exception its indexing runs into.
            throw new InvalidDataException("it is neither WAV nor a whole MP3", failure);
        }
    }

    private static short[] ReadSamples(MpegFile decoder)
    {
        var samples = new List<short>();
        var block = new float[BlockSize];
        while (decoder.ReadSamples(block, 0, block.Length) is > 0 and var count)
        {
            if (samples.Count + count > Waveform.MostSamples)
                throw new InvalidDataException("it is too long");
            foreach (var level in block.AsSpan(0, count))
                samples.Add(Waveform.Quantise(level));
        }

        return [.. samples];
    }
}
