using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Assets;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Avatar;

/// <summary>Now and then stops a free walk for a little act: a nod, a clap, a lie in the grass.</summary>
internal sealed class MoveRandomActions(PlayerController player)
{
    private const string MOVE_RANDOM_ACTION_LOG_TAG = "[随机动作]";
    private const float PauseBeforeAction = 0.2f;
    private const float IdleStart = 0.2f;

    private static readonly string[] moveRandomActionClipNames =
    [
        "NA_act_dakouhuxi", "NA_act_diantou", "NA_act_faxianyoudongxi", "NA_act_guzhang", "NA_act_padishang",
        "NA_act_hou_tui", "NA_act_tang_di_shang", "NA_act_yao_tou", "NA_act_zuo_di_shang",
    ];

    // Held here, the clips outlast every unloading of unused assets, so that no act waits for the disk twice.
    private readonly Dictionary<string, AnimationClip> moveRandomActionClipCache = [];
    private float moveRandomActionTimer;
    private float nextMoveRandomActionInterval;
    private Routine? moveRandomActionCoroutine;
    private AnimationClip? handedOverClip;

    public void Schedule()
    {
        moveRandomActionTimer = 0;
        nextMoveRandomActionInterval =
            player.World.Random.Range(player.moveRandomActionMinInterval, player.moveRandomActionMaxInterval);
    }

    public void BeginWalk()
    {
        Schedule();
        Log.Info($"{MOVE_RANDOM_ACTION_LOG_TAG} 开始新的移动，enableMoveRandomActions={player.enableMoveRandomActions}, "
            + $"moveState={player.moveState}, 下次触发间隔={nextMoveRandomActionInterval:F1}s");
    }

    /// <summary>Counts a frame of walking, and starts an act when one is due and allowed.</summary>
    public bool TryStart(bool mayAct, Action<PlayerController> onFinished)
    {
        moveRandomActionTimer += player.World.Time.DeltaTime;
        if (moveRandomActionTimer < nextMoveRandomActionInterval)
            return false;

        Schedule();
        if (!mayAct || PickClip() is not { } clip)
            return false;

        moveRandomActionCoroutine = player.StartRoutine(Act(clip, onFinished));
        return true;
    }

    /// <summary>The clip plays on if it has begun, but nobody waits for it any more.</summary>
    /// <returns>Whether the act's clip had been handed to the animator, and plays still.</returns>
    public bool Cancel()
    {
        moveRandomActionCoroutine?.Stop();
        Schedule();
        var handedOver = handedOverClip;
        handedOverClip = null;
        return handedOver is not null && CharacterAnimatorController.Instance?.GetCurrentPlayableClip() == handedOver;
    }

    private AnimationClip? PickClip()
    {
        int count = moveRandomActionClipNames.Length;
        return Enumerable.Range(player.World.Random.Next(count), count)
            .Select(index => LoadClip($"Anims/MoveRandom/{moveRandomActionClipNames[index % count]}"))
            .FirstOrDefault(clip => clip is not null);
    }

    private AnimationClip? LoadClip(string path)
    {
        var clip = moveRandomActionClipCache.GetValueOrDefault(path).IfAlive ?? player.World.Resources.Load<AnimationClip>(path);
        moveRandomActionClipCache.SetValue(path, clip);
        return clip;
    }

    private IEnumerable<Wait> Act(AnimationClip clip, Action<PlayerController> onFinished)
    {
        yield return Wait.Seconds(PauseBeforeAction);
        if (CharacterAnimatorController.Instance is { } animator)
        {
            bool hasEnded = false;
            animator.ForceIdle(IdleStart);
            handedOverClip = clip;
            animator.PlayDynamicClip(clip, (_, _) => hasEnded = true);
            yield return Wait.Until(() => hasEnded);
            handedOverClip = null;
        }

        onFinished(player);
    }
}
