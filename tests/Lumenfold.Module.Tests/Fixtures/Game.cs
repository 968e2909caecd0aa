using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Flow;
using Newtonsoft.Json;

namespace Lumenfold.Module.Tests.Fixtures;

/// <summary>The whole game without its window: the real module, server and content, with the test as the host.</summary>
public sealed class Game : TestWorld, IHost
{
    private readonly DeploymentSettings settings;

    /// <summary>Loads the main scene, and steps no frame yet.</summary>
    /// <param name="dataFolder">That of an earlier game, to play a restart.</param>
    public Game(string? dataFolder = null) : base(options => options with
    {
        DataFolder = dataFolder ?? options.DataFolder,
        ContentFolder = Path.Combine(Repository.Content, "resources"),
        ComponentAssemblies = [typeof(GameRoot).Assembly],
    })
    {
        Server = new GameServer(World.DataFolder, Clock);
        HeldJobs = () => Server.HeldRequests;
        settings = World.Provide(DeploymentSettings.Load(Repository.SettingsFile).UseLocalServer(Server.Origin));
        World.Provide<IHost>(this);
        SysConfig.NetType = SysConfig.NetworkType.Local;
        World.Resources.LoadScene(GameRoot.MainSceneName);
    }

    public GameServer Server { get; }

    /// <summary>Each host event so far as its code and texts, such as "1007 1".</summary>
    public List<string> Events { get; } = [];

    public SceneLoadingController Scene => SceneLoadingController.Instance!;

    public MainController Main => MainController.Instance!;

    public PlayerController Player => Main.playerController!;

    public Camera Camera => Scene.mainCamera!;

    /// <summary>A game with the dressed avatar standing on the furnished planet; see <see cref="GoToPlanet"/>.</summary>
    public static Game OnPlanet(string? dataFolder = null) => new Game(dataFolder).GoToPlanet();

    public static Game InDressingRoom(string? dataFolder = null)
    {
        var game = OnPlanet(dataFolder);
        game.Send(nameof(MainController), nameof(MainController.OnChangeClothBtnClicked));
        game.Until(() => game.Main.changeClothUI is not null);
        game.Send(nameof(TopViewController), nameof(TopViewController.ControlTopViewShow), "0");
        game.Rest();
        return game;
    }

    /// <summary>
    /// Starts as a host does. Unless asked for, the avatar does not wander, the daily cards stay shut, and it waits for
    /// the avatar to be dressed.
    /// </summary>
    public Game GoToPlanet(bool wander = false, bool dailyCards = false, bool untilDressed = true)
    {
        if (!dailyCards)
            World.Preferences.SetString("LastLoginDate", $"{World.LocalNow:yyyyMMdd}");

        Until(() => Events.Contains("1003"));
        Send(nameof(NativeMediator), nameof(NativeMediator.updateUserInfo), UserJson("player"));
        Until(() => Events.Contains("1009 0"));
        Show(SceneLoadingType.PlanetExploration);
        Send(nameof(TopViewController), nameof(TopViewController.ControlTopViewShow), "1");
        Main.enableAutoMovement = wander;
        if (!untilDressed)
            return this;

        Until(() => Main.playerController is { IsDressed: true });
        Rest();
        return this;
    }

    /// <summary>Steps until several frames in a row have begun no loading, as one load often leads to the next.</summary>
    public void Rest()
    {
        const int quietFramesWanted = 10;
        var quietFrames = 0;
        Until(() =>
        {
            var isQuiet = World.Background.Running <= HeldJobs() && !World.MainThread.HasPostedWork;
            quietFrames = isQuiet ? quietFrames + 1 : 0;
            return quietFrames > quietFramesWanted;
        });
    }

    /// <summary>Delivers a host message at once.</summary>
    public void Send(string receiver, string method, string text = "") =>
        Assert.True(World.Messages.Send(receiver, method, text), $"Nothing takes {receiver}.{method}");

    public void Show(SceneLoadingType type) =>
        Send(nameof(SceneLoadingController), nameof(SceneLoadingController.SetLoadingType), type.ToString());

    /// <summary>Switches to the planet of "neighbour" or "player", without waiting for it.</summary>
    public void Visit(string user) => Send(nameof(NativeMediator), nameof(NativeMediator.refreshUserInfo), UserJson(user));

    /// <summary>The host's text for "player" or "neighbour"; a visitor keeps their own token.</summary>
    public string UserJson(string user) => JsonConvert.SerializeObject(new
    {
        uid = settings.Users[user].Uid,
        agentId = settings.Users[user].AgentId,
        token = settings.Users["player"].Token,
        serverType = 1,
        version = "2.1.0",
        isSelf = user == "player",
    });

    /// <summary>Whether an object of that name, or at that path below any object, is active.</summary>
    public bool Shows(string path) => World.Scenes.Find(path) is not null;

    public SceneObject Find(string path) =>
        World.Scenes.Find(path) ?? throw new InvalidOperationException($"No active '{path}'.");

    public string? TextOf(string path) => Find(path).GetInChildren<Label>()?.Text;

    public void Tap(string path) => Tap(Find(path));

    /// <summary>A real press and release on a UI object's middle, or where an object of the world stands.</summary>
    public void Tap(SceneObject target) => Tap(target.PositionOnCanvas ?? OnScreen(target.Transform.Position));

    public Vector2 OnScreen(Vector3 point) => Camera.WorldToScreenPoint(point).AsVector4().AsVector2();

    /// <summary>Spreads two fingers by that many pixels, or closes them when it is negative.</summary>
    public void Pinch(float pixels, int frames = 5)
    {
        var input = World.Input.Queue;
        var still = new Vector2(0, World.Screen.Height / 2f);
        var from = still + new Vector2(100 + Math.Max(-pixels, 0), 0);
        var to = from + new Vector2(pixels, 0);
        input.BeginTouch(1, still);
        input.BeginTouch(2, from);
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            input.MoveTouch(2, Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        input.EndTouch(1, still);
        input.EndTouch(2, to);
        Step(2);
    }

    void IHost.OnEventCalled(NativeActionID code, string?[] texts) => Events.Add(string.Join(' ', [$"{(int)code}", .. texts]));

    public override void Dispose()
    {
        World.Dispose();
        Server.Dispose();
        base.Dispose();
    }
}
