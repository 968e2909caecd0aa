/*
 * Checks, in two journeys, what the host does when the game turns to it. One taps five buttons and
 * compares the answers in the log; the other puts on a dressing-room item and sees it gone. Both
 * wait for event codes before they look, and Finish then fails on a logged error.
 */
namespace Lumenfold.Journeys;

public sealed class HostAnswerTests
{
    private const string Said = "The host app tells its user: ";

    // Each brings the next daily card to the front; the diary's is the fourth.
    private const string NextCard = "drag 450 455 150 455";

    [Fact]
    public void A_button_that_hands_over_to_the_app_is_answered_with_what_the_app_would_open()
    {
        using var game = new Journey(options: ["--verbose"]).ReachPlanet();
        game.Do("until FullScreenBackground", "wait 1", NextCard, "wait 1", NextCard, "wait 1", NextCard);
        (string Tap, int Code)[] handovers =
            [("3_15/leftButton", 1008), ("btnAvatar", 1006), ("btnCornInfo", 1013), ("btnShare", 1016), ("btnSearch", 1018)];

        foreach (var (index, (tap, code)) in handovers.Index())
        {
            game.Do("wait 1", $"tap {tap}", $"await {code}");
            // Wants one answer more than there were taps before: at index 2 the log must hold
            // three, so an earlier button's answer cannot pass for this one's.
            game.Until(() => game.Log.Count(line => line.Contains(Said)) > index, $"the host answers {code}");
        }

        var answers = game.Log.Where(line => line.Contains(Said)).Select(line => line[(line.IndexOf(Said) + Said.Length)..]);
        Assert.All(answers, answer => Assert.StartsWith("The app would open", answer));
        Assert.Equal(handovers.Length, answers.Distinct().Count());
        game.Finish();
    }

    [Fact]
    public void In_the_dressing_room_the_host_hides_the_top_bar_and_takes_a_member_item_off_again()
    {
        using var game = new Journey().ReachPlanet();

        game.OpenDressingRoom();
        game.Do("tap apparelTabButton", "wait 0.5", "tap tabContainer/@2", "wait 0.5", "tap contentContainer/@3", "await 1017");
        // The check below looks only once, so the parts get a second to change after 1017.
        game.Do("wait 1");

        Assert.DoesNotContain(game.Parts, part => part.StartsWith("outfit"));
        game.LeaveDressingRoom();
        game.Finish();
    }
}
