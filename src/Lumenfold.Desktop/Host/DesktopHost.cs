using System.Text.Json.Nodes;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet.Configuration;

namespace Lumenfold.Desktop.Host;

/// <summary>Stands where the phone app would: it signs the player in, asks for scenes, and answers the scene's events.</summary>
internal sealed class DesktopHost : IHost
{
    private const int EventsRemembered = 5;

    private readonly World world;
    private readonly HostUsers users;
    private readonly bool startsGame;
    private readonly Queue<string> lastEvents = new();

    /// <param name="startsGame">False leaves the start-up messages to a script.</param>
    public DesktopHost(World world, DeploymentSettings settings, bool startsGame)
    {
        this.world = world;
        this.startsGame = startsGame;
        users = new HostUsers(settings);
        Samples = new HostSamples(settings.Environments.Local.ContentBase);
        Houses = new HouseEditor(this);
    }

    public event Action<NativeActionID, string?[]>? EventHeard;

    /// <summary>Raised when something that the panel shows has changed.</summary>
    public event Action? Changed;

    public HostSamples Samples { get; }

    public HouseEditor Houses { get; }

    public SceneLoadingType? Scene { get; private set; }

    public bool IsFollowing { get; private set; }

    public bool IsVisiting { get; private set; }

    public bool IsInDressingRoom { get; private set; }

    /// <summary>What the host has to say to its user about the screen in view, which a change of scene takes away.</summary>
    public Notice? Notice
    {
        get;
        set => Tell(field = value);
    }

    /// <summary>Trouble that outlasts a change of scene; it shows while there is no notice.</summary>
    public Notice? Warning
    {
        get;
        set => Tell(field = value);
    }

    /// <summary>Oldest first.</summary>
    public IEnumerable<string> LastEvents => lastEvents;

    /// <summary>Messages arrive at the start of the next frame, as they would from another thread of an app.</summary>
    public void Send(string receiver, string method, string text = "") => world.Messages.Post(receiver, method, text);

    public void Show(SceneLoadingType scene)
    {
        if (scene != Scene)
            Houses.Forget();
        Scene = scene;
        Send(nameof(SceneLoadingController), nameof(SceneLoadingController.SetLoadingType), scene.ToString());
        if (scene != SceneLoadingType.PlanetExploration || !IsInDressingRoom)
            ShowTopBar(scene == SceneLoadingType.PlanetExploration);
    }

    /// <summary>For the performance test mode, in which the scene sends no event to say that its content is ready.</summary>
    public async Task ShowPlanetOnceLoaded()
    {
        await world.Time.When(Wait.Until(() => BuildingCfgManager.instance.IsLoaded));
        Show(SceneLoadingType.PlanetExploration);
    }

    public void Visit(bool neighbour)
    {
        // A switch of user replaces the avatar and brings up the top bar, and neither suits another screen.
        if (IsInDressingRoom || Scene is SceneLoadingType.FirstEntry or SceneLoadingType.PersonalityTest)
        {
            Notice = new Notice(IsInDressingRoom ? "Leave the dressing room first." : "Go to the planet first.");
            return;
        }

        Houses.Forget();
        IsVisiting = neighbour;
        Send(nameof(NativeMediator), nameof(NativeMediator.refreshUserInfo), neighbour ? users.Neighbour : users.Player);
    }

    public void OpenDressingRoom()
    {
        if (IsVisiting)
        {
            Notice = new Notice("You can only dress your own avatar.", "Go home", () => Visit(neighbour: false));
            return;
        }

        Houses.Forget();
        Send(nameof(MainController), nameof(MainController.OnChangeClothBtnClicked));
    }

    /// <summary>Tells the player of damaged saves, as a warning: their new start outlasts every scene.</summary>
    public void TellOfLostSaves() =>
        Warning = new Notice("Your saved game was damaged, so your coins and look start anew.", Answer: () => Warning = null);

    public void OnEventCalled(NativeActionID code, string?[] texts)
    {
        if (lastEvents.Count == EventsRemembered)
            lastEvents.Dequeue();
        lastEvents.Enqueue($"{code} {string.Join(' ', texts)}");
        EventHeard?.Invoke(code, texts);
        Answer(code, texts.FirstOrDefault());
        Changed?.Invoke();
    }

    private void Answer(NativeActionID code, string? text)
    {
        switch (code)
        {
            case NativeActionID.OnSceneStart when startsGame:
                IsVisiting = false;
                Send(nameof(NativeMediator), nameof(NativeMediator.updateUserInfo), users.Player);
                Show(SceneLoadingType.FirstEntry);
                break;
            case NativeActionID.OnHotUpdateReady when text != "0":
                Notice = new Notice("The content could not be loaded. Check the server, then start again.");
                Log.Error("The content could not be loaded.");
                break;
            case NativeActionID.OnHotUpdateReady when startsGame:
                Show(SceneLoadingType.PlanetExploration);
                break;
            case NativeActionID.OnChangeClothClick:
                IsInDressingRoom = text == "1";
                Notice = null;
                if (IsInDressingRoom)
                    ShowTopBar(false);
                break;
            case NativeActionID.OnFollowBtnStateChange:
                IsFollowing = text == "1";
                break;
            case NativeActionID.OnCloseClick:
                Visit(neighbour: false);
                break;
            case NativeActionID.OnMemberExclusiveClothClick:
                Send(nameof(MainController), nameof(MainController.UnloadCurrentSelectCloth));
                Notice = new Notice("That item is for members only, so it was taken off again.");
                break;
            case NativeActionID.OnBuddyNoMoney:
                Notice = new Notice("You do not have enough coins. Reward cards bring more.");
                break;
            case NativeActionID.OnMushroomBuildingClick:
                Houses.Select((int)JsonNode.Parse(text!)!["runtimeId"]!);
                break;
            case var handover when Handovers.Of(handover) is { } notice:
                Notice = notice;
                break;
        }
    }

    // The log has it too, for a script, which sees no panel.
    private void Tell(Notice? notice)
    {
        if (notice is not null)
            Log.Info($"The host app tells its user: {notice.Text}");
        Changed?.Invoke();
    }

    private void ShowTopBar(bool isShown) =>
        Send(nameof(TopViewController), nameof(TopViewController.ControlTopViewShow), isShown ? "1" : "0");
}
