using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Assets;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Tests.Fixtures;

namespace Lumenfold.Module.Tests.Avatar;

public sealed class AnimationTests
{
    [Fact]
    public void A_clip_reports_whether_it_was_refused_cut_off_or_finished_and_may_start_the_next()
    {
        using var game = Game.OnPlanet();
        var layer = CharacterAnimatorController.Instance!;
        var clip = game.World.Resources.Load<AnimationClip>("Anims/NA_act_mo_lian");
        var heard = new List<string>();

        layer.PlayFloatDynamicClip(clip, (_, completed) => heard.Add($"standing {completed}"));
        layer.PlayDynamicClip(clip, (_, completed) => heard.Add($"first {completed}"));
        layer.PlayDynamicClip(clip, (_, _) => layer.PlayDynamicClip(clip, (_, completed) => heard.Add($"chained {completed}")));
        game.Until(() => !layer.IsPlayingPlayableAnimation());
        game.Run(1);

        Assert.Equal(["standing False", "first False", "chained True"], heard);
        Assert.Equal(CharacterAnimatorController.IdleState, layer.animator!.CurrentState.Name);
    }

    [Fact]
    public void Chat_reactions_play_one_after_another_and_only_while_the_avatar_floats()
    {
        using var game = Game.OnPlanet();
        var queue = NewAnimationQueueManager.GetInstance()!;
        queue.AddAnimationType(101);
        Assert.False(queue.IsPlayingQueue());

        CharacterAnimatorController.Instance!.SetPlayerFloat(true);
        game.Run(1);
        queue.AddAnimationType(101);
        queue.AddAnimationType(2);
        queue.AddAnimationType(55);
        game.Run(1);

        Assert.Equal(1, queue.GetQueueCount());
        game.Until(() => !queue.IsPlayingQueue(), seconds: 15);
    }
}
