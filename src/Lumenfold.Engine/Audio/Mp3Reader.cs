using NLayer;

namespace Lumenfold.Engine.Audio;

/// <summary>Decodes MP3 files to the length that their frames declare, with damaged frames heard as silence.</summary>
internal sealed class Mp3Reader
{
    // The fewest samples that a frame of any layer has, so that a step past a damaged frame never skips a whole good one.
    private const int SmallestFrame = 384;

    // The most a frame of any layer has; the decoder is read a frame at a time, so that a failure loses no more.
    private const int LargestFrame = 1152;

    // Past this much that cannot be decoded in one stretch, it is more than a damaged frame or two.
    private const int LongestGap = 4 * LargestFrame;

    private readonly MpegFile decoder;
    private readonly int channels;
    private readonly short[] samples;
    private long read;

    // Where the stretch began that nothing could be decoded of since.
    private long? gapStart;

    private Mp3Reader(MpegFile decoder)
    {
        this.decoder = decoder;
        channels = decoder.Channels;
        var declared = decoder.Length / sizeof(float);
        if (declared > Waveform.MostSamples)
            throw new InvalidDataException("it is too long");
        samples = new short[declared];
    }

    /// <summary>How many samples of each channel could not be decoded, and are silent.</summary>
    private long Silenced { get; set; }

    public static Waveform Read(byte[] file)
    {
        using var decoder = Open(file);
        Waveform.CheckFormat(decoder.Channels, decoder.SampleRate);
        var reader = new Mp3Reader(decoder);
        reader.ReadAll();
        return new Waveform(reader.samples, decoder.Channels, decoder.SampleRate)
        {
            SilencedSeconds = (float)reader.Silenced / decoder.SampleRate,
        };
    }

    // The decoder meets what it cannot read with whatever exception its indexing runs into, or with words of its own.
    private static MpegFile Open(byte[] file)
    {
        MpegFile? decoder = null;
        try
        {
            decoder = new MpegFile(new MemoryStream(file, writable: false));
            _ = decoder.Length;
            return decoder;
        }
        catch (Exception failure)
        {
            decoder?.Dispose();
            throw new InvalidDataException("it is neither WAV nor a whole MP3", failure);
        }
    }

    // The decoder takes a damaged frame for the end of the stream, or throws on it; it is then started again past it.
    private void ReadAll()
    {
        var block = new float[LargestFrame * channels];
        while (read < samples.Length)
        {
            var count = (int)Math.Min(TryRead(block), samples.Length - read);
            if (count <= 0)
            {
                Resume();
                continue;
            }

            gapStart = null;
            foreach (var level in block.AsSpan(0, count))
                samples[read++] = Waveform.Quantise(level);
        }
    }

    private int TryRead(float[] block)
    {
        try
        {
            return decoder.ReadSamples(block, 0, block.Length);
        }
        catch (Exception)
        {
            return 0;
        }
    }

    private void Resume()
    {
        var start = read;
        gapStart ??= start;
        var stop = Math.Max(start, decoder.Position / sizeof(float));
        var step = SmallestFrame * channels;
        for (var next = stop + step; next - gapStart <= LongestGap * channels; next += step)
        {
            if (next >= samples.Length || TrySeek(next))
            {
                read = Math.Min(next, samples.Length);
                Silenced += (read - start) / channels;
                return;
            }
        }

        var seconds = (float)gapStart / channels / decoder.SampleRate;
        throw new InvalidDataException($"it is damaged beyond repair at {seconds:0.###} s");
    }

    private bool TrySeek(long sample)
    {
        try
        {
            decoder.Position = sample * sizeof(float);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
