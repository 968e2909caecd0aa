using Lumenfold.Engine.Assets;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Flow;

namespace Lumenfold.Desktop.Launch;

/// <summary>Decodes on idle cores what the first frames would otherwise each stop to load.</summary>
internal static class Preloader
{
    private static readonly string[] Templates =
        ["Prefabs/LoadingPlanet", "Prefabs/Planet", "Prefabs/Player", $"Characters/{MainController.DefaultCharacterName}"];

    public static void Begin(World world)
    {
        world.Background.Run(() => Fonts.Bold).Forget();
        foreach (var path in Templates)
            world.Resources.LoadAsync<Template>(path).Forget();
    }
}
