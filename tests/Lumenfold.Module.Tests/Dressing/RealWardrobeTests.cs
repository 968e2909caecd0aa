/*
 * Runs the game with its full catalogue: every item is put on the same avatar in turn, the final
 * look is saved to the backend, and a second game on the same data folder must show it again.
 * TryOn checks each item as it is worn, and Describe turns the avatar into text so that the two
 * runs can be compared.
 */
using Lumenfold.Engine.Effects;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.Tests.Dressing;

public sealed class RealWardrobeTests
{
    [Fact]
    public void Every_catalogue_item_fits_the_avatar_and_the_last_look_survives_a_restart()
    {
        using var data = new TempFolder();
        // Declared outside the block because the first game must be disposed before the second
        // opens the same folder.
        string saved;
        using (var game = Game.OnPlanet(data.Path))
        {
            var avatar = game.Main.GetCurrentCharacter()!;
            // Errors logged during start-up are left out; only those from here on fail the test.
            var errorsBefore = game.Errors.Count;
            // OfType also drops entries that are null.
            var items = MaterialCacheManager.Instance.GetAllMaterials().Values.OfType<MaterialInfo>();

            // The free items come last, as the backend saves no look with an item that the user does not own.
            foreach (var item in items.OrderBy(item => item is { memberExclusive: false, priceInfos: null or [] }))
                TryOn(game, avatar, item);

            var look = Looks().CollectStyleDataFromCharacter(avatar);
            Assert.True(game.Await(Looks().SaveStyleDataToBackend(avatar, look, "")), game.Errors.LastOrDefault());
            Assert.Empty(game.Errors.Skip(errorsBefore));
            saved = Describe(avatar);
        }

        using var restarted = Game.OnPlanet(data.Path);

        Assert.Equal(saved, Describe(restarted.Main.GetCurrentCharacter()!));
    }

    private static StyleDataManager Looks() => SceneServices.FindOrCreate<StyleDataManager>();

    private static void TryOn(Game game, SceneObject avatar, MaterialInfo item)
    {
        var service = SceneServices.FindOrCreate<ClothingChangeService>();
        game.Await(item.category == SlotCodes.Voice
            ? service.LoadAndApplyVoiceByMaterialIdAsync(avatar, item.materialId, item.category, isPlay: true)
            : service.LoadAndApplyClothingByMaterialIdAsync(avatar, item.materialId, item.category, item.config));

        // The geometry parent holds the worn parts. A bone inside it would be one that the item
        // brought along, which the avatar's skeleton does not move.
        var parts = AvatarParts.FindGeometryParent(avatar)!;
        var bones = avatar.GetAllInChildren<SkinnedMeshRenderer>().SelectMany(skin => skin.Bones);
        Assert.Equal(item.materialId, service.GetMaterialIdBySlot(item.category));
        Assert.True(bones.All(bone => bone.IsAlive && !bone.IsWithin(parts)), $"{item.name} leaves a mesh off the skeleton");
        Assert.True(avatar.GetAllInChildren<BoneCloth>().All(cloth => cloth.IsRunning), $"{item.name} has cloth that is still");
    }

    /// <summary>
    /// Joins the look's JSON with each renderer's path and texture name. The entries are sorted, so
    /// the order in which parts were attached makes no difference.
    /// </summary>
    private static string Describe(SceneObject avatar) =>
        Looks().CollectStyleDataFromCharacter(avatar).ToJsonString()
        + string.Join(' ', avatar.GetAllInChildren<Renderer>().Select(part => $"{part.Object.Path}:{TextureOf(part)}").Order());

    private static string? TextureOf(Renderer part) => part.SharedMaterial?.Texture?.Name;
}
