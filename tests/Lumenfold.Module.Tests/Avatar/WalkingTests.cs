/*
 * Walks the avatar over the planet and checks its position, pace, move state and animation against
 * one another. Time passes only as the tests step the game, so distances can be measured over a
 * fixed number of frames. Random actions interrupt a walk, so the tests either switch them off or
 * set both interval bounds to one value to know when they come. WanderUntil uses the same settings
 * to bring up a particular act. The last test runs in a bare test world without a planet.
 */
using Lumenfold.Engine.Physics;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet;
using static Lumenfold.Module.Tests.Planet.PlanetPlay;

namespace Lumenfold.Module.Tests.Avatar;

public sealed class WalkingTests
{
    private const string Nod = "NA_act_diantou";
    private const string LieInTheGrass = "NA_act_tang_di_shang";

    /// <summary>
    /// The target lies along this direction from the planet's centre. The avatar stops on the
    /// terrain there, so arrival is checked by comparing directions, not points.
    /// </summary>
    private static readonly Vector3 Lake = Vector3.Back * 15;

    [Fact]
    public void The_avatar_keeps_to_the_terrain_faces_its_way_and_slows_in_the_lake()
    {
        using var game = Game.OnPlanet();
        var (player, root) = (game.Player, game.Player.Transform);
        player.enableMoveRandomActions = false;

        player.SetTargetPosition(Lake);
        Assert.Equal(1, DistanceInASecond(), 0.03f);
        // Casts from twice the avatar's distance to the centre, straight down and against the
        // terrain only. The point hit is the ground under the avatar, which must be within 0.01 of
        // its root.
        var ground = game.World.Physics.Cast(new Ray(root.Position * 2, -root.Up), layers: LayerMask.Of(Layers.Terrain));
        Near.Equal(ground!.Value.Point, root.Position, 0.01f);
        // The lake's direction cuts through the planet, so it is first laid flat on the ground at
        // the avatar's feet; the model may be up to 3 degrees off it.
        Assert.True(Vector3.Angle(player.currentCharacter!.Transform.Forward, Lake.ProjectedOnPlane(root.Up)) < 3);

        game.Until(player.IsInWater);
        Assert.Equal(0.75f, DistanceInASecond(), 0.03f);
        game.Until(() => !player.IsMoving());
        Near.Equal(Lake.Normalized, root.Position.Normalized);

        // Steps 60 frames as one second and turns the angle covered, seen from the centre, into a
        // length along the ground. A result of 1 is a turn of about 3.9 degrees.
        float DistanceInASecond()
        {
            var from = root.Position;
            game.Step(60);
            return float.DegreesToRadians(Vector3.Angle(from, root.Position)) * 14.77f;
        }
    }

    [Fact]
    public void A_locked_avatar_takes_no_new_target_until_it_is_unlocked()
    {
        using var game = Game.OnPlanet();
        var player = game.Player;

        player.SetTargetPosition(Lake, isLockTarget: true);
        player.StopMoving();
        player.SetTargetPosition(Vector3.Up);
        // Stopping does not lift the lock: the state is LockedIdle and not Idle, and the target
        // asked for last was ignored.
        Assert.Equal((PlayerMoveState.LockedIdle, Lake), (player.moveState, player.GetTargetPosition()));

        player.UnlockTargetPosition();
        player.SetTargetPosition(Vector3.Up);
        Assert.Equal(PlayerMoveState.Moving, player.moveState);
    }

    [Fact]
    public void A_random_action_pauses_the_walk_and_a_stopped_one_does_not_resume_it()
    {
        using var game = Game.OnPlanet();
        var player = game.Player;
        // Equal bounds leave nothing to chance: an action is due after one second.
        player.moveRandomActionMinInterval = player.moveRandomActionMaxInterval = 1;
        player.SetTargetPosition(Vector3.Up);

        game.Until(() => CharacterAnimatorController.Instance!.IsPlayingPlayableAnimation());
        var paused = player.Transform.Position;
        game.Until(() => player.moveState == PlayerMoveState.Moving);
        // The small tolerance covers the first steps after the walk resumes.
        Near.Equal(paused, player.Transform.Position, 0.05f);

        game.Until(() => CharacterAnimatorController.Instance!.IsPlayingPlayableAnimation());
        player.StopMoving();
        // Long enough for the action to end, which is when a walk wrongly resumed would show.
        game.Run(15);
        Assert.Equal(PlayerMoveState.Idle, player.moveState);
    }

    [Theory]
    [InlineData("on the way to a building", "Walk")]
    [InlineData("on arrival in the lake", "WalkInWater")]
    [InlineData("just before a random action", "Walk")]
    public void The_avatar_walks_at_every_pace_and_wades_on_where_it_stops_in_the_water(string moment, string state)
    {
        using var game = Game.OnPlanet();
        var player = game.Player;
        var animator = CharacterAnimatorController.Instance!.animator!;
        // Only the third case wants a random action; in the other two it would hide the walking
        // state.
        player.enableMoveRandomActions = moment == "just before a random action";
        player.moveRandomActionMinInterval = player.moveRandomActionMaxInterval = 1;

        switch (moment)
        {
            case "on the way to a building":
                player.SetMoveSpeed(5);
                player.SetTargetPosition(-game.Player.Transform.Position);
                game.Run(1);
                break;
            case "on arrival in the lake":
                player.SetTargetPosition(Lake);
                // The avatar has arrived and no longer moves, yet in the water it is expected to
                // keep the wading state.
                game.Until(() => !player.IsMoving(), seconds: 30);
                game.Run(1);
                Assert.True(player.IsInWater());
                break;
            default:
                player.SetTargetPosition(-game.Player.Transform.Position);
                // The move state changes ahead of the picture: 0.15 seconds into the action the
                // animator is still in Walk.
                game.Until(() => player.moveState == PlayerMoveState.PlayingRandomAction);
                game.Run(0.15f);
                break;
        }

        Assert.Equal(state, animator.CurrentState.Name);
    }

    /// <summary>
    /// The share is how far into the act's clip the walk is asked for: 0.05 of a four-second clip
    /// is 0.2 seconds in.
    /// </summary>
    [Theory]
    [InlineData("nod", "tap", 0.05f)]
    [InlineData("nod", "tap", 0.5f)]
    [InlineData("nod", "tap", 0.95f)]
    [InlineData("nod", "building", 0.3f)]
    [InlineData("nod", "chest", 0.6f)]
    [InlineData("nod", "diary", 0.4f)]
    [InlineData("lie in the grass", "tap", 0.5f)]
    [InlineData("twirl", "tap", 0.1f)]
    [InlineData("twirl", "tap", 0.7f)]
    public void A_walk_asked_for_at_any_moment_of_an_act_is_shown_at_once_and_nothing_glides_in_the_act(
        string act, string road, float share)
    {
        using var game = Game.OnPlanet();
        var root = game.Player.Transform;
        var layer = CharacterAnimatorController.Instance!;
        // The twirl is started by the host's text, while the other acts come from the wander,
        // which has to be waited for.
        if (act == "twirl")
            game.Send(nameof(SceneLoadingController), nameof(SceneLoadingController.SetCharacterAnimation), "ChangeCloth");
        else
            WanderUntil(game, act == "nod" ? Nod : LieInTheGrass);

        // The animator needs a frame to enter the act before its state and clip can be read.
        game.Step();
        var state = layer.animator!.CurrentState.Name;
        game.Run(share * layer.animator.CurrentClips().First().Clip.Length);
        // Makes sure that the act is still on when the walk is asked for, or the case would test
        // nothing.
        Assert.Equal(state, layer.animator.CurrentState.Name);

        switch (road)
        {
            case "tap":
                game.Tap(new Vector2(270, 420));
                break;
            case "building":
                game.Loader.OnClickBuilding(game.Find(Swing));
                break;
            case "chest":
                TreasureChestManager.instance.ShowTreasureChest(AnyReport);
                break;
            default:
                game.Loader.OnClickBuilding(game.Find(Diary));
                break;
        }

        var frames = new List<(string State, float Moved)>();
        for (var frame = 0; frame < 30; frame++)
        {
            var from = root.Position;
            game.Step();
            frames.Add((layer.animator.CurrentState.Name, Vector3.Distance(from, root.Position)));
        }

        // The first frame may still show the act, but the second must show a walk.
        Assert.True(frames[1].State is "Walk" or "WalkInWater", string.Join(' ', frames));
        // Without real movement the next check would hold for an avatar that merely stands. At a
        // pace of 1 a frame covers about 0.017.
        Assert.Contains(frames, frame => frame.Moved > 0.01f);
        // Gliding means that the act's state is shown in a frame in which the root moves.
        Assert.DoesNotContain(frames, frame => frame.State == state && frame.Moved > 0.001f);
    }

    // No walk follows the view's stop of the wander, so the stop alone must end the act's hold on the machine.
    [Fact]
    public void A_chat_view_asked_for_while_the_avatar_lies_in_the_grass_floats_it_at_once()
    {
        using var game = Game.OnPlanet();
        var layer = CharacterAnimatorController.Instance!;
        WanderUntil(game, LieInTheGrass);
        game.Run(2);
        // Clips played by the wander all show as this one state, so the clip's own name cannot be
        // read from it.
        Assert.Equal("DynamicAction", layer.animator!.CurrentState.Name);

        game.Send(nameof(SceneLoadingController), nameof(SceneLoadingController.SetAvatarCloseUpMode), "ChatMode");
        game.Step();

        Assert.Equal("Float", layer.animator.CurrentState.Name);
    }

    [Fact]
    public void Without_a_planet_the_avatar_stays_where_it_is_but_still_acts_now_and_then_and_feels_the_water()
    {
        using var test = new TestWorld(options => options with { ContentFolder = Path.Combine(Repository.Content, "resources") });
        var start = Vector3.Up;
        // An empty name keeps the controller from loading a model, so it runs here without one.
        var player = new SceneObject("avatar") { Transform = { Position = start } }.Add(new PlayerController
        {
            characterName = "",
            moveRandomActionMinInterval = 0.5f,
            moveRandomActionMaxInterval = 0.5f,
        });
        test.Step();
        player.SetTargetPosition(Vector3.Right * 10);
        test.Until(() => player.moveState == PlayerMoveState.PlayingRandomAction, seconds: 2);

        new SceneObject("lake").Add(new BoxCollider { Size = new Vector3(4, 0.2f, 4) });
        test.Run(0.5f);

        Assert.True(player.IsInWater());
        // A target was set, but without a planet it must not have moved the avatar.
        Near.Equal(start, player.Transform.Position);
    }

    // The wander acts every half second, in an order of its own choosing, until the act wanted comes up.
    private static void WanderUntil(Game game, string clip)
    {
        // These settings outlast the call, so the avatar goes on wandering while the caller lets
        // time run.
        game.Player.moveRandomActionMinInterval = game.Player.moveRandomActionMaxInterval = 0.5f;
        game.Main.SetEnableAutoMovement(true);
        game.Until(() => CharacterAnimatorController.Instance!.GetCurrentPlayableClip()?.Name == clip, seconds: 300);
    }
}
