using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;
using Lumenfold.Module.DressingRoom;

namespace Lumenfold.Module.Tests.DressingRoom;

public sealed class PortraitTests
{
    [Fact]
    public void A_picture_that_cannot_be_checked_is_rejected_and_the_next_attempt_is_saved()
    {
        using var game = Game.OnPlanet();
        game.World.Graphics.Renderer = new Studio();
        var portraits = SceneServices.FindOrCreate<CharacterScreenshotService>();
        using var fault = new LogFault(game.World, "截图验证");

        var path = game.Await(portraits.CaptureCharacterPhoto(game.Camera, game.Player.currentCharacter));

        Assert.True(fault.HasStruck);
        Assert.True(File.Exists(portraits.GetScreenshotFullPath(path)));
        Assert.Contains(game.Errors, error => error.Contains("验证截图时出错"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    public void The_avatar_is_framed_at_its_own_size_around_the_middle_of_its_bounds(float wide, float tall)
    {
        using var game = Game.OnPlanet();
        var studio = new Studio();
        game.World.Graphics.Renderer = studio;
        var avatar = game.Player.currentCharacter!;
        avatar.CreateChild("Plume").Add(new MeshRenderer
        {
            Mesh = new Mesh { Positions = [new(-wide, 1, 0), new(wide, 2 + tall, 0)], SubMeshes = [[0, 1, 0]] },
        });
        var portraits = SceneServices.FindOrCreate<CharacterScreenshotService>();

        game.Await(portraits.CaptureCharacterPhoto(game.Camera, avatar));

        var bounds = avatar.GetAllInChildren<Renderer>()
            .Select(renderer => renderer.Bounds)
            .Aggregate((all, one) => all.Including(one));
        var (position, forward, size) = studio.LastView;
        Assert.Equal(1.2f, size, 0.001f);
        Assert.True(Vector3.Distance(bounds.Center - forward * 6, position) < 0.05f, $"The camera stands at {position}.");
    }
}
