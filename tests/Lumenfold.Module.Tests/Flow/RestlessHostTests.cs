/*
 * Sends hundreds of random host messages with random texts at random moments, and checks that no
 * exception is logged and that exactly one mover or holder has the camera. The messages are found
 * by reflection through HostMessageAttribute, so a newly marked method of a public class joins in
 * by itself. Each seed fixes the sequence of draws, which lets a failure be run again.
 */
using System.Reflection;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Tests.Flow;

public sealed class RestlessHostTests
{
    private const int Messages = 400;

    /// <summary>
    /// Reflection promises no order, so the list is sorted by name; otherwise the same seed could
    /// pick other messages.
    /// </summary>
    private static readonly MethodInfo[] HostMessages =
    [
        .. typeof(GameRoot).Assembly.GetExportedTypes()
            .SelectMany(type => type.GetMethods())
            .Where(method => method.IsDefined(typeof(HostMessageAttribute)))
            .Where(method => method.Name != nameof(NativeMediator.updateNetType))
            .OrderBy(method => method.Name),
    ];

    /// <summary>
    /// Mixes broken or empty texts and a number too large for an int with words and JSON that some
    /// messages do understand.
    /// </summary>
    private static readonly string[] Texts =
    [
        "", " ", "0", "1", "101", "-1", "99999999999", "{", "{}", "[]", "null", "\0:\n", "Float:1", "Walk:1", "http://", "../..",
        "MidBig", "ChatMode", "ChangeCloth", "TopLeftSmall", """{"runtimeId":101,"buildingId":1001}""",
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_message_at_any_moment_throws_or_leaves_the_camera_without_one_owner(int seed)
    {
        using var game = new Game();
        var random = new Random(seed);

        for (var sent = 0; sent < Messages; sent++)
        {
            var message = HostMessages[random.Next(HostMessages.Length)];
            // SetLoadingType gets the enum value 2 in six draws out of eight, because Math.Min
            // folds 2 to 7 together.
            game.World.Messages.Send(message.DeclaringType!.Name, message.Name, TextFor(message.Name, game, random));
            // Three of the seven choices are zero, so messages often share a frame, while 20 lets
            // a movement get well under way.
            game.Step(random.GetItems([0, 0, 0, 1, 1, 3, 20], 1)[0]);
            if (sent % 20 == 19 && game.Scene.currentPlanet is not null)
                AssertOneOwner(game);
        }

        // Comparing distinct stack traces makes a failure list each fault once, however often it
        // was logged.
        Assert.Empty(game.Entries.Where(entry => entry.Kind == LogKind.Exception).Select(entry => entry.StackTrace).Distinct());
    }

    // Mostly the planet, and always a user who can sign in: otherwise there would be little left to disturb.
    private static string TextFor(string message, Game game, Random random) => message switch
    {
        nameof(SceneLoadingController.SetLoadingType) => $"{(SceneLoadingType)Math.Min(random.Next(8), 2)}",
        nameof(NativeMediator.updateUserInfo) => game.UserJson("player"),
        nameof(NativeMediator.refreshUserInfo) => game.UserJson(random.Next(2) == 0 ? "player" : "neighbour"),
        _ => Texts[random.Next(Texts.Length)],
    };

    private static void AssertOneOwner(Game game)
    {
        // Gives a camera movement time to end, as the checks below are about the state at rest.
        game.Run(2.5f);
        var orbits = game.Main.cameraController!.Enabled;
        var chases = !game.Scene.externalOrbitControlled;
        var isHeld = game.Scene.avatarCloseUpCameraController!.IsCloseUpModeActive()
            || game.Main.actionType == MainController.ActionType.MushroomHouse;

        Assert.False(orbits && chases, "Two movers fight over the camera.");
        // A camera released from the orbit counts as chased only if follow mode is really on;
        // otherwise a close view or the house must hold it.
        Assert.True(orbits || isHeld || (chases && game.Scene.isFollowMode), "Nothing owns the camera.");
        Assert.True(game.Camera.Transform.Position.IsAllFinite);
        Assert.False(game.Camera.Orthographic && game.Main.changeClothViewInstance is null, "The camera kept the room's look.");
    }
}
