using Lumenfold.Engine.Animation;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Avatar;

/// <summary>Turns the host's chat reaction types into the floating avatar's gestures, and plays them in turn.</summary>
public sealed class NewAnimationQueueManager : AnimationQueue
{
    private const int ThinkingType = 102;

    private static readonly Dictionary<int, string[]> TriggersByType = new()
    {
        [1] = ["OnMoXiaBa", "OnXiangYouKan", "OnGuZhang"],
        [2] = ["OnDiTouKanShow", "OnShengQi", "OnYaoTou"],
        [3] = ["OnDiTouKanShow", "OnNaoTou", "OnYongbao"],
        [101] = ["OnSayHello"],
        [ThinkingType] = ["OnSikao", "OnNaoTou", "OnWaiTouSiKao"],
    };

    /// <summary>The queue of the avatar on the planet, added on first use.</summary>
    public static NewAnimationQueueManager? GetInstance() =>
        CharacterAnimatorController.GetCharacterAnimator()?.Object.GetOrAdd<NewAnimationQueueManager>();

    /// <summary>Ignores an unknown type, and any type while the avatar stands.</summary>
    public void AddAnimationType(int triggerType)
    {
        bool isFloating = animator?.GetBool(CharacterAnimatorController.IsFloat) == true;
        if (!isFloating || !TriggersByType.TryGetValue(triggerType, out var triggers))
            return;

        string trigger = triggers[World.Random.Next(triggers.Length)];
        if (triggerType == ThinkingType)
            log.Info($"102类型随机选择动画: {trigger}");
        AddAnimation(trigger);
    }

    public void AddAnimation(string? triggerName)
    {
        if (animator is null)
            log.Warning("Animator未初始化");
        else if (triggerName.IsEmpty())
            log.Warning("尝试添加空的Trigger名称");
        else
            Enqueue(triggerName);
    }

    public void StartPlayQueue() => Start();

    public bool IsPlayingQueue() => isPlayingQueue;

    public void StopAllAnimations()
    {
        log.Info("停止所有队列动画");
        Stop();
    }

    protected override void OnWake() => animator ??= Object.GetInChildren<Animator>();

    protected override IEnumerable<Wait> PlayToEnd(Animator player, string name)
    {
        log.Info($"开始播放动画: {name}");
        player.SetTrigger(name);
        yield return Wait.Seconds(EntrySeconds);

        // Whichever state layer 0 is in: one that the gesture was cut short for holds the next until it has run once.
        while (player.CurrentState.NormalizedTime < 1)
            yield return Wait.NextFrame;
        log.Info("动画播放完成");
    }
}
