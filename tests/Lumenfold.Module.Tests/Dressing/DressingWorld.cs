using System.Collections.Concurrent;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;
using Lumenfold.Server;
using Lumenfold.Server.Wire;
using Microsoft.AspNetCore.Http;

namespace Lumenfold.Module.Tests.Dressing;

/// <summary>An avatar to dress from the <see cref="SmallWardrobe"/>, through a real server.</summary>
internal sealed class DressingWorld : TestWorld
{
    private readonly LocalServer server;
    private readonly ConcurrentQueue<string> requests = new();
    private readonly ConcurrentDictionary<string, TaskCompletionSource> holds = new();

    public DressingWorld()
    {
        SmallWardrobe.WriteTo(Folder["content"]);
        var login = new Login(1, 20000003, "token");
        server = LocalServer.StartAsync(new ServerOptions
        {
            Settings = new ServerSettings { DesKey = "24681357", SignKey = "1", Player = login, Neighbour = new(2, 2, "b") },
            DataFolder = World.DataFolder,
            ContentFolder = Folder["content"],
            Intercept = Intercept,
        }).GetAwaiter().GetResult();

        var local = DeploymentSettings.Current.UseLocalServer(Origin).Environments.Local;
        (local.DesKey, local.SignKey) = ("24681357", "1");
        SysConfig.NetType = SysConfig.NetworkType.Local;
        SysConfig.instance.accessToken = login.Token;
        HeldJobs = () => requests.Count(path => HoldOn(path) is not null);
        Avatar = SmallWardrobe.Avatar();
    }

    public string Origin => server.Origin;

    public SceneObject Avatar { get; set; }

    public bool IsServerDown { get; set; }

    public ClothingChangeService Service => field ??= SceneServices.FindOrCreate<ClothingChangeService>();

    public StyleDataManager Looks => field ??= SceneServices.FindOrCreate<StyleDataManager>();

    public bool IsBodyShown => Part("body1")!.IsActiveSelf;

    public override void Dispose()
    {
        foreach (var hold in holds.Values)
            hold.TrySetResult();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        base.Dispose();
    }

    public SceneObject? Part(string name) => Avatar.Find($"Geometry/geo/{name}");

    public string TextureOf(string part) => Part(part)!.GetInChildren<Renderer>()!.SharedMaterial!.Texture?.Name ?? "";

    public int RequestsFor(string pathPiece) => requests.Count(path => path.Contains(pathPiece));

    /// <summary>Keeps the server from answering for a file until the result is completed.</summary>
    public TaskCompletionSource Hold(string pathPiece) =>
        holds[pathPiece] = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Starts to put an item on, as a tap in the dressing room does.</summary>
    public Task Choose(int materialId)
    {
        Await(MaterialCacheManager.Instance.EnsureMaterialCacheLoaded());
        var item = MaterialCacheManager.Instance.GetMaterialById(materialId)!;
        return item.category == SlotCodes.Voice
            ? Service.LoadAndApplyVoiceByMaterialIdAsync(Avatar, materialId, item.category, isPlay: true)
            : Service.LoadAndApplyClothingByMaterialIdAsync(Avatar, materialId, item.category, item.config);
    }

    public void Wear(params int[] materialIds)
    {
        foreach (var materialId in materialIds)
            Await(Choose(materialId));
    }

    public CharacterStyleData Look() => Looks.CollectStyleDataFromCharacter(Avatar);

    private Task? HoldOn(string path) =>
        holds.FirstOrDefault(hold => path.Contains(hold.Key) && !hold.Value.Task.IsCompleted).Value?.Task;

    private async Task Intercept(HttpContext http, RequestDelegate next)
    {
        requests.Enqueue(http.Request.Path);
        await (HoldOn(http.Request.Path) ?? Task.CompletedTask);
        if (IsServerDown)
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        else
            await next(http);
    }
}
