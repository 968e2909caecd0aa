using System.ComponentModel;
using System.Diagnostics;

namespace Lumenfold.Content.Sound;

/// <summary>Encodes sound with the `lame` program.</summary>
internal static class Mp3
{
    /// <summary>Where `lame` is not installed this gives the WAV back: the game tells the two apart by content.</summary>
    public static byte[] FromWav(byte[] wav)
    {
        var start = new ProcessStartInfo("lame", "--silent -a -b 64 -t - -")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        try
        {
            using var lame = Process.Start(start)!;
            using var mp3 = new MemoryStream();

            // Fed from another thread: lame stops reading while its output is not being read.
            var feeder = new Thread(() =>
            {
                using var input = lame.StandardInput.BaseStream;
                input.Write(wav);
            });
            feeder.Start();
            lame.StandardOutput.BaseStream.CopyTo(mp3);
            feeder.Join();
            lame.WaitForExit();
            return lame.ExitCode == 0 ? mp3.ToArray() : throw new IOException($"lame ended with code {lame.ExitCode}.");
        }
        catch (Win32Exception)
        {
            Console.Error.WriteLine("content: lame is not installed, so a voice stays uncompressed");
            return wav;
        }
    }
}
