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
    private const int Rate = 48_000;

    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(24, 1, 1.0f)]
    [InlineData(24, 2, 1.0f)]
    [InlineData(FrameCount - 1, 1, 2.9f)]
    public void An_mp3_with_a_damaged_frame_keeps_its_length_and_the_sound_of_the_others(int first, int count, float heardAt)
    {
        var clip = Load("Hum.mp3", Tone(first, count))!;

        Assert.Equal(Length, clip.Seconds, 0.001f);
        var heard = (int)(heardAt * Rate);
        Assert.Contains(Enumerable.Range(heard, Rate / 20), frame => clip.Waveform[frame].X != 0);
        Assert.Contains("Hum.mp3", Assert.Single(test.Entries, entry => entry.Kind == LogKind.Warning).Text);
    }

    [Fact]
    public void An_mp3_damaged_over_many_frames_is_refused_by_name_and_place()
    {
        Assert.Null(Load("Hum.mp3", Tone(24, 20)));

        Assert.Matches("Hum.mp3.*damaged.*0.576 s", Assert.Single(test.Errors));
    }

    private AudioClip? Load(string name, byte[] file)
    {
        AtomicFile.Write(Path.Combine(test.World.ContentFolder, name), file);
        return test.World.Resources.Load<AudioClip>(Path.GetFileNameWithoutExtension(name));
    }

    // MPEG-1 Layer II, mono, 48 kHz, 64 kbit/s: the lowest sub-band holds its loudest level, three steps grouped by five
    // bits. A damaged frame asks for more bits than it has.
    private static byte[] Tone(int firstDamaged, int damaged)
    {
        var file = new byte[FrameCount * FrameSize];
        for (var index = 0; index < FrameCount; index++)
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
