using System.Text;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Assets.Format;
using Lumenfold.Engine.Assets.Packages;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Tests.Assets;

/// <summary>The gateway, the host bridge and a server with a small package.</summary>
internal sealed class PackageWorld : TestWorld, IHost
{
    public const string HashKey = "localAssetPackageHash";
    public const string Chest =
        """{"id":7,"name":"Chest","subCategory":1,"position":[1,2,3],"rotation":[0,0,0],"scale":[1,1,1]}""";

    public const string Remote = "/GameAssets/Android/DefaultPackage/1_4/";

    /// <summary>Where the built content's server keeps its files, as they are served.</summary>
    public static string Served => Path.Combine(Repository.Content, "server", "files");

    /// <summary>The manifest of the package that the built content ships.</summary>
    public static PackageManifest ShippedManifest() =>
        PackageManifest.Decode("DefaultPackage", "1_4", File.ReadAllBytes($"{Served}{Remote}DefaultPackage_1_4.json"));

    private readonly Dictionary<string, PackageEntry> entries = [];

    /// <param name="earlier">A game whose data folder this one starts from, as after a restart.</param>
    /// <param name="language">The system's language.</param>
    public PackageWorld(PackageWorld? earlier = null, string language = "en")
        : base(options => options with
        {
            DataFolder = earlier?.World.DataFolder ?? options.DataFolder,
            SystemLanguage = language,
        })
    {
        HeldJobs = () => Server.Held;
        World.Provide<IHost>(this);
        World.Provide(new DeploymentSettings().UseLocalServer(Server.Origin));
        SysConfig.NetType = SysConfig.NetworkType.Local;
        new SceneObject(nameof(NativeMediator)).Add<NativeMediator>();

        var lamp = SceneObject.Detached("Lamp");
        lamp.Transform.LocalPosition = Vector3.UnitY;
        Publish("Lamp.glb", TemplateWriter.Write(new Template(lamp)).Bytes);
        Publish("Room.glb", TemplateWriter.Write(Template.OfScene("Room", [SceneObject.Detached("Table")])).Bytes);
        Publish("Note.txt", "hello");
        Publish("Empty.txt", "");
        Publish("EffectCfg.json", """{"effects":[{"id":1,"name":"Hearts"}]}""");
        Publish("MushRoomBuildCfg.json", """{"buildings":[]}""");
        Publish("BuildingCfg.json", $$"""{"buildings":[{{Chest}}]}""");
        SetHash("first\n");
    }

    public FaultyServer Server { get; } = new();

    /// <summary>What the host was told of the asset start-up.</summary>
    public List<string?> Reports { get; } = [];

    /// <summary>Made on first use; it starts in the next frame.</summary>
    public LfAssetPackageManager Gateway => field ??= new SceneObject("Gateway").Add<LfAssetPackageManager>();

    public PackageWorld Start()
    {
        _ = Gateway;
        Until(() => Reports.Count > 0);
        Settle();
        World.Preferences.Save();
        return this;
    }

    public void SetHash(string text) => Server.Serve(Remote + "DefaultPackage_1_4.hash", Encoding.UTF8.GetBytes(text));

    public void Publish(string fileName, string text) => Publish(fileName, Encoding.UTF8.GetBytes(text));

    public string FileOf(string location) => entries[location].FileName;

    public int Fetches(string pathPart) => Server.Requests.Count(request => request.Contains(pathPart));

    /// <summary>Makes a callback load and answers all that its callback gets.</summary>
    public List<string?> Ask(string location, Action? alsoInCallback = null)
    {
        var answers = new List<string?>();
        Gateway.LoadAssetAsync<TextAsset>(location, asset =>
        {
            answers.Add(asset?.Text);
            alsoInCallback?.Invoke();
        });
        return answers;
    }

    public string? Load(string location)
    {
        var answers = Ask(location);
        Settle();
        return Assert.Single(answers);
    }

    /// <summary>Lets that much time pass, and then waits for the held request to have been given up.</summary>
    public void TimeOut(float seconds)
    {
        Until(() => Server.Held > 0);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        HeldJobs = () => 0;
    }

    void IHost.OnEventCalled(NativeActionID code, string?[] texts) => Reports.Add(texts[0]);

    public override void Dispose()
    {
        base.Dispose();
        Server.Dispose();
    }

    private void Publish(string fileName, byte[] bytes)
    {
        var entry = PackageEntry.Describe(fileName, bytes);
        entries[entry.Location] = entry;
        Server.Serve(Remote + entry.FileName, bytes);
        Server.Serve(Remote + "DefaultPackage_1_4.json", new PackageManifest("DefaultPackage", "1_4", entries.Values).Encode());
    }
}
