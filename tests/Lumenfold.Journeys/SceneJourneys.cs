/*
 * Has the host switch from the planet to the first entry, the personality test and back, in one
 * journey. After each switch it waits both for objects of the new scene and for those of the old
 * one to go, so a leftover fails it as surely as a missing object.
 */
namespace Lumenfold.Journeys;

public sealed class SceneJourneys
{
    private const string TestCamera = "Loading_camera(Clone)";

    [Fact]
    public void The_host_goes_from_the_planet_to_the_first_entry_and_the_personality_test_and_back()
    {
        using var game = new Journey().ReachPlanetAndCloseDailyCards();
        game.Do("until Building_BreadStall(Clone)");

        game.ShowScene("FirstEntry").Do("until LoadingPlanet(Clone)", $"until {TestCamera}", "gone btnAvatar");
        game.Do("gone Player(Clone)", "gone Building_BreadStall(Clone)", $"gone {Journey.Camera}");

        game.ShowScene("PersonalityTest").Do("until TestCube(Clone)/Cube", "gone LoadingPlanet(Clone)");
        (string Placement, Vector3 Camera)[] placements =
        [
            ("MidLeftSmall", new(1.9f, 0, -13)),
            ("TopLeftSmall", new(1.9f, -2, -13)),
            ("MidBig", new(0, 0, -7.5f)),
        ];
        Assert.Equal(placements[^1].Camera, game.Dump(TestCamera).Place);
        // The scene opens at the last placement, MidBig, so the list starts elsewhere and each
        // message has to move the camera, the last one back to where it began. The cube must stay
        // at the origin throughout.
        foreach (var (placement, camera) in placements)
        {
            game.Do($"send SceneLoadingController SetPersonalityDemandTransform {placement}");
            game.Until(() => Vector3.Distance(game.Dump(TestCamera).Place, camera) < 0.001f);
            Assert.Equal(Vector3.Zero, game.Dump("TestCube(Clone)").Place);
        }

        game.ShowScene("PlanetExploration").Do("until Player(Clone)/DefaultCharacter", "gone TestCube(Clone)", "until btnAvatar");
        game.Do("until Building_BreadStall(Clone)", $"gone {TestCamera}");
        game.Until(() => game.Parts.Contains("hat001"));
        game.Finish();
    }
}
