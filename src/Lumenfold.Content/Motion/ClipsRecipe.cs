using Lumenfold.Content.Building;
using Lumenfold.Content.Motion.Clips;

namespace Lumenfold.Content.Motion;

/// <summary>Builds the clips that the game loads by name, apart from those that belong to a building.</summary>
public sealed class ClipsRecipe : Recipe
{
    public override void Build(ContentOutput output)
    {
        foreach (var performance in TapReactions.All.Concat(Discoveries.All))
            output.Resources.Add($"Anims/{performance.Name}", performance.Bake());
        foreach (var performance in StrollActs.All)
            output.Resources.Add($"Anims/MoveRandom/{performance.Name}", performance.Bake());
    }
}
