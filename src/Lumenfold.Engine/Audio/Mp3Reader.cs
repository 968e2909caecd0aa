using NLayer;

namespace Lumenfold.Engine.Audio;

/// <summary>
/// Decodes MP3 files to the length that their frames declare, with damaged frames heard as silence. Each frame is
/// decoded once, in order, from where the scan found it, so that the work follows the length of the file.
/// </summary>
internal sealed class Mp3Reader
{
    // So many damaged frames in a row are a scratch, heard as silence; one more, and the file is past repair.
    private const int LongestGap = 4;

    private readonly List<Mp3Frame> frames;
    private readonly int channels;
    private readonly int sampleRate;
    private readonly short[] samples;
    private readonly MpegFrameDecoder decoder = new();
    private readonly Mp3FrameBits bits;
    private readonly float[] block;
    private int damaged;
    private int heard;

    private Mp3Reader(byte[] file, List<Mp3Frame> frames)
    {
        this.frames = frames;
        (channels, sampleRate) = (frames[0].Channels, frames[0].SampleRate);
        Waveform.CheckFormat(channels, sampleRate);
        var declared = frames.Sum(frame => (long)frame.SampleCount) * channels;
        samples = declared <= Waveform.MostSamples ? new short[declared] : throw new InvalidDataException("it is too long");
        bits = new Mp3FrameBits(file);
        block = new float[frames.Max(frame => frame.SampleCount) * channels];
        Mp3ShortWindows.Mend(decoder, frames[0]);
    }

    public static Waveform Read(byte[] file)
    {
        var frames = Mp3Frames.Find(file);

        // The encoder may open with a frame that describes the file rather than sounds, and says what it added to them.
        var note = frames.Count > 0 ? Mp3Note.On(frames[0], file) : null;
        if (note is not null)
            frames.RemoveAt(0);
        if (frames.Count == 0)
            throw new InvalidDataException("it is neither WAV nor a whole MP3");

        var reader = new Mp3Reader(file, frames);
        reader.ReadAll();
        if (reader.heard == 0)
            throw new InvalidDataException("none of its frames can be decoded");
        if (reader.IsMostlyDamaged)
            throw MostlyDamaged();

        return new Waveform(reader.Trimmed(note ?? (0, 0)), reader.channels, reader.sampleRate)
        {
            SilencedSeconds = (float)reader.SilencedFrames / reader.sampleRate,
        };
    }

    /// <summary>How many samples of each channel could not be decoded, and are silent.</summary>
    private long SilencedFrames { get; set; }

    private bool IsMostlyDamaged => damaged * 2 > frames.Count;

    private void ReadAll()
    {
        var (at, inARow, gapStart) = (0L, 0, 0L);
        foreach (var frame in frames)
        {
            var count = frame.SampleCount * channels;
            if (TryDecode(frame, count))
            {
                inARow = 0;
                heard++;
                foreach (var level in block.AsSpan(0, count))
                    samples[at++] = Waveform.Quantise(level);
                continue;
            }

            gapStart = inARow++ == 0 ? at : gapStart;
            damaged++;
            if (inARow > LongestGap)
                throw new InvalidDataException($"it is damaged beyond repair at {Seconds(gapStart):0.###} s");
            if (IsMostlyDamaged && heard > 0)
                throw MostlyDamaged();

            SilencedFrames += frame.SampleCount;
            at += count;
        }
    }

    private short[] Trimmed((int Before, int After) added)
    {
        var start = (int)Math.Min((long)added.Before * channels, samples.Length);
        var end = (int)Math.Max(samples.Length - (long)added.After * channels, start);
        return start == 0 && end == samples.Length ? samples : samples[start..end];
    }

    // The decoder meets what it cannot read with whatever exception its indexing runs into, or with words of its own.
    private bool TryDecode(Mp3Frame frame, int count)
    {
        if (frame.Channels != channels || frame.SampleRate != sampleRate)
            return false;

        bits.Show(frame);
        try
        {
            if (decoder.DecodeFrame(bits, block, 0) == count)
                return true;
        }
        catch (Exception)
        {
            // The decoder is left as it is: started afresh, it would lose the bits that later frames borrow from earlier ones.
        }

        return false;
    }

    private static InvalidDataException MostlyDamaged() => new("most of its frames are damaged");

    private float Seconds(long sample) => (float)sample / channels / sampleRate;
}
