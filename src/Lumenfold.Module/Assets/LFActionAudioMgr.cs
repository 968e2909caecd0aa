using Lumenfold.Module.Core;

namespace Lumenfold.Module.Assets;

/// <summary>Plays the sound of an action of the avatar.</summary>
public sealed class LFActionAudioMgr : LFMonoSingleton<LFActionAudioMgr>
{
    public void PlayOnce(string audioName) { }
}
