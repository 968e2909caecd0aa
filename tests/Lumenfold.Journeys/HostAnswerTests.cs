namespace Lumenfold.Journeys;

public sealed class HostAnswerTests
{
    [Fact]
    public void In_the_dressing_room_the_host_hides_the_top_bar_and_takes_a_member_item_off_again()
    {
        using var game = new Journey().ReachPlanet();

        game.OpenDressingRoom();
        game.Do("tap apparelTabButton", "wait 0.5", "tap tabContainer/@2", "wait 0.5", "tap contentContainer/@3", "await 1017");
        game.Do("wait 1");

        Assert.DoesNotContain(game.Parts, part => part.StartsWith("outfit"));
        game.LeaveDressingRoom();
        game.Finish();
    }
}
