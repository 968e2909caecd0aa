using System.Text;
using Lumenfold.Engine.Assets;

namespace Lumenfold.Content.Building;

/// <summary>A place that a recipe puts named assets in: the built-in resources, the asset package or one bundle.</summary>
public sealed class AssetFolder
{
    private readonly Func<Asset, byte[]> encode;
    private readonly Action<string, byte[]> put;

    internal AssetFolder(Func<Asset, byte[]> encode, Action<string, byte[]> put)
    {
        this.encode = encode;
        this.put = put;
    }

    /// <summary>Adds a template of a detached object and all below it; the name has no extension.</summary>
    public AssetFolder Add(string name, SceneObject root) => Add(name, new Template(root));

    /// <summary>Adds a scene of detached objects; the name has no extension.</summary>
    public AssetFolder AddScene(string name, params IEnumerable<SceneObject> roots) => Add(name, Template.OfScene(name, roots));

    /// <summary>Adds a mesh, material, texture, sprite, clip or other asset; the name has no extension.</summary>
    public AssetFolder Add(string name, Asset asset) => AddFile(name + AssetName.TemplateExtension, encode(asset));

    /// <summary>Adds a file: .png and .jpg load as textures or sprites, .wav and .mp3 as sound, all else as text.</summary>
    public AssetFolder AddFile(string fileName, byte[] bytes)
    {
        put(fileName, bytes);
        return this;
    }

    public AssetFolder AddText(string fileName, string text) => AddFile(fileName, Encoding.UTF8.GetBytes(text));

    /// <summary>Adds a value as JSON text with camel-case names.</summary>
    public AssetFolder AddJson(string fileName, object value) => AddFile(fileName, ContentJson.Encode(value));
}
