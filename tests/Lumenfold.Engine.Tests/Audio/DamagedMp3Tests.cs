using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Audio;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Engine.Tests.Audio;

public sealed class DamagedMp3Tests : IDisposable
{
    // 126 frames of 1152 samples at 48 kHz.
    private const float Length = 3.024f;
    private const int FrameCount = 126;
    private const int FrameSize = 192;
    private const int FrameSamples = 1152;
    private const int Rate = 48_000;

    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(24, 1)]
    [InlineData(24, 2)]
    [InlineData(FrameCount - 1, 1)]
    public void An_mp3_with_a_damaged_frame_keeps_its_length_and_the_sound_of_every_other_frame(int first, int count)
    {
        var clip = Load("Hum.mp3", Tone(first, count))!;

        Assert.Equal(Length, clip.Seconds, 0.001f);
        var frames = Enumerable.Range(0, FrameCount);
        var heard = frames.Where(frame => Enumerable.Range(frame * FrameSamples, FrameSamples).Any(at => clip.Waveform[at].X != 0));
        Assert.Equal(frames.Except(Enumerable.Range(first, count)), heard);
        Assert.Contains("Hum.mp3", Assert.Single(test.Entries, entry => entry.Kind == LogKind.Warning).Text);
    }

    [Theory]
    [InlineData(FrameCount, 24, 20, "damaged beyond repair at 0.576 s")]
    [InlineData(3, 0, 3, "none of its frames can be decoded")]
    public void An_mp3_that_cannot_be_made_good_is_refused_by_name_and_reason(int frames, int first, int count, string reason)
    {
        Assert.Null(Load("Hum.mp3", Tone(first, count, frames)));

        Assert.Matches($"Hum.mp3.*{reason}", Assert.Single(test.Errors));
        Assert.DoesNotContain(test.Entries, entry => entry.Kind == LogKind.Warning);
    }

    private AudioClip? Load(string name, byte[] file)
    {
        AtomicFile.Write(Path.Combine(test.World.ContentFolder, name), file);
        return test.World.Resources.Load<AudioClip>(Path.GetFileNameWithoutExtension(name));
    }

    // MPEG-1 Layer II, mono, 48 kHz, 64 kbit/s: the lowest sub-band holds its loudest level, three steps grouped by five
    // bits. A damaged frame asks for more bits than it has.
    private static byte[] Tone(int firstDamaged, int damaged, int frames = FrameCount)
    {
        var file = new byte[frames * FrameSize];
        for (var index = 0; index < frames; index++)
        {
            var frame = file.AsSpan(index * FrameSize, FrameSize);
            ((byte[])[0xFF, 0xFD, 0x44, 0xC0]).CopyTo(frame);
            if (index >= firstDamaged && index < firstDamaged + damaged)
            {
                frame[4..].Fill(0xFF);
                continue;
            }

            var bits = new BitWriter(frame[4..]);
            bits.Write(1, 4);
            bits.Skip((10 * 4) + (12 * 3) + (4 * 2));
            bits.Write(2, 2);
            bits.Skip(6);
            for (var granule = 0; granule < 12; granule++)
                bits.Write(26, 5);
        }

        return file;
    }

    private ref struct BitWriter(Span<byte> bytes)
    {
        private readonly Span<byte> bytes = bytes;
        private int at;

        public void Write(int value, int count)
        {
            for (var bit = count - 1; bit >= 0; bit--, at++)
            {
                if ((value >> bit & 1) != 0)
                    bytes[at / 8] |= (byte)(0x80 >> (at % 8));
            }
        }

        public void Skip(int count) => at += count;
    }
}
