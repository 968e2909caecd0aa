namespace Lumenfold.Engine.Animation;

/// <summary>The states of an animator and the ways between them. It starts in the first state.</summary>
public sealed class AnimatorMachine
{
    public List<AnimatorState> States = [];

    /// <summary>Transitions open from every state, tried before the state's own.</summary>
    public List<AnimatorTransition> FromAnyState = [];

    /// <summary>Whether a trigger that no transition takes at once is forgotten, instead of waiting for its turn.</summary>
    public bool DropsUnusedTriggers;

    public AnimatorState? Find(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
                return state;
        }

        return null;
    }
}

/// <summary>A clip to play and the transitions that leave it, in the order in which they are tried.</summary>
public sealed class AnimatorState
{
    public string Name = "";
    public AnimationClip? Clip;
    public float Speed = 1f;

    /// <summary>For a stride, the ground speed that its clip was made for: it then keeps up with the animator's.</summary>
    public float GroundSpeed;

    /// <summary>
    /// Longer strides for faster ground, in the order of their speeds. The state mixes the two whose speeds lie either side
    /// of the animator's, in phase, and plays the mix at the pace at which a planted foot keeps still.
    /// </summary>
    public List<Stride> Faster = [];

    public List<AnimatorTransition> Transitions = [];
}

/// <summary>A looping clip of footwork, and the ground speed that it was made for.</summary>
public sealed class Stride
{
    public AnimationClip? Clip;
    public float GroundSpeed;

    /// <summary>
    /// The ground speed below which the stride before it is shown alone; by default that stride's own. Feet that change from
    /// walking to running slip while both are mixed, so that is done over a short range of speeds.
    /// </summary>
    public float TakesOverFrom;
}

/// <summary>A way into a state, taken as soon as all of its conditions hold.</summary>
public sealed class AnimatorTransition
{
    public string To = "";
    public string[] WhenTrue = [];
    public string[] WhenFalse = [];

    /// <summary>A trigger that must be set, and that taking the transition uses up; empty for none.</summary>
    public string Trigger = "";

    /// <summary>The normalised time that the state must have reached; 1 lets its clip finish.</summary>
    public float ExitTime;

    /// <summary>The length of the cross-fade, in seconds.</summary>
    public float Fade = 0.2f;
}
