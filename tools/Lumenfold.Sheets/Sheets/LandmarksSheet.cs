/*
 * Photographs the houses of the MushRoomBuildCfg table on the furnished planet, once for each
 * entry of the EffectCfg table. Each pass changes the house's materials, adds the effect, takes
 * the picture and removes the effect again. The diary follows the round house, and a view of the
 * first house from behind ends the sheet.
 */
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Engine.Assets;
using Lumenfold.Module.Planet.Configuration;
using Newtonsoft.Json;

namespace Lumenfold.Sheets.Sheets;

/// <summary>Each house in each skin and effect, and the diary; the argument is day, night or festive.</summary>
internal sealed class LandmarksSheet : Sheet
{
    public override (int Width, int Height) Cell => (405, 720);

    public override void Compose(Stage stage, IReadOnlyList<string> arguments)
    {
        var buildings = FurnishedPlanet.Add(stage, arguments.FirstOrDefault("day"));
        var effects = Table<EffectConfig>(stage, "EffectCfg").effects!;
        foreach (var record in Table<MushRoomBuildConfig>(stage, "MushRoomBuildCfg").buildings!)
        {
            var house = buildings[record.id];
            stage.LookFrom(house, "CameraPos");
            // The effect's place in its table is also the number of the skin, so effect 2 is shown
            // with skin 2, not with each skin in turn. Each material target therefore needs a
            // state for each effect.
            foreach (var (skin, effect) in effects.Index())
            {
                // The materials are not set back afterwards, so a house stays in its last skin for
                // the rest of the sheet.
                record.materialTargets!.ForEach(target => Apply(stage, house, target, target.states![skin]!));
                var decoration = stage.Add(effect.name!, house.Transform);
                stage.Step();
                stage.Snap($"skin {skin}, {effect.name}");
                // Removed before the next pass, or the effects would pile up on the house.
                decoration.DestroyNow();
            }

            if (record.id == Sites.RoundHouseId)
                SnapDiary(stage, buildings[Sites.DiaryScreen.Id]);
        }

        var site = Sites.Houses[0];
        // The offset is turned by the site's rotation, so it is measured in the house's own
        // directions; the camera aims 2 units above its base.
        stage.Aim(site.Position + site.Spot.Rotation * new Vector3(7, 9, -5), site.Position + 2 * site.Spot.Up, up: site.Spot.Up);
        stage.Snap("from behind");
    }

    private static T Table<T>(Stage stage, string name) => JsonConvert.DeserializeObject<T>(stage.Load<TextAsset>(name).Text)!;

    private static void Apply(Stage stage, SceneObject house, MaterialTarget target, SkinState state)
    {
        // A renderer may carry several materials, and the target says which one the skin changes.
        var material = house.Find(target.targetPath!)!.Get<Renderer>()!.Materials[target.materialIndex];
        material.Texture = stage.Load<Texture>(state.assets![0]);
        // Comes on top of the texture: each override sets one named property of the same material.
        state.overrides!.ForEach(change => material.Set(change.propertyName!, change.colorValue));
    }

    private static void SnapDiary(Stage stage, SceneObject diary)
    {
        // The avatar is not taken away again after the picture.
        stage.StandAvatarAt(diary);
        stage.LookFrom(diary, "ActionPos");
        stage.Step(0.3f);
        stage.Snap("diary");
    }
}
