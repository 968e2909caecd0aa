/*
 * Checks which props fade while the camera follows the avatar. The test turns follow mode on, lets
 * the camera settle, then puts small blocks at chosen points around the line from camera to chest
 * and reads each renderer's coverage half a second later. It then ends follow mode and checks that
 * faded blocks are solid again. Positions are taken after the settling run, because the blocks are
 * placed relative to where the camera and avatar stand then.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Tests.Fixtures;

namespace Lumenfold.Module.Tests.Cameras;

public sealed class SightlineTests
{
    [Fact]
    public void A_prop_between_the_chase_camera_and_the_avatar_fades_and_comes_back_when_follow_mode_ends()
    {
        using var game = Game.OnPlanet();
        game.Main.EnableFollowMode();
        game.Run(3);

        var camera = game.Camera.Transform;
        var avatar = game.Player.Transform;
        var chest = avatar.TransformPoint(new Vector3(0, 0.85f, 0));
        // Fractions run from camera to chest: 0.75 and 0.7 keep a fifth of their coverage, while
        // 0.3 is near enough to the camera to vanish.
        var between = Block<MeshRenderer>("Between", Vector3.Lerp(camera.Position, chest, 0.75f));
        var moving = Block<SkinnedMeshRenderer>("Moving between", Vector3.Lerp(camera.Position, chest, 0.7f));
        var nearBetween = Block<MeshRenderer>("Between, near the camera", Vector3.Lerp(camera.Position, chest, 0.3f));
        var beside = Block<MeshRenderer>("Beside", Vector3.Lerp(camera.Position, chest, 0.5f) + camera.Right * 3);
        var round = Block<MeshRenderer>("Round the camera", camera.Position);
        var atTheLens = Block<MeshRenderer>("At the lens", camera.Position + camera.Right * 0.8f + camera.Forward * 0.5f);
        game.Run(0.5f);

        Assert.Equal(0.2f, between.Coverage, 0.01f);
        Assert.Equal(0.2f, moving.Coverage, 0.01f);
        Assert.Equal(0f, nearBetween.Coverage, 0.01f);
        Assert.Equal(0f, round.Coverage, 0.01f);
        Assert.Equal(0f, atTheLens.Coverage, 0.01f);
        Assert.Equal(1f, beside.Coverage);
        Assert.All(game.Player.Object.GetAllInChildren<Renderer>(), part => Assert.Equal(1f, part.Coverage));

        game.Main.DisableFollowMode();
        game.Run(0.5f);
        Assert.Equal(1f, between.Coverage);
        Assert.Equal(1f, round.Coverage);
        Assert.Equal(1f, atTheLens.Coverage);
    }

    // Small enough to stand in the view without touching the avatar.
    private static T Block<T>(string name, Vector3 centre)
        where T : Renderer, new()
    {
        // The two positions are opposite corners of a 0.6 cube, and the one triangle has no area,
        // so the block matters by its extent.
        var renderer = new SceneObject(name).Add(new T
        {
            Mesh = new Mesh { Positions = [new(-0.3f, -0.3f, -0.3f), new(0.3f, 0.3f, 0.3f)], SubMeshes = [[0, 1, 0]] },
        });
        renderer.Transform.Position = centre;
        return renderer;
    }
}
