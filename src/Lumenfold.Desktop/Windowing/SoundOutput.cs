using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumenfold.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Lumenfold.Desktop.Windowing;

/// <summary>Feeds a mixer to the default sound device, from the device's own thread; without a device it is silent.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int BlockSamples = 512 * Mixer.Channels;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixerHandle;

    public SoundOutput(Mixer mixer)
    {
        mixerHandle = new GCHandle<Mixer>(mixer);

        // Without a sound card the last driver in line complains at length on standard error; a sound server may still do.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixerHandle));
        if (stream != null)
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixerHandle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int blockBytes = BlockSamples * sizeof(float);
        var mixer = GCHandle<Mixer>.FromIntPtr(handle).Target;
        var block = stackalloc float[BlockSamples];
        for (var given = 0; given < neededBytes; given += blockBytes)
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }
}
