using Lumenfold.Content.Building;
using Lumenfold.Content.Modelling;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Planet.Lobby;

/// <summary>Makes what is shown before the planet itself: the loading planet, the test's cube and their camera.</summary>
internal sealed class LobbyRecipe : Recipe
{
    public override void Build(ContentOutput output) => output.Resources
        .Add("Prefabs/LoadingPlanet", LoadingPlanet.Build())
        .Add("Prefabs/TestCube", TestCube.Build())
        .Add("Prefabs/Loading_camera", BuildCamera());

    private static SceneObject BuildCamera()
    {
        var rig = SceneObject.Detached("Loading_camera");
        rig.Transform.LocalPosition = new Vector3(0, 0, -7.5f);
        rig.Add<Camera>().BackgroundColor = Color.Hex(0xA8E2FA);

        // The scene's own light hangs on the main camera, which is switched off while this one is in use.
        var lamp = rig.CreateChild("Light");
        lamp.Transform.LocalEulerAngles = new Vector3(35, 28, 0);
        lamp.Add<Light>().Shadows = ShadowMode.None;

        var mood = rig.Add<Ambience>();
        mood.Horizon = Palette.Cream.WithAlpha(0.85f);
        mood.Zenith = Palette.Sky.WithAlpha(0.8f);
        return rig;
    }
}
