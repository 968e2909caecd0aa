namespace Lumenfold.Engine.Animation;

/// <summary>Where an animator stands. The time counts the clip's lengths, and runs on past 1.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Speed);

/// <summary>Runs a state machine and poses the objects below its own.</summary>
public sealed class Animator : Component, IAnimated
{
    // A direct play changes state at once, but the pose still gets a moment to follow.
    private const float DirectFade = 0.15f;

    public AnimatorMachine? Machine;

    private readonly HashSet<string> bools = [];
    private readonly HashSet<string> triggers = [];

    public ClipOverrides? Overrides { get; set; }

    /// <summary>How fast the ground passes, in units a second; without it, strides play as they were made.</summary>
    public float? GroundSpeed { get; set; }

    /// <summary>The state being played; during a cross-fade, the one being entered.</summary>
    public AnimatorStateInfo CurrentState => Fader.Current is { State: { } state } playback
        ? new AnimatorStateInfo(state.Name, playback.NormalizedTime, state.Speed)
        : new AnimatorStateInfo("", 0, 0);

    private CrossFader Fader => field ??= new CrossFader(Transform);

    public bool GetBool(string name) => bools.Contains(name);

    public void SetBool(string name, bool value)
    {
        if (value)
            bools.Add(name);
        else
            bools.Remove(name);
    }

    /// <summary>Sets a trigger, which stays set until a transition uses it or the machine drops it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Goes straight to a state, whatever the transitions say.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        if (Machine?.Find(stateName) is { } state)
            Fader.Enter(state, ClipOf(state), normalizedTime, DirectFade);
        else
            Log.Warning($"The animator of '{Object.Name}' has no state '{stateName}'.");
    }

    /// <summary>The clips in the pose, with their shares.</summary>
    public IEnumerable<(AnimationClip Clip, float Weight)> CurrentClips()
    {
        foreach (var (clip, share) in Fader.Current.Shown())
            yield return (clip, Fader.Weight * share);
        foreach (var (clip, share) in Fader.OutgoingShown())
            yield return (clip, (1 - Fader.Weight) * share);
    }

    /// <summary>Looks for the tracks' objects again, after some were added or removed. The state plays on.</summary>
    public void Rebind() => Fader.Rebind();

    public void Animate(float deltaTime)
    {
        if (!EnsureStarted())
            return;

        // Transitions come before the advance, so that callers see a finished clip for one frame.
        var playback = Fader.Current;
        var state = playback.State!;
        if ((FirstOpen(Machine!.FromAnyState, playback) ?? FirstOpen(state.Transitions, playback)) is { } transition)
            Take(transition);
        else if (ClipOf(state) != playback.Clip)
            Fader.Enter(state, ClipOf(state), playback.NormalizedTime, DirectFade);

        if (Machine.DropsUnusedTriggers)
            triggers.Clear();
        Fader.Advance(deltaTime, GroundSpeed);
    }

    // An object that appears after this frame's animation step must not be drawn in its bind pose.
    protected override void OnEnable()
    {
        if (EnsureStarted())
            Fader.Show();
    }

    private bool EnsureStarted()
    {
        if (Machine is not { States: [var entry, ..] })
            return false;

        if (Fader.Current.State is null)
            Fader.Enter(entry, ClipOf(entry), 0, 0);
        return true;
    }

    private AnimationClip? ClipOf(AnimatorState state) =>
        state.Clip is { } clip && Overrides is not null ? Overrides[clip] : state.Clip;

    private AnimatorTransition? FirstOpen(List<AnimatorTransition> transitions, StatePlayback playback)
    {
        foreach (var transition in transitions)
        {
            // Bools alone would restart the state in every frame for as long as they hold.
            var restartsForever = transition.To == playback.State!.Name && transition is { Trigger: "", ExitTime: 0 };
            if (!restartsForever && playback.NormalizedTime >= transition.ExitTime && ConditionsHold(transition))
                return transition;
        }

        return null;
    }

    private bool ConditionsHold(AnimatorTransition transition) =>
        (transition.Trigger.Length == 0 || triggers.Contains(transition.Trigger))
        && AllAre(true, transition.WhenTrue)
        && AllAre(false, transition.WhenFalse);

    private bool AllAre(bool value, string[] names)
    {
        foreach (var name in names)
        {
            if (GetBool(name) != value)
                return false;
        }

        return true;
    }

    private void Take(AnimatorTransition transition)
    {
        triggers.Remove(transition.Trigger);
        if (Machine!.Find(transition.To) is { } state)
            Fader.Enter(state, ClipOf(state), 0, transition.Fade);
    }
}
