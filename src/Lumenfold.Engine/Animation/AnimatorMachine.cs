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

    public List<AnimatorTransition> Transitions = [];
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
