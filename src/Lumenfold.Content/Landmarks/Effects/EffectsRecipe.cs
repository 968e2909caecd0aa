/*
 * Packages each standalone effect under its location, then writes a JSON table of the house
 * decorations. Both the packaged objects and the table's rows come from one list, so an effect's
 * name in the table always matches the location it is stored under.
 */
using Lumenfold.Content.Building;
using Lumenfold.Module.Planet.Configuration;

namespace Lumenfold.Content.Landmarks.Effects;

/// <summary>Makes the effects that are templates of their own, and the table of those that decorate a house.</summary>
internal sealed class EffectsRecipe : Recipe
{
    /// <summary>
    /// A new decoration needs only a row here. Keep the ids distinct, as they are written to the
    /// table as they stand.
    /// </summary>
    private static readonly (int Id, string Location, Action<SceneObject> Fill)[] Decorations =
    [
        (1, "vfx_house_hearts", HouseEffects.AddHearts),
        (2, "vfx_house_bubbles", HouseEffects.AddBubbles),
        (3, "vfx_house_stars", HouseEffects.AddStars),
    ];

    public override void Build(ContentOutput output)
    {
        Add("vfx_jianzhu_baifang", Celebrations.AddReveal);
        Add("vfx_bx_qiu", Celebrations.AddBall);
        foreach (var (_, location, fill) in Decorations)
            Add(location, fill);

        output.Package.AddJson("EffectCfg.json", new EffectConfig
        {
            effects = [.. Decorations.Select(row => new EffectData { id = row.Id, name = row.Location, prefabPath = "" })],
        });

        void Add(string location, Action<SceneObject> fill)
        {
            var root = SceneObject.Detached(location);
            fill(root);
            output.Package.Add(location, root);
        }
    }
}
