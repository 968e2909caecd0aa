/*
 * Checks the two ways to start the game: with its built-in host, and with a script as the host
 * against a server in a separate process. Both wait for events and object positions before
 * finishing.
 */
namespace Lumenfold.Journeys;

public sealed class FirstStartTests
{
    [Fact]
    public void The_game_starts_by_itself_with_music_and_the_avatar_walks_to_a_tap()
    {
        using var folder = new TempFolder();
        // SDL's disk driver writes the sound to a file instead of playing it, so the test can look
        // for music afterwards.
        using var game = new Journey(environment: new()
        {
            ["SDL_AUDIO_DRIVER"] = "disk",
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = folder["heard.raw"],
        });

        game.ReachPlanet().Do("send TopViewController ControlTopViewShow 0", "gone btnAvatar", "tap 270 540");
        game.Until(() => game.Dump("Player(Clone)").Place is { X: > -1 and < 1, Z: < -12 });
        using var shot = game.Shot();
        game.Finish();

        Assert.Equal(["1003", "1009 0"], game.Events);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // A blank or plainly filled picture would have far fewer distinct colours.
        Assert.True(shot.Pixels.Distinct().Count() > 10_000);
        // Silence would be zeros throughout, so one other byte is enough.
        Assert.Contains(File.ReadAllBytes(folder["heard.raw"]), level => level != 0);
    }

    [Fact]
    public void A_script_can_be_the_host_against_a_server_in_another_process()
    {
        using var folder = new TempFolder();
        using var server = new GameProcess(["serve", "--data", folder.Path]);
        // ReadLine waits for the address that the server prints, so the game cannot start before
        // it.
        using var game = new Journey(options: ["--no-host", "--server", server.ReadLine(), "--size", "360x640"]);

        game.Do("await 1003", "await 1009", "gone LoadingPlanet(Clone)");
        game.Do("send SceneLoadingController SetLoadingType PersonalityTest", "until TestCube(Clone)");
        game.Do("send SceneLoadingController SetPersonalityDemandTransform TopLeftSmall");

        game.Until(() => game.Dump("Loading_camera(Clone)").Place == new Vector3(1.9f, -2, -13));
        game.Finish();
    }
}
