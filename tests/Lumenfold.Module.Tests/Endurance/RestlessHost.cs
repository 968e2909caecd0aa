/*
 * Finds the game's host messages by reflection and sends a random one each time SendAny is called.
 * One text in four is drawn from Nonsense, and the others come from FittingText, which goes by the
 * message's name. Afterwards SendAny restores the user data and, now and then, the planet, so that
 * later moves still have a running game to act on. The returned text goes into the player's story.
 */
using System.Reflection;
using Lumenfold.Module.Cards;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet;
using Lumenfold.Module.Tests.Cards;
using Newtonsoft.Json;

namespace Lumenfold.Module.Tests.Endurance;

/// <summary>A host that sends any of the game's messages at any moment, with a fitting text or with nonsense.</summary>
internal sealed class RestlessHost(Game game, Random random)
{
    /// <summary>
    /// A method newly marked as a host message joins in by itself, but shifts what each seed plays.
    /// Reflection promises no order, so sorting by name keeps the picks of a seed steady.
    /// </summary>
    private static readonly MethodInfo[] Messages =
    [
        .. typeof(GameRoot).Assembly.GetExportedTypes()
            .SelectMany(type => type.GetMethods())
            .Where(method => method.IsDefined(typeof(HostMessageAttribute)))
            .OrderBy(method => method.Name, StringComparer.Ordinal),
    ];

    /// <summary>
    /// Besides broken syntax there are values that parse but do not fit: 99999999999 is too large
    /// for an int and 1e39 for a float, and some lists hold null or too few numbers.
    /// </summary>
    private static readonly string[] Nonsense =
    [
        "", " ", "0", "1", "101", "-1", "99999999999", "{", "{}", "[]", "null", "\0:\n", "Float:", "http://", "../..", "NaN",
        """{"id":7,"cardType":99,"buttonList":[null]}""",
        """{"runtimeId":101,"buildingId":21,"skinId":99,"effects":[null,{"effectId":-1}]}""",
        """{"runtimeId":102,"buildingId":1001,"position":[NaN,0,0],"rotation":[1e39,0,0]}""",
        """{"runtimeId":101,"buildingId":1002,"position":[0,0,0],"scale":[0,0,0]}""",
        """{"runtimeId":101,"nameStr":"","avatarUrl":"file:///","id":[]}""",
        """{"effectId":1,"position":[1],"scale":["Infinity",0,0]}""",
    ];

    private static readonly string[] Links =
        ["placingbuildings", "placingplants", "placinglootbox", "changeclothes", "chat", "diary", "partner", "unknown"];

    private string Pictures => $"{game.Server.Origin}/pictures";

    public string SendAny()
    {
        var message = random.Pick(Messages);
        var text = random.Next(4) == 0 ? random.Pick(Nonsense) : FittingText(message.Name);
        // Sent directly, because the game's own Send asserts that something takes the message, and
        // at a random moment the receiver may not be there.
        game.World.Messages.Send(message.DeclaringType!.Name, message.Name, text);

        // With no backend or no planet there would be little left to disturb, so neither lasts.
        if (message.DeclaringType == typeof(NativeMediator) && !text.Contains("token"))
        {
            // Gives the message a few frames to do its harm before the user data replaces it.
            // Before the very first frame none is spent.
            if (game.World.Time.FrameCount > 0)
                game.Step(3);
            game.Send(nameof(NativeMediator), nameof(NativeMediator.updateUserInfo), game.UserJson("player"));
        }

        // One chance in three per message, so the game is also played without a planet for a
        // while.
        if (game.Scene.currentPlanet is null && random.Next(3) == 0)
            game.Show(SceneLoadingType.PlanetExploration);
        return $"{message.Name} {text}";
    }

    /// <summary>
    /// Repeated choices act as weights: "player" comes twice as often as "neighbour". For the
    /// loading type, Math.Min turns the draws 2 to 7 into 2, so that value comes six times in
    /// eight. A message without a line of its own gets a number from 0 to 3.
    /// </summary>
    private string FittingText(string message) => message switch
    {
        nameof(NativeMediator.updateNetType) => "1",
        nameof(NativeMediator.updateUserInfo) => game.UserJson("player"),
        nameof(NativeMediator.refreshUserInfo) => game.UserJson(random.Pick("player", "player", "neighbour")),
        nameof(SceneLoadingController.SetLoadingType) => $"{(SceneLoadingType)Math.Min(random.Next(8), 2)}",
        nameof(SceneLoadingController.SetAvatarCloseUpMode) => random.Pick(Enum.GetNames<AvatarIdelTransType>()),
        nameof(SceneLoadingController.SetPersonalityDemandTransform) =>
            random.Pick(Enum.GetNames<PersonalityTestDemandTransType>()),
        nameof(SceneLoadingController.SetCharacterAnimation) =>
            random.Pick("Idle", "Walk:1", "Float:1", "FirstShow", "ChangeCloth", "LookLeft"),
        nameof(SceneLoadingController.SetChatPlayAnimation) => random.Pick("1", "2", "3", "101", "102"),
        nameof(TopViewController.ControlTopViewShow) => random.Pick("1", "1", "0"),
        nameof(TopViewController.ChangeAvatarFrame) =>
            $"{Pictures}/frames/{random.Pick("stars", "blossom", "missing")}.json",
        nameof(LumenLoadManger.PushNewRewardToTaskListByJson) => JsonConvert.SerializeObject(
            CardPlay.Card(random.Next(100, 110), random.Next(1, 7), random.Pick(Links), random.Pick("601", "602,611", "x"))),
        nameof(PlanetBuildingLoader.LayoutMushroomBuilding) =>
            $$"""{"runtimeId":{{AnyHouse()}},"buildingId":{{random.Pick(1001, 1002)}}}""",
        nameof(PlanetBuildingLoader.SetLoveCompanionToMushroom) =>
            $$"""{"runtimeId":{{AnyHouse()}},"nameStr":"团团","id":"1","avatarUrl":"{{Pictures}}/portraits/fox.png"}""",
        nameof(PlanetBuildingLoader.DestroyMushroomBuilding) or nameof(PlanetBuildingLoader.ChangeViewToMushroomBuilding) =>
            $"{AnyHouse()}",
        nameof(PlanetBuildingLoader.LoadEffect) => $$"""{"effectId":{{random.Next(1, 4)}}}""",
        _ => $"{random.Next(4)}",
    };

    /// <summary>
    /// So few ids that messages to build, name and destroy a house often meet on the same one.
    /// </summary>
    private int AnyHouse() => random.Pick(101, 102, 900);
}
