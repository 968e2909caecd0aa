using System.Text.Json.Nodes;

namespace Lumenfold.Journeys;

public sealed class PlanetJourneys
{
    private const string Avatar = Journey.Avatar;
    private const string Camera = Journey.Camera;
    private const string BreadStall = "Building_BreadStall(Clone)";
    private const string House = "UserBuilding_101";
    private const string Diary = "Building_DiaryScreen(Clone)";

    [Fact]
    public void The_avatar_acts_at_a_building_a_house_tells_the_host_its_record_and_the_diary_opens_a_note()
    {
        using var game = new Journey().ReachPlanetAndCloseDailyCards();

        // The bread stall stands in the first view. Its scene ends with the avatar free, and the camera following it.
        game.TapUntilVisited(BreadStall, stand: "ActionPos", view: "ActionCameraPos");
        game.Hear("1015 1").Do("tap 270 800");
        game.Until(() => Vector3.Distance(game.Dump(Avatar).Place, game.Dump($"{BreadStall}/ActionPos").Place) > 1);

        // From the whole planet, a tap on a house brings the camera to it and keeps it there.
        game.LeaveFollowMode();
        game.Do($"tap {House}", "await 1020");
        var record = JsonNode.Parse(game.Events.Last(heard => heard.StartsWith("1020 "))[5..])!;
        Assert.Equal((101, "棉花糖"), ((int)record["runtimeId"]!, (string?)record["loveCompanionName"]));
        game.Until(() => game.IsAt(Camera, $"{House}/CameraPos"));
        game.Do("drag 100 800 400 800", "wait 0.5");
        Assert.True(game.IsAt(Camera, $"{House}/CameraPos"));

        // The host's way out of its house screen hands the camera to the avatar.
        game.Do("send MainController RelaseActionType", "send MainController OnFollowButtonClicked").Hear("1015 1");
        game.Until(() => Vector3.Distance(game.Dump(Camera).Place, game.Dump(Avatar).Place) < 9);

        // The first tap brings camera and avatar to the diary, and the next opens the note on the card.
        game.LeaveFollowMode();
        game.TurnToward(Diary).Do($"tap {Diary}");
        game.Until(() => game.HasAvatarAndCameraAt(Diary, view: "ActionPos"));
        game.Do($"tap {Diary}/GameObject/Card01", "await 1008");
        Assert.Contains("1008 note-01", game.Events);
        game.Finish();
    }

    [Fact]
    public void The_neighbours_planet_is_festive_and_their_avatar_wears_their_look_until_one_comes_home()
    {
        using var game = new Journey().ReachPlanetAndCloseDailyCards();
        game.Until(() => game.Parts.Contains("hat001"));
        game.Do("gone Snow_prefabs");

        game.Visit("neighbour").Do("until btnClose", "until Snow_prefabs/Snowfall", "gone btnCornInfo");
        game.Until(() => game.Parts.Contains("hat002"));
        Assert.DoesNotContain("hat001", game.Parts);

        game.Do("tap btnClose", "await 1019", "gone Snow_prefabs", "until btnCornInfo");
        game.Until(() => game.Parts.Contains("hat001"));
        Assert.DoesNotContain("hat002", game.Parts);
        game.Finish();
    }
}
