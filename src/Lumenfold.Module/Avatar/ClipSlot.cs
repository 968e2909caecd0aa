using Lumenfold.Engine.Animation;

namespace Lumenfold.Module.Avatar;

/// <summary>A state of the avatar's machine whose placeholder clip is swapped for another, one play at a time.</summary>
internal sealed class ClipSlot(
    Component host, Animator animator, ClipOverrides overrides, AnimationClip placeholder, string stateName)
{
    private Action<AnimationClip?, bool>? onFinished;
    private Routine? timer;

    /// <summary>The clip being played, if any.</summary>
    public AnimationClip? Clip { get; private set; }

    public AnimationClip Shown => overrides[placeholder];

    public void Play(AnimationClip clip, Action<AnimationClip?, bool>? finished)
    {
        // The callback of the play that is cut off may itself start one.
        while (Clip is not null)
            End(completed: false);

        Clip = clip;
        onFinished = finished;
        overrides[placeholder] = clip;
        animator.Play(stateName);
        timer = host.CallAfter(clip.Length, () => End(completed: true));
    }

    public void End(bool completed)
    {
        if (Clip is not { } ended)
            return;

        // The slot is free before the callback runs, which may want it for the next clip.
        var callback = onFinished;
        (Clip, onFinished) = (null, null);
        timer?.Stop();
        overrides[placeholder] = placeholder;
        host.World.Log.Guard(() => callback?.Invoke(ended, completed));
    }
}
