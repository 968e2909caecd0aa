/*
 * Decodes sound files and listens to the result through the world's mixer, without an audio
 * device. Wav builds small files in memory, Play puts a clip on a new speaker object, and Hear
 * pulls the next stretch of mixed sound. Time passes only as Hear is called, each call going on
 * where the last one ended, so the order and lengths of the calls are part of each test.
 */
using System.Runtime.InteropServices;
using Lumenfold.Engine.Audio;

namespace Lumenfold.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private const int Rate = 22_050;

    private readonly TestWorld test = new();

    /// <summary>
    /// "cut short" declares 8 bytes of samples but holds 5, and a declared size of -2 reads as
    /// 4,294,967,294 when taken as unsigned. The lone MP3 header has a single byte of its frame
    /// behind it.
    /// </summary>
    public static TheoryData<string, byte[]> HostileFiles => new()
    {
        { "empty", [] },
        { "text", "<html>not found</html>"u8.ToArray() },
        { "cut short", Wav([1, 2, 3, 4])[..^3] },
        { "no samples", Wav([]) },
        { "no channels", Wav([1], channels: 0) },
        { "no rate", Wav([1], rate: 0) },
        { "huge declared size", Wav([1], declaredSize: -2) },
        { "a lone MP3 header", [0xFF, 0xFB, 0x90, 0x00, 0x01] },
    };

    public void Dispose() => test.Dispose();

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void A_hostile_file_is_refused_by_name(string name, byte[] file)
    {
        var failure = Assert.Throws<InvalidDataException>(() => AudioClip.Decode($"{name}.wav", file));

        Assert.Contains($"{name}.wav", failure.Message);
    }

    [Fact]
    public void An_mp3_is_heard_at_its_own_pitch()
    {
        var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "half-second-440Hz.mp3"));
        Play(AudioClip.Decode("tone.mp3", file));

        // The start is heard and dropped, so that the count below covers steady tone; 0.15 s and
        // 0.25 s together stay within the half second of the file.
        Hear(0.15f);
        var heard = Hear(0.25f);

        // Each cycle crosses zero upward once: 440 Hz for 0.25 s gives 110 crossings, give or take
        // one at the ends. Playback at half or double speed would give about 55 or 220.
        Assert.InRange(heard.Zip(heard.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 109, 111);
    }

    [Fact]
    public void An_mp3_whose_encoder_notes_what_it_added_around_the_sound_gives_the_sound_alone()
    {
        var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "tagged-5000-samples-440Hz.mp3"));

        var waveform = AudioClip.Decode("tone.mp3", file).Waveform;

        // Made from 5000 samples of a sine at 0.37 of full scale, in eleven frames of 576 after one that holds the note.
        Assert.Equal(5000, waveform.Frames);
        // The length alone would also be right for silence or for sound at a wrong scale, so the
        // peak is checked too.
        Assert.InRange(Enumerable.Range(0, waveform.Frames).Max(at => waveform[at].X), 0.33f, 0.4f);
    }

    [Fact]
    public void A_pause_keeps_the_place_and_the_clip_then_runs_out_unless_it_loops()
    {
        // Level 0.5 at volume 0.5 gives 0.25. The clip lasts 0.2 s: 0.1 s is used here and 0.05 s
        // after the pause, so the next 0.1 s runs past its end. Had the pause used up the clip,
        // nothing would be heard after Resume.
        var source = Play(Steady(0.5f, seconds: 0.2f));
        source.Volume = 0.5f;
        Assert.Equal(0.25f, Hear(0.1f)[^1], 0.001f);

        source.Pause();
        Assert.Equal(0, Hear(1)[^1]);
        source.Resume();
        Assert.Equal(0.25f, Hear(0.05f)[^1], 0.001f);
        Assert.Equal(0, Hear(0.1f)[^1]);
        Assert.False(source.IsPlaying);

        // One second is five passes over the clip, so it must have wrapped round to be heard at
        // the end.
        source.Loop = true;
        source.Play();
        Assert.Equal(0.25f, Hear(1)[^1], 0.001f);
    }

    [Fact]
    public void Loud_sounds_together_neither_clip_nor_click_and_end_with_their_objects()
    {
        // Three times 0.9 adds up to 2.7, far over full scale, yet the mix must stay within 1.
        var sources = Enumerable.Range(0, 3).Select(_ => Play(Steady(0.9f, seconds: 1))).ToList();

        var heard = Hear(0.1f);
        sources.ForEach(source => source.Object.DestroyNow());
        // The leading zero stands for the silence before, so the first sample is checked for a
        // jump as well. Destroying the speakers must fade them out rather than cut them off.
        heard = [0, .. heard, .. Hear(0.1f)];

        Assert.InRange(heard.Max(), 0.9f, 1f);
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
        Assert.Equal(0, heard[^1]);
    }

    /// <summary>
    /// The level must stay below 1, since 32,768 doesn't fit in a short.
    /// </summary>
    private static AudioClip Steady(float level, float seconds) =>
        AudioClip.Decode("steady.wav", Wav([.. Enumerable.Repeat((short)(level * 32_768), (int)(seconds * Rate))]));

    /// <summary>
    /// The integers are the format chunk: its size of 16, format 1 (PCM) with the channel count in
    /// the upper half, the rate, the bytes per second, then 2 bytes per frame with 16 bits per
    /// sample. The sizes suit one channel only, and the RIFF size stays zero.
    /// </summary>
    private static byte[] Wav(short[] samples, short channels = 1, int rate = Rate, int? declaredSize = null) =>
    [
        .. "RIFF\0\0\0\0WAVEfmt "u8,
        .. MemoryMarshal.AsBytes<int>([16, 1 | channels << 16, rate, rate * 2, 2 | 16 << 16]),
        .. "data"u8,
        .. BitConverter.GetBytes(declaredSize ?? samples.Length * 2),
        .. MemoryMarshal.AsBytes<short>(samples),
    ];

    private static AudioSource Play(AudioClip clip)
    {
        var source = new SceneObject("Speaker").Add(new AudioSource { Clip = clip });
        source.Play();
        return source;
    }

    /// <summary>The left channel of what the next seconds sound like.</summary>
    private float[] Hear(float seconds)
    {
        // The cast comes before the multiplication, so the buffer holds whole frames of
        // interleaved channels.
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        test.World.State<Mixer>().Mix(samples);
        return [.. samples.Where((_, index) => index % Mixer.Channels == 0)];
    }
}
