namespace Lumenfold.Engine.Animation;

/// <summary>Plays one state on a rig while fading out of whatever was shown before it.</summary>
internal sealed class CrossFader
{
    private readonly AnimatedRig rig;
    private StatePlayback outgoing;
    private bool outgoingMoves;
    private bool hasShown;
    private float fadeLength;
    private float fadeLeft;

    public CrossFader(Transform root)
    {
        rig = new AnimatedRig(root);
        Current = new StatePlayback(rig);
        outgoing = new StatePlayback(rig);
    }

    public StatePlayback Current { get; private set; }

    /// <summary>The share that the current state has in the pose.</summary>
    public float Weight => fadeLeft > 0 ? Smooth(1 - fadeLeft / fadeLength) : 1;

    /// <summary>The clips of the state being left, with their shares in it; none once the fade is over.</summary>
    public IEnumerable<(AnimationClip Clip, float Share)> OutgoingShown() => fadeLeft > 0 && outgoingMoves ? outgoing.Shown() : [];

    public void Enter(AnimatorState state, AnimationClip? clip, float normalizedTime, float fade)
    {
        // A fade that is cut short leaves from the mix on screen, held still: two states could not reproduce it.
        outgoingMoves = fadeLeft <= 0;
        rig.KeepAsOutgoing();
        (outgoing, Current) = (Current, outgoing);
        Current.State = state;
        Current.NormalizedTime = normalizedTime;
        Current.Bind(clip);

        // Before the first pose there is only the bind pose to fade from.
        fadeLength = hasShown ? fade : 0;
        fadeLeft = fadeLength;
    }

    public void Rebind()
    {
        rig.ForgetMissing();
        Current.Bind(Current.Clip);
        outgoing.Bind(outgoing.Clip);
    }

    public void Advance(float seconds, float? groundSpeed)
    {
        Current.Advance(seconds, groundSpeed);
        outgoing.Advance(seconds, groundSpeed);
        fadeLeft -= seconds;
        hasShown = true;
        Show();
    }

    public void Show()
    {
        if (fadeLeft > 0 && outgoingMoves)
        {
            outgoing.Pose();
            rig.KeepAsOutgoing();
        }

        Current.Pose();
        if (fadeLeft > 0)
            rig.MixOutgoing(1 - Weight);
        rig.Show();
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
