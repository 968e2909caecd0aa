using Lumenfold.Module.Core;

namespace Lumenfold.Module.Assets;

/// <summary>Plays the sound of a button press.</summary>
public sealed class LFKeyPressAudioMgr : LFMonoSingleton<LFKeyPressAudioMgr>
{
    public void PlayOnce(string audioName) { }
}
