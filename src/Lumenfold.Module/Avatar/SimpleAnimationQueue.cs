/*
 * Queues an animator's states by name on a scene object and defines what playing one of them
 * means. Names pass through AddAnimation into the inherited queue, and PlayToEnd starts a state,
 * then checks frame by frame until it has run through once.
 */
using Lumenfold.Engine.Animation;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Avatar;

/// <summary>Plays an animator's states by name, one after another.</summary>
public sealed class SimpleAnimationQueue : AnimationQueue
{
    /// <summary>The target's queue, added on first use.</summary>
    public static SimpleAnimationQueue? GetInstance(SceneObject? target)
    {
        if (target.IsAlive)
            return target.GetOrAdd<SimpleAnimationQueue>();

        Log.Error("SimpleAnimationQueue - 目标对象为空");
        return null;
    }

    /// <summary>
    /// With a null or dead target, GetInstance logs an error and the names are dropped.
    /// </summary>
    public static void PlayAnimations(SceneObject? target, string[] animations) => GetInstance(target)?.AddAnimations(animations);

    public void AddAnimation(string? stateName)
    {
        if (stateName.IsEmpty())
            log.Warning("尝试添加空的动画状态名称");
        else
            Enqueue(stateName);
    }

    public void AddAnimations(string[] stateNames) => AddAnimationList(stateNames);

    public void AddAnimationList(IEnumerable<string> stateNames)
    {
        // An empty name is skipped with a warning and the rest still queue: "a", "", "b" queues
        // two.
        foreach (string stateName in stateNames)
            AddAnimation(stateName);
    }

    public void StartPlaying() => Start();

    public bool IsPlaying() => isPlayingQueue;

    public void StopPlaying()
    {
        log.Info("停止播放动画队列");
        Stop();
    }

    protected override void OnWake() => animator ??= Get<Animator>();

    protected override IEnumerable<Wait> PlayToEnd(Animator player, string name)
    {
        log.Info($"播放动画: {name}");
        player.Play(name);
        // Without this pause, a name queued twice in a row could still show its first run at time
        // 1 and count as finished at once.
        yield return Wait.Seconds(EntrySeconds);

        // Only a stop ends the wait for a state that is never seen at its end.
        while (player.CurrentState is not { NormalizedTime: >= 1 } state || state.Name != name)
            yield return Wait.NextFrame;
        log.Info($"动画播放完成: {name}");
    }
}
