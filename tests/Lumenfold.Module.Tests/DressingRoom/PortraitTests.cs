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
}
