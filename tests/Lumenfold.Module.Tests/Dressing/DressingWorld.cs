/*
 * Sets up a world in which dressing runs end to end: wardrobe files on disk, a local game server
 * that offers them, and an avatar to wear them. Tests put items on through Wear or Choose, then
 * read the result from the avatar's parts, the collected look or the server's request list.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.Tests.Dressing;

/// <summary>An avatar to dress from the <see cref="SmallWardrobe"/>, through a real server.</summary>
internal sealed class DressingWorld : TestWorld
{
    public DressingWorld()
    {
        // The order matters: the server is given the folder just filled, and the settings need the
        // server's origin.
        SmallWardrobe.WriteTo(Folder["content"]);
        Server = new GameServer(World.DataFolder, Clock, Folder["content"]);
        HeldJobs = () => Server.HeldRequests;
        World.Provide(DeploymentSettings.Load(Repository.SettingsFile).UseLocalServer(Origin));
        SysConfig.NetType = SysConfig.NetworkType.Local;
        Avatar = SmallWardrobe.Avatar();
    }

    public GameServer Server { get; }

    public string Origin => Server.Origin;

    public SceneObject Avatar { get; set; }

    /// <summary>
    /// Looked up on first use and then kept, so a test that never asks for the service does not
    /// create it here.
    /// </summary>
    public ClothingChangeService Service => field ??= SceneServices.FindOrCreate<ClothingChangeService>();

    public StyleDataManager Looks => field ??= SceneServices.FindOrCreate<StyleDataManager>();

    public bool IsBodyShown => Part("body1")!.IsActiveSelf;

    public override void Dispose()
    {
        // The world goes before the server that its services talk to.
        World.Dispose();
        Server.Dispose();
        base.Dispose();
    }

    public SceneObject? Part(string name) => Avatar.Find($"Geometry/geo/{name}");

    public string TextureOf(string part) => Part(part)!.GetInChildren<Renderer>()!.SharedMaterial!.Texture?.Name ?? "";

    /// <summary>
    /// Matches any part of the path, so "top1" would count top10 as well; pass "top1_" to tell them
    /// apart.
    /// </summary>
    public int RequestsFor(string pathPiece) => Server.Requests.Count(path => path.Contains(pathPiece));

    /// <summary>Starts to put an item on, as a tap in the dressing room does.</summary>
    public Task Choose(int materialId)
    {
        // The item is looked up in the catalogue, which therefore has to be loaded first.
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
}
