using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Audio;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Assets;

/// <summary>Plays built-in sounds once, one at a time, on the audio source of its own object.</summary>
public abstract class OneShotSounds<T> : LFMonoSingleton<T>
    where T : OneShotSounds<T>
{
    protected AudioSource? audioSource => Get<AudioSource>();

    /// <summary>Plays "Audio/" and the name in place of what was playing; an unknown name is silence.</summary>
    public void PlayOnce(string audioName)
    {
        if (audioSource is not { } source)
            return;

        source.Clip = World.Resources.Load<AudioClip>("Audio/" + audioName);
        source.Loop = false;
        source.Play();
    }
}

/// <summary>Plays the sounds of button presses.</summary>
public sealed class LFKeyPressAudioMgr : OneShotSounds<LFKeyPressAudioMgr>;

/// <summary>Plays the sounds of the avatar's actions.</summary>
public sealed class LFActionAudioMgr : OneShotSounds<LFActionAudioMgr>
{
    public void StopPlay()
    {
        audioSource?.Stop();
        audioSource?.Clip = null;
    }
}
