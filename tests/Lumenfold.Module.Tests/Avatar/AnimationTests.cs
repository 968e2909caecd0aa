/*
 * Plays animations on the avatar and checks what is heard and shown, by three roads: single clips
 * on the animator controller, a queue of state names, and the numbered chat reactions. Each test
 * builds its own game, takes the controller or queue from its static accessor and then lets game
 * time pass with Until, Run or Step. Results are read from callbacks, from the animator's current
 * state or from the game's log.
 */
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Assets;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Flow;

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

        // No time passes between these three calls. The float clip is refused because the avatar
        // stands, the second clip is cut off by the third, and the third, once it ends, starts the
        // chained one from inside its own callback.
        layer.PlayFloatDynamicClip(clip, (_, completed) => heard.Add($"standing {completed}"));
        layer.PlayDynamicClip(clip, (_, completed) => heard.Add($"first {completed}"));
        layer.PlayDynamicClip(clip, (_, _) => layer.PlayDynamicClip(clip, (_, completed) => heard.Add($"chained {completed}")));
        game.Until(() => !layer.IsPlayingPlayableAnimation());
        game.Run(1);

        Assert.Equal(["standing False", "first False", "chained True"], heard);
        Assert.Equal(CharacterAnimatorController.IdleState, layer.animator!.CurrentState.Name);
    }

    [Fact]
    public void A_simple_queue_plays_states_by_name_one_after_another()
    {
        using var game = Game.OnPlanet();
        var animator = CharacterAnimatorController.Instance!.animator!;
        var played = new List<string>();

        SimpleAnimationQueue.PlayAnimations(animator.Object, ["LookLeft", "", "LookRight"]);
        var queue = SimpleAnimationQueue.GetInstance(animator.Object)!;
        // The condition doubles as a sampler: at each check it notes the current state if that
        // differs from the last one noted, so LookLeft, LookLeft, LookRight is kept as LookLeft,
        // LookRight.
        game.Until(() =>
        {
            if (played.LastOrDefault() != animator.CurrentState.Name)
                played.Add(animator.CurrentState.Name);
            return !queue.IsPlaying();
        }, seconds: 10);

        // States between the two looks may be noted as well, hence the filter. The empty name must
        // leave a warning and not stop the queue.
        Assert.Equal(["LookLeft", "LookRight"], played.Where(state => state.StartsWith("Look")));
        Assert.Contains(game.Entries, entry => entry.Kind == LogKind.Warning && entry.Text.Contains("空的动画状态名称"));
    }

    [Fact]
    public void A_simple_queue_on_an_object_without_an_animator_waits_without_a_fault()
    {
        using var game = Game.OnPlanet();

        SimpleAnimationQueue.PlayAnimations(new SceneObject("prop"), ["LookLeft"]);
        game.Run(0.5f);

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The name is trimmed and matched in any case, and only "true" or "1" after the colon switches
    /// walking on. Another name with a flag, such as "Idle:1", switches it off, while "audiochat"
    /// and "Think" leave it on.
    /// </summary>
    [Theory]
    [InlineData("Walk:true", true, false)]
    [InlineData(" WALK : TRUE ", true, false)]
    [InlineData("walk:1:ignored", true, false)]
    [InlineData("Walk", false, false)]
    [InlineData("walk:yes", false, false)]
    [InlineData("Walk:", false, false)]
    [InlineData("Idle:1", false, false)]
    [InlineData("audiochat", true, false)]
    [InlineData("Think", true, true)]
    public void The_host_names_an_animation_in_any_case_and_a_flag_after_a_colon(string text, bool walks, bool warns)
    {
        using var game = Game.OnPlanet();
        var animator = CharacterAnimatorController.Instance!.animator!;
        // Starting from true makes a false result proof that the text cleared the flag.
        animator.SetBool("isWalk", true);
        var entriesBefore = game.Entries.Count;

        game.Send(nameof(SceneLoadingController), nameof(SceneLoadingController.SetCharacterAnimation), text);

        Assert.Equal(walks, animator.GetBool("isWalk"));
        Assert.Equal(warns, game.Entries.Skip(entriesBefore).Any(entry => entry.Kind == LogKind.Warning));
    }

    [Fact]
    public void Chat_reactions_play_one_after_another_and_only_while_the_avatar_floats()
    {
        using var game = Game.OnPlanet();
        var queue = NewAnimationQueueManager.GetInstance()!;
        // The avatar still stands here, so the reaction is dropped.
        queue.AddAnimationType(101);
        Assert.False(queue.IsPlayingQueue());

        CharacterAnimatorController.Instance!.SetPlayerFloat(true);
        game.Run(1);
        queue.AddAnimationType(101);
        queue.AddAnimationType(2);
        queue.AddAnimationType(55);
        game.Run(1);

        // The reaction in play is not counted, so just one of the other two codes is waiting.
        Assert.Equal(1, queue.GetQueueCount());
        game.Until(() => !queue.IsPlayingQueue(), seconds: 15);

        // The host's text is a number, with blanks around it or not.
        game.Send(nameof(SceneLoadingController), nameof(SceneLoadingController.SetChatPlayAnimation), "hello");
        Assert.False(queue.IsPlayingQueue());
        game.Send(nameof(SceneLoadingController), nameof(SceneLoadingController.SetChatPlayAnimation), " 101 ");
        Assert.True(queue.IsPlayingQueue());
    }

    [Fact]
    public void A_chat_reaction_cut_short_holds_the_next_until_the_state_it_left_for_has_run_to_its_end()
    {
        using var game = Game.OnPlanet();
        var animator = CharacterAnimatorController.Instance!.animator!;
        CharacterAnimatorController.Instance.SetPlayerFloat(true);
        game.Run(1);
        var queue = NewAnimationQueueManager.GetInstance()!;
        queue.AddAnimationType(101);
        queue.AddAnimationType(101);
        game.Run(0.2f);

        // This takes the animator out of the reaction behind the queue's back.
        animator.Play("Float");
        game.Step(3);
        Assert.Equal(("Float", 1), (animator.CurrentState.Name, queue.GetQueueCount()));

        // A normalized time of 1 means that Float has run through once; the two steps after it let
        // the queue take out the second reaction.
        game.Until(() => animator.CurrentState.NormalizedTime >= 1, seconds: 10);
        game.Step(2);
        Assert.Equal(0, queue.GetQueueCount());
    }
}
