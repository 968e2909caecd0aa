/*
 * Builds engine materials from glTF entries on demand, when ModelImporter asks for the material of
 * a mesh primitive. Materials and textures are each cached by their index in the file, so
 * primitives that name the same one share one object. What is made also goes into the list shared
 * with ModelImporter.
 */
using System.Text.Json;
using Lumenfold.Engine.Assets.Format.Gltf;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Assets.Import;

/// <summary>Makes the nearest material that the engine has for each glTF material.</summary>
internal sealed class MaterialImporter(GlbDocument file, List<Asset> made)
{
    /// <summary>
    /// Stands in as the cache key for primitives that name no material, because a dictionary key
    /// cannot be null.
    /// </summary>
    private const int DefaultMaterial = -1;

    private readonly Dictionary<int, Material> materials = [];
    private readonly Dictionary<int, Texture> textures = [];

    public Material At(int? index)
    {
        if (!materials.TryGetValue(index ?? DefaultMaterial, out var material))
            materials[index ?? DefaultMaterial] = material =
                FilePart.Of($"material {index}", () => Read(index is null ? default : file.Item("materials", index)));
        return material;
    }

    /// <summary>
    /// For a primitive without a material the entry is default, and the fallbacks below then
    /// describe the result.
    /// </summary>
    private Material Read(JsonElement entry)
    {
        var isUnlit = entry.Child("extensions")?.Child("KHR_materials_unlit") is not null;
        var material = new Material(isUnlit ? ShaderKind.Unlit : ShaderKind.Lit);
        // Listed before the remaining properties are read, so a failure among them still leaves
        // the material in the list.
        made.Add(material);
        material.Name = entry.Text("name") ?? "";
        material.DoubleSided = entry.Flag("doubleSided") ?? false;
        material.Blend = entry.Text("alphaMode") switch
        {
            "MASK" => BlendMode.Cutout,
            "BLEND" => BlendMode.Transparent,
            _ => BlendMode.Opaque,
        };

        var surface = entry.Child("pbrMetallicRoughness") ?? default;
        if (surface.Floats("baseColorFactor") is { } color)
            material.Color = Color.FromLinear(new Vector4(color));
        if (surface.Child("baseColorTexture")?.Int("index") is { } texture)
            material.Texture = TextureAt(texture);
        // Gloss is the reverse of roughness: 0.3 gives 0.7, and 1.4 is clamped to 1 and gives 0.
        if (surface.Float("roughnessFactor") is { } roughness)
            material.Set(ShaderProperty.Gloss, 1 - Math.Clamp(roughness, 0, 1));
        if (entry.Float("alphaCutoff") is { } cutoff)
            material.Set(ShaderProperty.Cutoff, cutoff);
        // In glTF the factor scales the emissive texture. That texture is not read here, and the
        // factor alone would make the whole surface glow, so it is then left out.
        if (entry.Floats("emissiveFactor") is { } glow && entry.Child("emissiveTexture") is null)
            material.Set(ShaderProperty.EmissionColor, Color.FromLinear(new Vector4(new Vector3(glow), 1)));
        return material;
    }

    private Texture TextureAt(int index)
    {
        if (textures.TryGetValue(index, out var texture))
            return texture;

        // The texture is listed before its size is spent, so it is already in the list should
        // Spend throw. Later requests return above and spend nothing more.
        made.Add(textures[index] = texture = TextureEntries.Read(file, index));
        file.Spend(texture.ByteCount);
        return texture;
    }
}
