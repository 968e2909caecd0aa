/*
 * Describes the host's panel as titled sections of buttons, each with a label, an action and, for
 * some, a test of the host's current state. Actions either call DesktopHost and its HouseEditor
 * directly or send a message that names a receiver, a method and one text. The small helpers at
 * the end build those messages from enum values, numbers and plain texts, so a new button of a
 * known kind needs just one more line in Sections.
 */
using Lumenfold.Desktop.Host;
using Lumenfold.Module.Cards;
using Lumenfold.Module.Flow;

namespace Lumenfold.Desktop.Panel;

/// <summary>A button for each thing that only a host can ask for.</summary>
internal sealed class HostMenu(DesktopHost host, TimeProvider clock)
{
    /// <summary>
    /// The receiver of the close-up, reaction, animation and placement messages; nameof keeps the
    /// text in step when the class is renamed.
    /// </summary>
    private const string Scenes = nameof(SceneLoadingController);

    /// <summary>
    /// Each read builds new sections and buttons. The lambdas look at the host when they are
    /// called, but the frame URLs are made, and the house actions bound to the current HouseEditor,
    /// during the build.
    /// </summary>
    public PanelSection[] Sections =>
    [
        new("Planet", 2,
        [
            new("Follow avatar", Follow, () => host.IsFollowing),
            new("Dressing room", host.OpenDressingRoom, () => host.IsInDressingRoom),
            new("Visit neighbour", () => host.Visit(neighbour: true), () => host.IsVisiting),
            new("Go home", () => host.Visit(neighbour: false)),
        ]),
        new("Close-up view", 4,
        [
            View("Portrait", AvatarIdelTransType.MidBig),
            View("Chat", AvatarIdelTransType.ChatUnloadKB),
            View("Typing", AvatarIdelTransType.ChatMode),
            Message("Leave", Scenes, nameof(SceneLoadingController.ExitAvatarCloseUpMode)),
        ]),
        new("Reaction, in a chat view", 5,
        [
            Reaction("Hello", 101), Reaction("Glad", 1), Reaction("Upset", 2), Reaction("Kind", 3), Reaction("Think", 102),
        ]),
        new("Animation", 4,
        [
            Animation("Idle", "Idle"), Animation("Walk", "Walk:1"), Animation("Wade", "WalkInWater:1"),
            Animation("Greet", "FirstShow"), Animation("Float", "Float:1"), Animation("Ponder", "FloatThink:1"),
            Animation("Speak", "FloatSpeak:1"), Animation("Twirl", "ChangeCloth"), Animation("Pose", "ChangeClothIdle:1"),
            Animation("Left", "LookLeft"), Animation("Right", "LookRight"),
        ]),
        new("Mushroom house", 4,
        [
            new("Place", host.Houses.Place), new("View", host.Houses.View), new("Skin", host.Houses.NextSkin),
            new("Name", host.Houses.NextCompanion), new("Effect", host.Houses.NextEffect), new("Plain", host.Houses.ClearEffects),
            new("Remove", host.Houses.Remove), new("Leave", host.Houses.Leave),
        ]),
        new("Reward cards", 2,
        [
            new("Push a card", PushCard),
            Message("Refresh the list", nameof(LumenLoadManger), nameof(LumenLoadManger.RefreshCardList)),
        ]),
        new("Avatar frame", 3,
        [
            Frame("Blossom", host.Samples.AvatarFrame("blossom")),
            Frame("Stars", host.Samples.AvatarFrame("stars")),
            Frame("None", ""),
        ]),
        new("Scene", 3,
        [
            Scene("Loading", SceneLoadingType.FirstEntry),
            Scene("Test", SceneLoadingType.PersonalityTest),
            Scene("Planet", SceneLoadingType.PlanetExploration),
        ]),
        new("Placement, in the test scene", 3,
        [
            Placement("Middle", PersonalityTestDemandTransType.MidBig),
            Placement("Left", PersonalityTestDemandTransType.MidLeftSmall),
            Placement("Top left", PersonalityTestDemandTransType.TopLeftSmall),
        ]),
    ];

    private void Follow()
    {
        // Leave also clears the editor's notice and its way out, and sends its own follow message.
        // Sending only the message below would leave IsViewing true and the notice up.
        if (host.Houses.IsViewing)
            host.Houses.Leave();
        else
            host.Send(nameof(MainController), nameof(MainController.OnFollowButtonClickedInner));
    }

    /// <summary>
    /// The card is made when the button is used, not when the menu is built, so each use gets a new
    /// id and time. Passed through Message, its text would be fixed at the build and repeated.
    /// </summary>
    private void PushCard() => host.Send(
        nameof(LumenLoadManger), nameof(LumenLoadManger.PushNewRewardToTaskListByJson), host.Samples.NextCard(clock.GetUtcNow()));

    /// <summary>
    /// The text is fixed when the button is built; methods that need none are sent an empty one.
    /// </summary>
    private PanelButton Message(string label, string receiver, string method, string text = "") =>
        new(label, () => host.Send(receiver, method, text));

    /// <summary>
    /// The second lambda compares with the host's scene at each call, so its answer follows later
    /// changes of scene.
    /// </summary>
    private PanelButton Scene(string label, SceneLoadingType scene) =>
        new(label, () => host.Show(scene), () => host.Scene == scene);

    /// <summary>
    /// The enum member travels by its name, such as MidLeftSmall, so renaming it changes the text
    /// that the receiver gets.
    /// </summary>
    private PanelButton Placement(string label, PersonalityTestDemandTransType placement) =>
        Message(label, Scenes, nameof(SceneLoadingController.SetPersonalityDemandTransform), placement.ToString());

    private PanelButton View(string label, AvatarIdelTransType view) =>
        Message(label, Scenes, nameof(SceneLoadingController.SetAvatarCloseUpMode), view.ToString());

    /// <summary>
    /// The number is sent as decimal text, so Hello sends 101.
    /// </summary>
    private PanelButton Reaction(string label, int type) =>
        Message(label, Scenes, nameof(SceneLoadingController.SetChatPlayAnimation), $"{type}");

    /// <summary>
    /// The action is passed on unchanged, with its suffix where it has one, as in Walk:1.
    /// </summary>
    private PanelButton Animation(string label, string action) =>
        Message(label, Scenes, nameof(SceneLoadingController.SetCharacterAnimation), action);

    /// <summary>
    /// The None button sends an empty text where the others send a URL.
    /// </summary>
    private PanelButton Frame(string label, string url) =>
        Message(label, nameof(TopViewController), nameof(TopViewController.ChangeAvatarFrame), url);
}
