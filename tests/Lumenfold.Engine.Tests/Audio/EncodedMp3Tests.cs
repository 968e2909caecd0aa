using System.Runtime.InteropServices;
using Lumenfold.Engine.Audio;

namespace Lumenfold.Engine.Tests.Audio;

public sealed class EncodedMp3Tests
{
    private const float Loud = 0.1f;
    private const int Slack = 2;
    private const float FullScale = 32_768;

    // Each file holds 0.04 s of silence, 0.12 s of 440 Hz at half scale and 0.04 s of silence (0.02, 0.06 and 0.02 s
    // in the one at 400 kbit/s), as lame or ffmpeg wrote it: with a checksum on each frame (crc), in free format, or
    // with ffmpeg's note signed by its format library (lavf) rather than its codec library. The counts are those of
    // ffmpeg's decoding: its frames, and its first and last loud ones on the left. ffmpeg refuses free format, so
    // those come from its decoding of the same sound from lame at a fixed bit rate. At 8 kHz this decoder renders the
    // tone's edges unlike ffmpeg's, so there only the length is compared.
    public static TheoryData<string, int, int?, int?> Files => new()
    {
        { "lame-8k-mono-crc", 1600, null, null },
        { "lame-8k-mono-free", 1600, null, null },
        { "lame-11k-stereo-vbr", 2205, 442, 1764 },
        { "lame-12k-mono", 2400, 481, 1920 },
        { "lame-16k-mono-vbr", 3200, 642, 2560 },
        { "lame-22k-stereo", 4410, 884, 3528 },
        { "lame-22k-mono-free", 4410, 884, 3528 },
        { "lame-22k-mono-vbr-crc", 4410, 884, 3528 },
        { "lame-24k-mono", 4800, 962, 3840 },
        { "lame-32k-stereo", 6400, 1283, 5119 },
        { "lame-44k-stereo", 8820, 1768, 7055 },
        { "lame-44k-stereo-crc", 8820, 1768, 7055 },
        { "lame-44k-stereo-free-200", 8820, 1768, 7055 },
        { "lame-48k-mono-vbr", 9600, 1924, 7679 },
        { "lame-48k-stereo-vbr-crc", 9600, 1924, 7679 },
        { "lame-48k-stereo-free-400", 4800, 964, 3839 },
        { "ffmpeg-8k-mono", 1600, null, null },
        { "ffmpeg-11k-mono", 2205, 442, 1764 },
        { "ffmpeg-16k-stereo", 3200, 642, 2560 },
        { "ffmpeg-22k-mono-vbr", 4410, 884, 3528 },
        { "ffmpeg-24k-stereo-vbr", 4800, 962, 3840 },
        { "ffmpeg-32k-mono", 6400, 1283, 5120 },
        { "ffmpeg-44k-stereo", 8820, 1768, 7055 },
        { "ffmpeg-44k-mono-lavf", 8820, 1768, 7055 },
        { "ffmpeg-48k-stereo-vbr", 9600, 1924, 7679 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void An_mp3_as_the_encoders_write_it_is_heard_at_its_own_length_and_place(
        string name, int frames, int? firstLoud, int? lastLoud)
    {
        var waveform = AudioClip.Decode($"{name}.mp3", Fixture($"{name}.mp3")).Waveform;

        Assert.InRange(waveform.Frames, frames - Slack, frames + Slack);
        var loud = Enumerable.Range(0, waveform.Frames).Where(at => Math.Abs(waveform[at].X) > Loud).ToList();
        if (firstLoud is { } first)
            Assert.InRange(loud[0], first - Slack, first + Slack);
        if (lastLoud is { } last)
            Assert.InRange(loud[^1], last - Slack, last + Slack);
        Assert.Equal(0, waveform.SilencedSeconds);
    }

    // Each has a granule of short blocks whose three windows have unlike gains, where the highest band is loud: 0.1 s of
    // pink noise cut off; 0.02 s of silence, 0.05 s of 3 kHz at half scale and 0.02 s of silence, from 24-bit samples;
    // and 0.04 s of silence, 0.03 s of 440 Hz at half scale and 0.02 s of silence, from 24-bit samples. Beside each lies
    // ffmpeg's decoding of it, as 16-bit samples in its own channels.
    [Theory]
    [InlineData("lame-44k-mono-vbr-noise-cut")]
    [InlineData("lame-44k-mono-vbr-3k")]
    [InlineData("lame-44k-stereo-from-24-bit")]
    public void An_mp3_with_short_blocks_sounds_as_ffmpeg_decodes_it(string name)
    {
        var waveform = AudioClip.Decode($"{name}.mp3", Fixture($"{name}.mp3")).Waveform;
        var reference = Fixture($"{name}.ffmpeg.raw");
        var heard = MemoryMarshal.Cast<byte, short>(reference);

        var channels = heard.Length / waveform.Frames;
        Assert.Equal(heard.Length, waveform.Frames * channels);
        var worst = 0f;
        for (var at = 0; at < waveform.Frames; at++)
        {
            var (left, right) = (heard[at * channels], heard[(at + 1) * channels - 1]);
            worst = Math.Max(worst, Math.Abs(waveform[at].X * FullScale - left));
            worst = Math.Max(worst, Math.Abs(waveform[at].Y * FullScale - right));
        }

        Assert.InRange(worst, 0, Slack);
    }

    [Fact]
    public void A_free_format_mp3_with_a_damaged_frame_keeps_its_length_with_that_frame_alone_silent()
    {
        // Past its header, the fourth frame of sound, within the tone, asks for more bits than it holds.
        var file = Fixture("lame-44k-stereo-free-200.mp3");
        file.AsSpan(Mp3Frames.Find(file)[4].DataOffset, 100).Fill(0xFF);

        var waveform = AudioClip.Decode("free.mp3", file).Waveform;

        Assert.Equal(8820, waveform.Frames);
        Assert.Equal(1152f / 44_100, waveform.SilencedSeconds, 0.0001f);
    }

    private static byte[] Fixture(string file) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Encoded", file));
}
