using System.Diagnostics;
using Lumenfold.Engine.Audio;

namespace Lumenfold.Benchmarks;

/// <summary>How much longer an MP3 with every other frame damaged takes to decode than the same file whole.</summary>
internal static class DamagedSound
{
    // Ten minutes of Layer I, mono, 48 kHz, 64 kbit/s: 384 samples in each frame of 64 bytes.
    private const int Frames = 10 * 60 * 48_000 / 384;
    private const int FrameSize = 64;
    private const int Tries = 3;

    private static readonly byte[] Header = [0xFF, 0xFF, 0x24, 0xC0];

    public static IEnumerable<Row> Measure()
    {
        var (whole, damaged) = (Tone(isDamaged: _ => false), Tone(isDamaged: frame => frame % 2 == 1));
        var (wholeSeconds, damagedSeconds) = (Fastest(whole), Fastest(damaged));
        yield return new Row("decoding 10 min of MP3 with every other frame damaged", damagedSeconds / wholeSeconds, 2, "times",
            $"{damagedSeconds:0.00} s against {wholeSeconds:0.00} s whole");
    }

    private static double Fastest(byte[] file)
    {
        var fastest = double.MaxValue;
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var clock = Stopwatch.StartNew();
            AudioClip.Decode("Tone.mp3", file);
            fastest = Math.Min(fastest, clock.Elapsed.TotalSeconds);
        }

        return fastest;
    }

    private static void Write(Span<byte> bytes, int at, int value, int count)
    {
        for (var bit = 0; bit < count; bit++, at++)
        {
            if ((value >> (count - 1 - bit) & 1) != 0)
                bytes[at / 8] |= (byte)(0x80 >> (at % 8));
        }
    }

    // The lowest sub-band holds a steady level, four bits a sample; a damaged frame asks for more bits than it has.
    private static byte[] Tone(Func<int, bool> isDamaged)
    {
        var file = new byte[Frames * FrameSize];
        for (var index = 0; index < Frames; index++)
        {
            var frame = file.AsSpan(index * FrameSize, FrameSize);
            Header.CopyTo(frame);
            if (isDamaged(index))
            {
                frame[Header.Length..].Fill(0xFF);
                continue;
            }

            // Allocation 3 in the lowest band, a scale factor of 0, then twelve samples of 14 in four bits each.
            var data = frame[Header.Length..];
            Write(data, 0, 3, 4);
            for (var sample = 0; sample < 12; sample++)
                Write(data, (32 * 4) + 6 + (sample * 4), 14, 4);
        }

        return file;
    }
}
