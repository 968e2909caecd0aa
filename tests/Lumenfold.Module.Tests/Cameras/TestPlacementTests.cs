/*
 * Checks the loading scene's test camera by sending it placement names and sampling its position
 * over time, with 1.1 seconds allowed for a whole move.
 */
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Tests.Cameras;

public sealed class TestPlacementTests
{
    private static readonly Vector3 Middle = new(0, 0, -7.5f);
    private static readonly Vector3 TopLeft = new(1.9f, -2, -13);

    [Fact]
    public void The_test_camera_eases_between_its_placements_and_any_other_name_is_the_middle()
    {
        using var game = Game.OnPlanet();
        game.Show(SceneLoadingType.PersonalityTest);
        var camera = game.Find("Loading_camera(Clone)").Transform;
        Near.Equal(Middle, camera.Position);

        Place(game, "MidLeftSmall");
        game.Run(1.1f);
        Near.Equal(new Vector3(1.9f, 0, -13), camera.Position);
        Place(game, "TopLeftSmall");
        game.Run(1.1f);
        Near.Equal(TopLeft, camera.Position);

        // Names are matched by case, so this one falls back to the middle. Half a second in, the
        // camera should be near (0.95, -1, -10.25), with a wide tolerance because the exact point
        // depends on the easing.
        Place(game, "topleftsmall");
        game.Run(0.5f);
        Near.Equal(Vector3.Lerp(TopLeft, Middle, 0.5f), camera.Position, 0.3f);
        game.Run(0.6f);
        Near.Equal(Middle, camera.Position);
    }

    private static void Place(Game game, string placement) => game.Send(
        nameof(SceneLoadingController), nameof(SceneLoadingController.SetPersonalityDemandTransform), placement);
}
