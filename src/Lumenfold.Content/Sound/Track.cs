namespace Lumenfold.Content.Sound;

/// <summary>A stereo mix; in a loop, whatever rings past the end is heard at the start.</summary>
internal sealed class Track(float seconds, bool loops = false)
{
    // Notes that still ring at the end are faded over the last quarter, but for no longer than this.
    private const float LongestFade = 0.5f;

    private readonly Vector2[] frames = new Vector2[Signal.Frames(seconds)];

    /// <summary>Mixes samples in at a time, with a pan from -1 (left) to 1 (right).</summary>
    public Track Add(float at, float[] samples, float gain = 1, float pan = 0)
    {
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        var start = Signal.Frames(at);
        var count = loops ? samples.Length : Math.Min(samples.Length, frames.Length - start);
        for (var index = 0; index < count; index++)
            frames[(start + index) % frames.Length] += new Vector2(left, right) * (samples[index] * gain);
        return this;
    }

    /// <summary>Plays notes written a step apart, such as "E5 . G5", where a dot is a rest.</summary>
    public Track Play(float at, float step, string notes, Func<float, float[]> instrument, float gain = 1, float pan = 0)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
        {
            if (note != ".")
                Add(at + index * step, instrument(Signal.Pitch(note)), gain, pan);
        }

        return this;
    }

    public Track InRoom(float wetness)
    {
        var (left, right) = (new Reverb(stretch: 1), new Reverb(stretch: 1.04f));

        // A loop is first run through unheard, so that its start carries the echo of its end.
        foreach (var frame in loops ? frames : [])
            Echo(frame);
        foreach (ref var frame in frames.AsSpan())
            frame += Echo(frame) * wetness;
        return this;

        Vector2 Echo(Vector2 frame) => new(left.Next(frame.X), right.Next(frame.Y));
    }

    /// <summary>A 16-bit WAV file whose loudest sample has the given level.</summary>
    public byte[] ToWav(float peak)
    {
        const short Channels = 2;
        const short FrameSize = Channels * sizeof(short);
        var gain = peak * short.MaxValue / frames.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        var fadeFrames = MathF.Min(LongestFade, seconds / 4) * Signal.SampleRate;

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + frames.Length * FrameSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(Channels);
        writer.Write(Signal.SampleRate);
        writer.Write(Signal.SampleRate * FrameSize);
        writer.Write(FrameSize);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(frames.Length * FrameSize);
        for (var index = 0; index < frames.Length; index++)
        {
            var fade = loops ? 1 : Signal.Ramp((frames.Length - index) / fadeFrames);
            writer.Write((short)MathF.Round(frames[index].X * gain * fade));
            writer.Write((short)MathF.Round(frames[index].Y * gain * fade));
        }

        return file.ToArray();
    }
}
