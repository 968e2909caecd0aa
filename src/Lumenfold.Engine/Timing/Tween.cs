/*
 * Turns elapsed time into eased progress and hands it to a callback. Tweens calls Advance on each
 * running tween and drops it once IsRunning is false, whether it finished, was killed or lost its
 * target.
 */
namespace Lumenfold.Engine.Timing;

/// <summary>One eased change over time. It first moves in the next tween step, and dies with its target.</summary>
public sealed class Tween
{
    private readonly float duration;
    private readonly Action<float> apply;
    private Ease ease = Ease.OutQuad;
    private Action? started;
    private Action? completed;
    private float elapsed;

    internal Tween(EngineObject target, float duration, Action<float> apply)
    {
        Target = target;
        this.duration = duration;
        this.apply = apply;
    }

    public bool IsRunning { get; private set; } = true;

    internal EngineObject Target { get; }

    public Tween WithEase(Ease shape)
    {
        ease = shape;
        return this;
    }

    public Tween OnStart(Action callback)
    {
        started += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Stops where it stands, without the completion callback.</summary>
    public void Kill() => IsRunning = false;

    internal void Advance(float deltaTime)
    {
        IsRunning &= Target.IsAlive;
        if (!IsRunning)
            return;

        // Cleared before the call so that it runs once. It comes before the first apply because
        // Tweens.To reads its starting value here.
        var starting = started;
        started = null;
        starting?.Invoke();

        elapsed += deltaTime;
        bool isDone = elapsed >= duration;
        // The last call gets exactly 1, even when 0.51 seconds have passed of 0.5. A duration of 0
        // is done in the first step, so nothing is divided by it.
        apply(isDone ? 1f : ease.At(elapsed / duration));
        // The apply callback may have killed the tween, which then ends without completing.
        if (!isDone || !IsRunning)
            return;

        IsRunning = false;
        completed?.Invoke();
    }
}
