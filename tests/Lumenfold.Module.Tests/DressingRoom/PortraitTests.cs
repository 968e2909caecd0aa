/*
 * Covers the portrait service: how it recovers from an error while checking a picture, and how it
 * frames the avatar. A Studio stands in as renderer and records the view it was given, so framing
 * is checked by numbers instead of pixels. The renderer has to be set before the capture starts.
 */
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
        // Breaks the capture at the log message with this text, which belongs to the check of the
        // picture. HasStruck below proves that the error really happened.
        using var fault = new LogFault(game.World, "截图验证");

        var path = game.Await(portraits.CaptureCharacterPhoto(game.Camera, game.Player.currentCharacter));

        Assert.True(fault.HasStruck);
        Assert.True(File.Exists(portraits.GetScreenshotFullPath(path)));
        Assert.Contains(game.Errors, error => error.Contains("验证截图时出错"));
    }

    // The avatar stands tilted on its planet, and the dressing room sees it from aslant.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    public void The_avatar_is_framed_at_its_own_size_around_the_middle_of_what_the_camera_sees_of_it(float wide, float tall)
    {
        using var game = Game.InDressingRoom();
        var avatar = game.Player.currentCharacter!;
        var studio = new Studio { Subject = avatar };
        game.World.Graphics.Renderer = studio;
        // Two points are enough to give the plume its bounds: at wide 3 they reach from -3 to 3
        // across, at tall 3 from 1 to 5 upwards. The expected size is 1.2 in all three rows, so
        // something worn must not make the avatar smaller in the picture.
        avatar.CreateChild("Plume").Add(new MeshRenderer
        {
            Mesh = new Mesh { Positions = [new(-wide, 1, 0), new(wide, 2 + tall, 0)], SubMeshes = [[0, 1, 0]] },
        });
        var portraits = SceneServices.FindOrCreate<CharacterScreenshotService>();

        game.Await(portraits.CaptureCharacterPhoto(game.Camera, avatar));

        Assert.Equal(1.2f, studio.LastView.OrthographicSize, 0.001f);
        Assert.True(studio.LastView.SubjectOffset.Length() < 0.05f, $"The avatar is {studio.LastView.SubjectOffset} off.");
    }
}
