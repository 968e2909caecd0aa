using NLayer;

namespace Lumenfold.Engine.Audio;

/// <summary>Decodes MP3 files to the length that their frames declare, with damaged frames heard as silence.</summary>
internal sealed class Mp3Reader : IDisposable
{
    // The fewest samples that a frame of any layer has, so that a step past a damaged frame never skips a whole good one.
    private const int SmallestFrame = 384;

    // The most a frame of any layer has; the decoder is read a frame at a time, so that a failure loses no more.
    private const int LargestFrame = 1152;

    // Past this much that cannot be decoded in one stretch, it is more than a damaged frame or two.
    private const int LongestGap = 4 * LargestFrame;

    private readonly byte[] file;
    private readonly int channels;
    private readonly short[] samples;

    // Where each frame begins, when the frames line up with the decoder's samples; else null.
    private readonly List<int>? frames;
    private readonly long frameSamples;
    private MpegFile decoder;
    private long read;

    // Where the stretch began that nothing could be decoded of since.
    private long? gapStart;

    private Mp3Reader(byte[] file, MpegFile decoder, long declared)
    {
        this.file = file;
        this.decoder = decoder;
        channels = decoder.Channels;
        samples = new short[declared];

        // A leading tag frame, or the encoder's delay trimmed off, would put each frame elsewhere than its count says.
        var offsets = Mp3Frames.Offsets(file);
        frameSamples = offsets.Count > 0 ? declared / offsets.Count : 0;
        var isWhole = offsets.Count > 0 && declared % offsets.Count == 0;
        frames = isWhole && frameSamples / channels is SmallestFrame or LargestFrame / 2 or LargestFrame ? offsets : null;
    }

    /// <summary>How many samples of each channel could not be decoded, and are silent.</summary>
    private long Silenced { get; set; }

    /// <summary>How many samples, of all channels, were decoded.</summary>
    private long Heard { get; set; }

    public static Waveform Read(byte[] file)
    {
        using var reader = Prepare(file);
        reader.ReadAll();
        if (reader.Heard == 0)
            throw new InvalidDataException("none of its frames can be decoded");

        return new Waveform(reader.samples, reader.channels, reader.decoder.SampleRate)
        {
            SilencedSeconds = (float)reader.Silenced / reader.decoder.SampleRate,
        };
    }

    public void Dispose() => decoder.Dispose();

    private static Mp3Reader Prepare(byte[] file)
    {
        var decoder = Open(file);
        try
        {
            Waveform.CheckFormat(decoder.Channels, decoder.SampleRate);
            var declared = decoder.Length / sizeof(float);
            return declared <= Waveform.MostSamples
                ? new Mp3Reader(file, decoder, declared)
                : throw new InvalidDataException("it is too long");
        }
        catch
        {
            decoder.Dispose();
            throw;
        }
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
            Heard += count;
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
        read = frames is null ? SeekPast(start) : StartAfter(start / frameSamples);
        Silenced += (read - start) / channels;
    }

    // Seeking makes the decoder read the frame before, which is the damaged one, so the frame after it is lost as well.
    private long SeekPast(long start)
    {
        var stop = Math.Max(start, decoder.Position / sizeof(float));
        var step = SmallestFrame * channels;
        for (var next = stop + step; WithinGap(next); next += step)
        {
            if (next >= samples.Length || TrySeek(next))
                return Math.Min(next, samples.Length);
        }

        throw BeyondRepair();
    }

    // A decoder of its own for the rest of the file from the next frame on has nothing before it to read.
    private long StartAfter(long damaged)
    {
        for (var next = (int)damaged + 1; WithinGap(next * frameSamples); next++)
        {
            if (next >= frames!.Count)
                return samples.Length;
            if (TryStartAt(frames[next]))
                return next * frameSamples;
        }

        throw BeyondRepair();
    }

    private bool WithinGap(long sample) => sample - gapStart <= LongestGap * channels;

    private InvalidDataException BeyondRepair()
    {
        var seconds = (float)gapStart!.Value / channels / decoder.SampleRate;
        return new InvalidDataException($"it is damaged beyond repair at {seconds:0.###} s");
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

    private bool TryStartAt(int offset)
    {
        try
        {
            var rest = new MpegFile(new MemoryStream(file, offset, file.Length - offset, writable: false));
            decoder.Dispose();
            decoder = rest;
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
