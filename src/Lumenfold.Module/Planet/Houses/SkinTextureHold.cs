using Lumenfold.Module.Assets;

namespace Lumenfold.Module.Planet.Houses;

/// <summary>The skin textures that one house wears. The package does not count its users, so the houses do.</summary>
internal sealed class SkinTextureHold
{
    private readonly HashSet<string> _ownedTexturePaths = [];

    private static Dictionary<string, int> TextureRefCounts => World.Current.State<Counts>();

    public void RetainTexture(string path)
    {
        if (_ownedTexturePaths.Add(path))
            TextureRefCounts[path] = TextureRefCounts.GetValueOrDefault(path) + 1;
    }

    /// <summary>The last house to let go of a texture releases it in the package.</summary>
    public void ReleaseAll()
    {
        foreach (var path in _ownedTexturePaths)
        {
            if (--TextureRefCounts[path] > 0)
                continue;

            TextureRefCounts.Remove(path);
            LfResManager.instance.ReleaseAsset(path);
        }

        _ownedTexturePaths.Clear();
    }

    private sealed class Counts : Dictionary<string, int>;
}
