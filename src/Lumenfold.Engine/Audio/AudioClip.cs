namespace Lumenfold.Engine.Audio;

/// <summary>A sound, decoded whole, that an <see cref="AudioSource"/> plays.</summary>
public sealed class AudioClip : Asset
{
    private AudioClip(string name, Waveform waveform)
    {
        Name = name;
        Waveform = waveform;
    }

    public float Seconds => (float)Waveform.Frames / Waveform.SampleRate;

    internal Waveform Waveform { get; }

    /// <summary>Decodes a WAV or MP3 file, told apart by content; the clip takes the file's bare name.</summary>
    /// <exception cref="InvalidDataException">The bytes are no playable sound; the message names the file.</exception>
    public static AudioClip Decode(string fileName, byte[] bytes)
    {
        try
        {
            return Read(fileName, bytes);
        }
        catch (InvalidDataException failure)
        {
            throw new InvalidDataException($"The sound {fileName} cannot be read: {failure.Message}", failure);
        }
    }

    /// <summary>As <see cref="Decode"/>, for a caller that names the file itself.</summary>
    /// <exception cref="InvalidDataException">The bytes are no playable sound.</exception>
    internal static AudioClip Read(string fileName, byte[] bytes)
    {
        var waveform = WavReader.Recognises(bytes) ? WavReader.Read(bytes) : Mp3Reader.Read(bytes);
        return waveform.Frames > 0
            ? new AudioClip(Path.GetFileNameWithoutExtension(fileName), waveform)
            : throw new InvalidDataException("it holds no samples");
    }
}
