/*
 * Turns a text such as "walk:true" into a call on the avatar's animator. Run splits the name from
 * the flag and looks it up in ByName; an unknown name is logged and changes nothing.
 */
using Lumenfold.Module.Avatar;

namespace Lumenfold.Module.Flow;

/// <summary>The animation actions that the host may name.</summary>
internal static class AnimationActions
{
    private const string Supported =
        "Idle, Walk, Think, Speak, Float, FloatThink, FloatSpeak, FirstShow, WalkInWater, ChangeCloth, ChangeClothIdle, "
        + "LookLeft, LookRight";

    /// <summary>
    /// Keys must be in lower case, because Run lowers the name before the lookup. Entries that
    /// discard the flag act whatever follows the colon, and audiochat is accepted without effect,
    /// which spares it the warning.
    /// </summary>
    private static readonly Dictionary<string, Action<CharacterAnimatorController, bool>> ByName = new()
    {
        ["idle"] = (animator, _) => animator.ResetToIdle(),
        ["walk"] = (animator, flag) => animator.SetWalk(flag),
        ["float"] = (animator, flag) => animator.SetPlayerFloat(flag),
        ["floatthink"] = (animator, flag) => animator.SetFloatThink(flag),
        ["floatspeak"] = (animator, flag) => animator.SetFloatSpeak(flag),
        ["firstshow"] = (animator, _) => animator.TriggerFirstShow(),
        ["walkinwater"] = (animator, flag) => animator.SetWalkInWater(flag),
        ["changecloth"] = (animator, _) => animator.TriggerChangeCloth(),
        ["changeclothidle"] = (animator, flag) => animator.SetChangeClothIdle(flag),
        ["lookleft"] = (animator, _) => animator.TriggerLookLeft(),
        ["lookright"] = (animator, _) => animator.TriggerLookRight(),
        ["audiochat"] = (_, _) => { },
    };

    public static void Run(CharacterAnimatorController animator, string text)
    {
        var parts = text.Split(':', StringSplitOptions.TrimEntries);
        // "Walk: 1" gives true; a missing flag or any other text gives false, so a bare "walk"
        // calls SetWalk(false).
        var flag = parts.ElementAtOrDefault(1)?.ToLowerInvariant() is "true" or "1";
        if (ByName.TryGetValue(parts[0].ToLowerInvariant(), out var action))
            action(animator, flag);
        else
            Log.Warning($"未知的动画动作: {parts[0]}，支持的动作为：{Supported}");
    }
}
