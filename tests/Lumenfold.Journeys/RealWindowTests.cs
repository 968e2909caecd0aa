namespace Lumenfold.Journeys;

public sealed class RealWindowTests
{
    private const string Camera = "Main Camera";

    // Where the host panel's buttons lie in a window of the default size.
    private static readonly Vector2 FollowButton = new(608, 162);
    private static readonly Vector2 VisitButton = new(608, 194);
    private static readonly Vector2 LeaveHouseButton = new(665, 91);

    // Where the seeded layout puts a mushroom house in the first view.
    private static readonly Vector2 House = new(275, 195);

    [LinuxFact]
    public void A_start_on_a_display_says_nothing_that_the_game_did_not()
    {
        using var display = new VirtualDisplay();
        using var game = new Journey(environment: display.Environment);

        game.ReachPlanet().Finish();

        Assert.Empty(game.Log);
    }

    [LinuxFact]
    public void A_real_mouse_works_the_scene_and_the_host_panel()
    {
        using var display = new VirtualDisplay();
        using var game = new Journey(environment: display.Environment);

        // The daily cards would come between the mouse and the scene, and go with the top bar.
        game.ReachPlanet();
        display.Click(VisitButton.X, VisitButton.Y);
        game.Do("until btnClose", "wait 1", "send TopViewController ControlTopViewShow 0", "gone FullScreenBackground");

        var start = game.Dump(Camera).Place;
        display.MoveTo(60, 900);
        display.Act("mousedown 1 mousemove_relative 150 0 mouseup 1");
        game.Until(() => Vector3.Distance(game.Dump(Camera).Place, start) > 5);

        display.Act("click --repeat 3 4");
        game.Until(() => game.Dump(Camera).Place.Length() < start.Length() - 3);

        display.Click(FollowButton.X, FollowButton.Y);
        game.Do("await 1015");
        game.Until(() => Vector3.Distance(game.Dump(Camera).Place, game.Dump("Player(Clone)").Place) < 9);
        display.MoveTo(270, 480);
        display.Act("keydown ctrl click 4 keyup ctrl");
        game.Do("until ClickGuide");

        // In so wide a window the scene stays 480 wide, and with the panel it lies between margins of 105.
        display.Act("windowsize %1 900 800");
        game.Do("send TopViewController ControlTopViewShow 1");
        game.Until(() => game.Dump("btnClose").Place.X < 480);
        var close = game.Dump("btnClose").Place;
        display.Click(105 + close.X - 20, 800 - close.Y);
        game.Do("await 1019", "until btnCornInfo");
        game.Finish();
    }

    [LinuxFact]
    public void The_host_offers_the_way_out_of_a_house_that_was_tapped()
    {
        using var display = new VirtualDisplay();
        using var game = new Journey(environment: display.Environment);
        game.ReachPlanet().Do("send TopViewController ControlTopViewShow 0", "gone FullScreenBackground", "wait 1");

        game.Do($"tap {House.X} {House.Y}", "await 1020", "wait 1.5");
        Assert.True(game.Dump(Camera).Place.Y > 10, "The camera does not look at the house.");
        display.Click(LeaveHouseButton.X, LeaveHouseButton.Y);

        game.Do("await 1015");
        game.Until(() => Vector3.Distance(game.Dump(Camera).Place, game.Dump("Player(Clone)").Place) < 9);
        game.Finish();
    }
}
