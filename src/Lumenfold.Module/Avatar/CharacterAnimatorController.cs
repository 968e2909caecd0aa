using Lumenfold.Module.Core;

namespace Lumenfold.Module.Avatar;

/// <summary>Sets the parameters of the avatar's animator.</summary>
public sealed class CharacterAnimatorController : LFMonoSingleton<CharacterAnimatorController>
{
    public static CharacterAnimatorController? GetCharacterAnimator() => Instance;

    public void ResetToIdle() { }

    public void SetWalk(bool isOn) { }

    public void SetPlayerFloat(bool isOn) { }

    public void SetFloatThink(bool isOn) { }

    public void SetFloatSpeak(bool isOn) { }

    public void SetWalkInWater(bool isOn) { }

    public void SetChangeClothIdle(bool isOn) { }

    public void TriggerFirstShow() { }

    public void TriggerChangeCloth() { }

    public void TriggerLookLeft() { }

    public void TriggerLookRight() { }
}
