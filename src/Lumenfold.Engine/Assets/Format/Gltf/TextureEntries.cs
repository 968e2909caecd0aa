/*
 * Stores a texture as an embedded PNG with a sampler and image of its own, and decodes one from
 * either an embedded view or a URI. Only the wrap mode is carried by the sampler, with one value
 * for both axes.
 */
using System.Text.Json.Nodes;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Assets.Format.Gltf;

/// <summary>Turns a texture into glTF's texture, sampler and image, and back.</summary>
internal static class TextureEntries
{
    public static int Write(GlbBuilder file, Texture texture)
    {
        var wrap = texture.Repeats ? GltfCodes.Repeat : GltfCodes.ClampToEdge;
        var image = new JsonObject { ["mimeType"] = "image/png", ["bufferView"] = file.AddView(texture.EncodePng()) };
        return file.Add("textures", new JsonObject
        {
            ["sampler"] = file.Add("samplers", new JsonObject { ["wrapS"] = wrap, ["wrapT"] = wrap }),
            ["source"] = file.Add("images", image),
        });
    }

    public static Texture Read(GlbDocument file, int? index)
    {
        var entry = file.Item("textures", index);
        var image = file.Item("images", entry.Int("source"));
        var wrap = entry.Int("sampler") is { } sampler ? file.Item("samplers", sampler).Int("wrapS") : null;
        // A URI takes precedence over a buffer view.
        var bytes = image.Text("uri") is { } uri ? GlbDocument.DecodeUri(uri) : file.View(image.Int("bufferView"));
        var texture = Texture.Decode(bytes, image.Text("name") ?? $"texture {index}");
        // A missing sampler leaves wrap null, which counts as repeating, as glTF's default does;
        // so does mirrored repeat.
        texture.Repeats = wrap != GltfCodes.ClampToEdge;
        return texture;
    }
}
