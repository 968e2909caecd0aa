/*
 * Plays a game at random for each seed, in rounds of moves by a RandomPlayer, until enough frames
 * have passed. Exceptions and broken transforms are looked for after every move, while the camera
 * and the game's usability are checked after every round, once the network is calm. The player's
 * story and the log are written out even when a check fails.
 */
using Lumenfold.Module.Tests.Planet;
using Xunit.Abstractions;

namespace Lumenfold.Module.Tests.Endurance;

/// <summary>A short run by default; LUMENFOLD_SEEDS=1-10 plays those seeds for 10,000 random frames each.</summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private const int MovesInARound = 100;
    private const int LogLinesShown = 30;

    private static readonly string[]? LongRun = Environment.GetEnvironmentVariable("LUMENFOLD_SEEDS")?.Split('-');

    /// <summary>
    /// "1-10" gives 10 - 1 + 1 = 10 seeds; a lone "7" is both first and last element, and gives
    /// one.
    /// </summary>
    public static TheoryData<int> Seeds => LongRun is null
        ? [1, 2, 3]
        : [.. Enumerable.Range(int.Parse(LongRun[0]), int.Parse(LongRun[^1]) - int.Parse(LongRun[0]) + 1)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Whatever_is_done_nothing_throws_and_the_user_can_still_walk_orbit_and_dress(int seed)
    {
        using var game = new Game();
        var player = new RandomPlayer(game, seed);
        long randomFrames = 0;
        try
        {
            // Every other game is disturbed from its very first frame.
            if (seed % 2 == 0)
                game.GoToPlanet(wander: true, dailyCards: true);
            else
                game.Send("NativeMediator", "updateUserInfo", game.UserJson("player"));

            while (randomFrames < (LongRun is null ? 2_000 : 10_000))
            {
                // Only the frames of the moves count, not those of the checks below, and a round
                // is always finished, so the total may pass the limit.
                randomFrames += PlayRound(game, player);
                AssertOneCameraOwner(game);
                game.AssertUsable();
                player.Story.Add("all is well");
            }
        }
        finally
        {
            output.WriteLine($"{randomFrames} random frames of {game.World.Time.FrameCount}; the last moves and log lines:");
            output.WriteLine(string.Join('\n', player.Story.TakeLast(MovesInARound)));
            output.WriteLine(string.Join('\n', game.Entries.TakeLast(LogLinesShown).Select(entry => entry.Text)));
        }
    }

    private static long PlayRound(Game game, RandomPlayer player)
    {
        var firstFrame = game.World.Time.FrameCount;
        for (var move = 0; move < MovesInARound; move++)
        {
            player.Move();
            game.AssertNothingThrew();
            // Checked after each move, so that the last line of the story names the move that did
            // it.
            Assert.Empty(game.World.Scenes.AllObjects.Where(found => !IsFinite(found.Transform)).Select(found => found.Name));
        }

        // The checks that follow need a server that answers, so no request may stay held or
        // refused.
        player.CalmNetwork();
        return game.World.Time.FrameCount - firstFrame;
    }

    /// <summary>
    /// One NaN or infinite component is enough to make the rotation's length not finite.
    /// </summary>
    private static bool IsFinite(Transform pose) =>
        pose.LocalPosition.IsAllFinite && pose.LocalScale.IsAllFinite && float.IsFinite(pose.LocalRotation.Length());

    private static void AssertOneCameraOwner(Game game)
    {
        // Time to settle, so that a change of camera still under way is not judged.
        game.Run(2.5f);
        if (game.Scene.currentPlanet is null)
            return;

        Assert.NotEqual("", game.CameraOwners);
        Assert.DoesNotContain("orbit+chase", game.CameraOwners);
        Assert.False(game.Camera.Orthographic && game.Main.changeClothViewInstance is null, "The camera kept the room's look.");
    }
}
