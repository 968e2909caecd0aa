namespace Lumenfold.Engine.Animation;

/// <summary>Clips that play in place of a state machine's own, leaving the machine itself untouched.</summary>
public sealed class ClipOverrides(AnimatorMachine machine)
{
    private readonly Dictionary<AnimationClip, AnimationClip> replacements = [];

    /// <summary>The clip that a slot plays: its replacement, or else the slot's own.</summary>
    public AnimationClip this[AnimationClip slot]
    {
        get => replacements.GetValueOrDefault(slot, slot);
        set => replacements[slot] = value;
    }

    /// <summary>The machine's first clip of that name, by which its slot is addressed.</summary>
    public AnimationClip? FindSlot(string clipName) => machine.States.Find(state => state.Clip?.Name == clipName)?.Clip;
}
