/*
 * Pins down what a stop does at different moments of a building visit: during the walk, during the
 * scene, and during a reveal or a diary visit. A stop comes in two ways, as the host's
 * OuterClearBuildingAction message or as the OuterStopAction routine, which takes a callback. The
 * tests bring the avatar into the wanted phase, send the stop, then let the game run on to see
 * what ended and what carried on. PlayingClip helps to tell the phases apart, as it is null while
 * the avatar plays no clip.
 */
using Lumenfold.Engine.Animation;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Planet;
using static Lumenfold.Module.Tests.Planet.PlanetPlay;

namespace Lumenfold.Module.Tests.Planet;

public sealed class StopTests
{
    private static string? PlayingClip => CharacterAnimatorController.Instance?.GetCurrentPlayableClip()?.Name;

    [Theory]
    [InlineData("host", PlayerMoveState.Moving)]
    [InlineData("routine", PlayerMoveState.LockedMoving)]
    public void A_stop_while_the_avatar_walks_to_an_action_lets_it_walk_on_and_plays_nothing_there(
        string stop, PlayerMoveState walkAfterStop)
    {
        using var game = Game.OnPlanet();
        var anchor = game.Find($"{Swing}/ActionPos").Transform;
        // Four units to the side leave a walk long enough to be interrupted 0.2 seconds after the
        // tap.
        game.Player.Transform.Position = anchor.Position + anchor.Right * 4;
        game.Step();
        game.TapBuilding(Swing);
        game.Run(0.2f);

        var isCalledBack = false;
        if (stop == "host")
            game.Tell(nameof(PlanetBuildingLoader.OuterClearBuildingAction), "");
        else
            game.Main.StartRoutine(game.Loader.OuterStopAction(() => isCalledBack = true));
        game.Step();

        // The message unlocks the walk, while the routine leaves it locked and has called back
        // within one step.
        Assert.Equal((walkAfterStop, stop == "routine"), (game.Player.moveState, isCalledBack));
        game.Until(() => !game.Player.IsMoving(), seconds: 20);
        game.Run(1);

        Assert.True(Vector3.Distance(game.Player.Transform.Position, anchor.Position) < 0.5f);
        Assert.Null(PlayingClip);
        Assert.Equal("Idle", game.Find(Swing).Get<Animator>()!.CurrentState.Name);
        game.AssertAvatarIsFree();

        // A second tap has to play the scene, which shows that the stop left nothing behind that
        // blocks the swing.
        game.TapBuilding(Swing);
        game.Until(() => PlayingClip == "NA_act_swing", seconds: 12);
    }

    [Fact]
    public void A_stop_during_a_scene_frees_the_avatar_at_once_and_ends_the_chest_a_moment_later()
    {
        using var game = Game.OnPlanet();
        game.TapBuilding(Swing);
        game.Until(() => PlayingClip is not null, seconds: 12);
        game.Run(1);
        // Holding the package downloads keeps the chest waiting for its box while the stop comes
        // in.
        var box = game.Server.Hold(PackageFiles);
        Assert.True(TreasureChestManager.instance.ShowTreasureChest(AnyReport));

        var isCalledBack = false;
        game.Main.StartRoutine(game.Loader.OuterStopAction(() => isCalledBack = true));
        game.Step(3);

        // Three steps are enough to free the avatar, but the callback and the card report come
        // with the chest's end, a moment later.
        game.AssertAvatarIsFree();
        Assert.Equal((false, 0), (isCalledBack, game.CardReports));
        game.Run(0.1f);
        game.Rest();
        Assert.Equal((true, 1), (isCalledBack, game.CardReports));

        // The swing is left to play out by itself.
        Assert.Equal("Play", game.Find(Swing).Get<Animator>()!.CurrentState.Name);
        // The box arrives after the stop and must not stay in the scene.
        box.Release();
        game.Rest();
        Assert.Equal(0, game.Count(Chest));
    }

    [Theory]
    [InlineData("reveal", $"{Windmill}/PlayerPos")]
    [InlineData("diary", $"{Diary}/PlayerPos")]
    public void The_hosts_stop_leaves_a_reveal_and_the_diary_to_go_on(string visit, string anchor)
    {
        using var game = Game.OnPlanet();

        // Only a walk that the main controller follows lasts longer than a frame.
        game.Main.SetEnableAutoMovement(true);
        game.Until(() => game.Main.isPlayerMoving);
        game.Main.SetEnableAutoMovement(false);
        if (visit == "reveal")
            game.Loader.LoadBuildingByIds("601", AnyReport, isShowEffect: true);
        else
            game.Loader.OnClickBuilding(game.Find(Diary));
        game.Until(() => game.Player.moveState == PlayerMoveState.LockedMoving);

        game.Tell(nameof(PlanetBuildingLoader.OuterClearBuildingAction), "");
        game.Step();
        Assert.Equal(PlayerMoveState.LockedMoving, game.Player.moveState);
        // Enabled turns false on arrival, so the second stop, half a second later, falls within
        // the visit itself rather than the walk.
        game.Until(() => !game.Player.Enabled, seconds: 20);
        game.Run(0.5f);
        game.Tell(nameof(PlanetBuildingLoader.OuterClearBuildingAction), "");
        game.Run(0.5f);

        Assert.True(game.IsAvatarAt(anchor) && !game.Player.Enabled);
        // A diary visit plays no avatar clip, hence the null.
        Assert.Equal(visit == "reveal" ? "NA_act_findbuilding" : null, PlayingClip);
        game.Run(6);

        game.AssertAvatarIsFree();
        // The reveal still reports its card once despite two stops; the diary visit was given no
        // card.
        Assert.Equal(visit == "reveal" ? 1 : 0, game.CardReports);
    }
}
