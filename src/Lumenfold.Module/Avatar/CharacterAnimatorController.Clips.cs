/*
 * Plays clips handed in at run time through two states of the animator's state machine, one for
 * the ground and one for the air, by putting override slots over that machine's own clips. Play
 * requests pass through InstallSlots, which builds the shared overrides and both slots on the
 * first success and reuses them afterwards. A request that cannot be played is answered at once,
 * through its callback, with false. Disabling the component ends both slots, and destroying it
 * takes the overrides off again.
 */
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Assets;

namespace Lumenfold.Module.Avatar;

public sealed partial class CharacterAnimatorController
{
    /// <summary>
    /// The state and clip names are handed to the slots when those are built, so a later change
    /// does not reach them; floatBoolName is read at each request.
    /// </summary>
    public string dynamicStateName = "DynamicAction";
    public string dynamicClipName = "NA_act_dynamic";
    public string floatStateName = "DynamicFloatAction";
    public string floatClipName = "NA_act_piao2";
    public string floatBoolName = IsFloat;

    private ClipSlot? groundSlot;
    private ClipSlot? floatSlot;

    /// <summary>
    /// Plays a clip once on the ground. The callback is told whether it ran to its end, or was cut off or refused.
    /// </summary>
    public void PlayDynamicClip(AnimationClip? clip, Action<AnimationClip?, bool>? onFinished = null)
    {
        if (clip is not null && InstallSlots())
            groundSlot!.Play(clip, onFinished);
        else
            onFinished?.Invoke(clip, false);
    }

    /// <summary>The same in the air; refused unless the avatar floats.</summary>
    public void PlayFloatDynamicClip(AnimationClip? clip, Action<AnimationClip?, bool>? onFinished = null)
    {
        // InstallSlots must come before GetBool, as its success is what proves that the animator
        // is not null.
        if (clip is not null && InstallSlots() && animator!.GetBool(floatBoolName))
            floatSlot!.Play(clip, onFinished);
        else
            onFinished?.Invoke(clip, false);
    }

    /// <summary>Plays a built-in clip on the ground; false when there is none of that name.</summary>
    public bool PlayResouerceDynamicClip(string clipName) => PlayBuiltIn(clipName, PlayDynamicClip);

    /// <summary>
    /// True means only that the clip was found: if the avatar is not floating, the play is still
    /// refused and the finish callback gets false.
    /// </summary>
    public bool PlayResouerceDynamicFloatClip(string clipName) => PlayBuiltIn(clipName, PlayFloatDynamicClip);

    /// <summary>
    /// Ends the ground clip only; one in the air slot plays on.
    /// </summary>
    public void ForceStopPlayable() => groundSlot?.End(completed: false);

    public bool IsPlayingPlayableAnimation() => GetCurrentPlayableClip() is not null;

    public AnimationClip? GetCurrentPlayableClip() => groundSlot?.Clip;

    public string DebugGetLayer0StateInfo()
    {
        if (animator is null)
            return "animator为空";

        var state = animator.CurrentState;
        var clips = animator.CurrentClips().Select(part => $"{part.Clip.Name}(权重{part.Weight:F2})").DefaultIfEmpty("无");
        return $"所在物体={animator.Name}(id={animator.Object.GetHashCode()}), "
            + $"isName({dynamicStateName})={state.Name == dynamicStateName}, "
            + $"normalizedTime={state.NormalizedTime:F2}, speed={state.Speed:F2}, 当前混合Clip=[{string.Join(',', clips)}], "
            + $"覆盖槽当前指向={groundSlot?.Shown.Name ?? "未知"}, isPlayingGroundCustomClip={IsPlayingPlayableAnimation()}";
    }

    protected override void OnDisable()
    {
        groundSlot?.End(completed: false);
        floatSlot?.End(completed: false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A ground slot exists only if this component installed its overrides, so others are left
        // alone.
        if (groundSlot is not null)
            animator?.Overrides = null;
    }

    private static void OnBuiltInClipFinished(AnimationClip? clip, bool completed)
    {
        // Runs after a refused or interrupted clip too, since that one was loaded as well.
        World.Current.Resources.UnloadUnusedAsync().Forget();
        Log.Info($"动画 {clip?.Name} 完成，正常结束: {completed}");
    }

    private bool PlayBuiltIn(string clipName, Action<AnimationClip?, Action<AnimationClip?, bool>?> play)
    {
        if (World.Resources.Load<AnimationClip>($"Anims/{clipName}") is not { } clip)
            return false;

        play(clip, OnBuiltInClipFinished);
        return true;
    }

    // A state machine that lacks either slot plays in neither.
    private bool InstallSlots()
    {
        // Checked even when the slots exist, so an inactive object refuses every clip.
        if (!Object.IsActiveInHierarchy || animator?.Machine is not { } originalController)
            return false;
        if (groundSlot is not null)
            return true;

        var overrideController = new ClipOverrides(originalController);
        // Both lookups precede any assignment, so a failure leaves the animator untouched and the
        // next request tries again.
        if (overrideController.FindSlot(dynamicClipName) is not { } dynamicSlotClip
            || overrideController.FindSlot(floatClipName) is not { } floatSlotClip)
            return false;

        animator.Overrides = overrideController;
        groundSlot = new ClipSlot(this, animator, overrideController, dynamicSlotClip, dynamicStateName);
        floatSlot = new ClipSlot(this, animator, overrideController, floatSlotClip, floatStateName);
        return true;
    }
}
