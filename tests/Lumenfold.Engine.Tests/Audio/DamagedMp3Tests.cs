using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Audio;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Engine.Tests.Audio;

public sealed class DamagedMp3Tests : IDisposable
{
    // At 48 kHz, a frame of Layer I has 384 samples, and one of Layer II 1152.
    private const int FrameCount = 126;
    private const int Rate = 48_000;

    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(2, 24, 1)]
    [InlineData(2, 24, 2)]
    [InlineData(2, FrameCount - 1, 1)]
    [InlineData(1, 24, 1)]
    [InlineData(1, 24, 3)]
    [InlineData(1, 24, 4)]
    [InlineData(2, 24, 4)]
    public void An_mp3_with_a_damaged_frame_keeps_its_length_and_the_sound_of_every_other_frame(int layer, int first, int count)
    {
        var clip = Load("Hum.mp3", Tone(layer, first, count))!;

        var samples = SamplesPerFrame(layer);
        Assert.Equal((float)FrameCount * samples / Rate, clip.Seconds, 0.001f);
        var frames = Enumerable.Range(0, FrameCount);
        var heard = frames.Where(frame => Enumerable.Range(frame * samples, samples).Any(at => clip.Waveform[at].X != 0));
        Assert.Equal(frames.Except(Enumerable.Range(first, count)), heard);
        Assert.Contains("Hum.mp3", Assert.Single(test.Entries, entry => entry.Kind == LogKind.Warning).Text);
    }

    // A gap is counted in frames of whatever layer; damage on every side of a frame heard leaves too little to mend.
    [Theory]
    [InlineData(2, FrameCount, 24, 20, FrameCount, "damaged beyond repair at 0.576 s")]
    [InlineData(1, FrameCount, 24, 20, FrameCount, "damaged beyond repair at 0.192 s")]
    [InlineData(2, FrameCount, 24, 5, FrameCount, "damaged beyond repair at 0.576 s")]
    [InlineData(1, FrameCount, 24, 5, FrameCount, "damaged beyond repair at 0.192 s")]
    [InlineData(1, FrameCount, 1, 12, 13, "damaged beyond repair at 0.008 s")]
    [InlineData(2, FrameCount, 1, 4, 5, "most of its frames are damaged")]
    [InlineData(1, FrameCount, 1, 4, 5, "most of its frames are damaged")]
    [InlineData(2, FrameCount, 0, 2, 3, "most of its frames are damaged")]
    [InlineData(2, 3, 0, 3, FrameCount, "none of its frames can be decoded")]
    public void An_mp3_that_cannot_be_made_good_is_refused_by_name_and_reason(
        int layer, int frames, int first, int count, int every, string reason)
    {
        Assert.Null(Load("Hum.mp3", Tone(layer, first, count, frames, every)));

        Assert.Matches($"Hum.mp3.*{reason}", Assert.Single(test.Errors));
        Assert.DoesNotContain(test.Entries, entry => entry.Kind == LogKind.Warning);
    }

    [Fact]
    public void An_mp3_with_every_other_frame_damaged_is_mended_with_work_that_grows_with_its_length_alone()
    {
        const int Short = 500;
        const int Long = 4 * Short;

        var (shortWork, shortClip) = Decoding(Tone(1, 1, 1, Short, every: 2));
        var (longWork, longClip) = Decoding(Tone(1, 1, 1, Long, every: 2));
        var (cleanWork, _) = Decoding(Tone(1, 0, 0, Long));

        // Each restart of a decoder over the rest of the file would make four times the file sixteen times the work.
        Assert.InRange(longWork, 0, 6 * shortWork);
        Assert.InRange(longWork, 0, 3 * cleanWork);
        Assert.Equal(Long / 2 * 384f / Rate, longClip.Waveform.SilencedSeconds, 0.001f);
        Assert.Equal(Short * 384f / Rate, shortClip.Seconds, 0.001f);

        // What a decoding allocates, as an untimed count of its work.
        static (long Bytes, AudioClip Clip) Decoding(byte[] file)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clip = AudioClip.Decode("Hum.mp3", file);
            return (GC.GetAllocatedBytesForCurrentThread() - before, clip);
        }
    }

    private AudioClip? Load(string name, byte[] file)
    {
        AtomicFile.Write(Path.Combine(test.World.ContentFolder, name), file);
        return test.World.Resources.Load<AudioClip>(Path.GetFileNameWithoutExtension(name));
    }

    private static int SamplesPerFrame(int layer) => layer == 1 ? 384 : 1152;

    // MPEG-1, mono, 48 kHz, 64 kbit/s: the lowest sub-band holds its loudest level, in Layer I in four bits a sample, in
    // Layer II in three steps grouped by five bits. A damaged frame asks for more bits than it has.
    // Damaged from the first of them on, so many frames of every so many.
    private static byte[] Tone(int layer, int firstDamaged, int damaged, int frames = FrameCount, int every = FrameCount)
    {
        var (size, header) = layer == 1 ? (64, (byte[])[0xFF, 0xFF, 0x24, 0xC0]) : (192, [0xFF, 0xFD, 0x44, 0xC0]);
        var file = new byte[frames * size];
        for (var index = 0; index < frames; index++)
        {
            var frame = file.AsSpan(index * size, size);
            header.CopyTo(frame);
            if (index >= firstDamaged && (index - firstDamaged) % every < damaged)
                frame[4..].Fill(0xFF);
            else if (layer == 1)
                WriteLayerOne(new BitWriter(frame[4..]));
            else
                WriteLayerTwo(new BitWriter(frame[4..]));
        }

        return file;
    }

    private static void WriteLayerOne(BitWriter bits)
    {
        bits.Write(3, 4);
        bits.Skip((31 * 4) + 6);
        for (var sample = 0; sample < 12; sample++)
            bits.Write(14, 4);
    }

    private static void WriteLayerTwo(BitWriter bits)
    {
        bits.Write(1, 4);
        bits.Skip((10 * 4) + (12 * 3) + (4 * 2));
        bits.Write(2, 2);
        bits.Skip(6);
        for (var granule = 0; granule < 12; granule++)
            bits.Write(26, 5);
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
