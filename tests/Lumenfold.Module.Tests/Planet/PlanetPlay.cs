/*
 * Gives the planet tests shared template names, fake server replies, taps on buildings and checks
 * of where camera and avatar ended up. The extension members hang on Game and read its live state
 * when called, so their answers change as a test steps on. Tell, ShowLayout and TapBuilding act on
 * the game, while the remaining members report or assert.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Cameras;
using Lumenfold.Module.Cards;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet;
using Lumenfold.Module.Planet.Configuration;

namespace Lumenfold.Module.Tests.Planet;

/// <summary>The steps and checks that the tests of the planet's buildings share.</summary>
internal static class PlanetPlay
{
    public const string LayoutRoute = "/dt/lumenfold/planet/";
    public const string PackageFiles = "/GameAssets/";
    public const string Windmill = "Building_Windmill(Clone)";
    public const string Swing = "Building_Swing(Clone)";
    public const string Diary = "Building_DiaryScreen(Clone)";
    public const string Chest = "Building_Chest";

    /// <summary>
    /// Builds a new model on each read, so two reads give two separate objects.
    /// </summary>
    public static RewardBtnRequestModel AnyReport => new() { uid = "1", cardId = "999", buttonId = "1" };

    /// <summary>
    /// With two dollar signs a single brace is literal and the double-braced data is filled in. The
    /// argument must already be valid JSON, as it is inserted unquoted.
    /// </summary>
    public static string Reply(string data) => $$"""{"status":{"statuscode":0},"data":{{data}}}""";

    public static string TemplateOf(int id) => BuildingCfgManager.instance.GetAllBuildings().First(row => row.id == id).name!;

    extension(Game game)
    {
        public PlanetBuildingLoader Loader => game.Main.planetController!.buildingLoader!;

        public int CardReports => game.Server.Requests.Count(request => request.EndsWith("/card/opt"));

        /// <summary>Counts hidden objects too.</summary>
        public int Count(string name) => game.World.Scenes.AllObjects.Count(found => found.Name == name);

        public void Tell(string message, string text) => game.Send(nameof(PlanetBuildingLoader), message, text);

        public void ShowLayout(string data)
        {
            // The answer must be in place before the loader asks, and stay until Rest has let the
            // request finish.
            var rule = game.Server.Answer(LayoutRoute, Reply(data));
            game.Loader.GetAllBuildings();
            game.Rest();
            rule.Release();
        }

        /// <summary>Looks down on a building from its front, and really taps it.</summary>
        public void TapBuilding(string name)
        {
            var building = game.Find(name).Transform;
            // Equal steps up and forward give a 45-degree view from about 17 units away.
            var above = building.Position + building.Up * 12 + building.Forward * 12;
            // A transition still running, or follow mode, could move the camera off this pose
            // before the tap lands.
            CameraUtils.StopCurrentTransition();
            game.Camera.Transform.SetPose(above, Quaternion.LookRotation(building.Position - above, building.Up));
            game.Main.DisableFollowMode();
            // Aims 0.6 above the base, so that the tap meets the building rather than the ground
            // at its foot.
            game.Tap(game.OnScreen(building.Position + building.Up * 0.6f));
        }

        public bool IsCameraAt(string anchor) =>
            Vector3.Distance(game.Camera.Transform.Position, game.Find(anchor).Transform.Position) < 0.001f;

        public bool IsAvatarAt(string anchor) =>
            Vector3.Distance(game.Player.Transform.Position, game.Find(anchor).Transform.Position) < 0.001f;

        public void AssertAvatarIsFree()
        {
            Assert.True(game.Player.Enabled);
            Assert.False(game.Player.isLockTargetPosition);
            // The expected speed depends on where the avatar stands: the water multiplier while
            // wading, 1 on land.
            Assert.Equal(game.Player.IsInWater() ? game.Player.waterMoveSpeedMultiplier : 1, game.Player.moveSpeed);
            Assert.False(game.Loader.IsPlayingAction());
            // Without a screen instance the comparison is null == true, which is false and passes.
            Assert.False(LFDynamicScreen.Instance?.isMoveToTarget == true);
        }

        // Lists the controllers that hold the camera, in array order with the nulls filtered out:
        // orbit and chase together give "orbit+chase". Comparing with a single name therefore also
        // proves that the others are off.
        public string CameraOwners => string.Join('+', new[]
        {
            game.Main.cameraController!.Enabled ? "orbit" : null,
            game.Scene.externalOrbitControlled ? null : "chase",
            game.Scene.avatarCloseUpCameraController!.isCloseUpModeActive ? "close-up" : null,
            game.Main.actionType == MainController.ActionType.MushroomHouse ? "house" : null,
        }.OfType<string>());
    }

    /// <summary>The textures that overrides put on an object and all below it.</summary>
    public static List<Texture> OverridingTextures(this SceneObject root) =>
    [
        .. root.GetAllInChildren<Renderer>(includeInactive: true)
            .SelectMany(part => part.SharedMaterials.Select((_, slot) => part.GetPropertyBlock(slot)))
            .Select(block => block?.GetTexture(ShaderProperty.BaseMap))
            .OfType<Texture>(),
    ];
}
