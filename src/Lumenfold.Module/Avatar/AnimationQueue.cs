using Lumenfold.Engine.Animation;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Avatar;

/// <summary>Plays named animations one after another, each when the one before has run to its end.</summary>
public abstract class AnimationQueue : Component
{
    /// <summary>Time for the state machine to enter an animation, before anyone asks whether it has ended.</summary>
    protected const float EntrySeconds = 0.1f;

    public Animator? animator;

    private readonly Queue<string> animationQueue = new();
    private Routine? playQueueCoroutine;

    protected PrefixedLog log => new($"{GetType().Name} - ");
    protected bool isPlayingQueue => playQueueCoroutine is { IsRunning: true };

    public int GetQueueCount() => animationQueue.Count;

    public void ClearQueue()
    {
        animationQueue.Clear();
        log.Info("已清空动画队列");
    }

    protected void Enqueue(string name)
    {
        animationQueue.Enqueue(name);
        log.Info($"添加动画到队列: {name}");
        Start();
    }

    protected void Start()
    {
        if (isPlayingQueue || animationQueue.Count == 0 || animator is null)
            return;

        log.Info("开始播放动画队列");
        playQueueCoroutine = StartRoutine(PlayAll(animator));
    }

    protected void Stop()
    {
        animationQueue.Clear();
        playQueueCoroutine?.Stop();
    }

    protected abstract IEnumerable<Wait> PlayToEnd(Animator player, string name);

    private IEnumerable<Wait> PlayAll(Animator player)
    {
        while (animationQueue.TryDequeue(out string? name))
            yield return Wait.For(PlayToEnd(player, name));
        log.Info("动画队列播放完成");
    }
}
