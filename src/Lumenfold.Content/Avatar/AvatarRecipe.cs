using Lumenfold.Content.Building;

namespace Lumenfold.Content.Avatar;

/// <summary>Builds the avatar model and the player that carries it.</summary>
public sealed class AvatarRecipe : Recipe
{
    public override void Build(ContentOutput output)
    {
        output.Resources.Add($"Characters/{Character.Name}", Character.Build());
        output.Resources.Add("Prefabs/Player", PlayerRoot.Build());
    }
}
