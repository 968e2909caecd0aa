/*
 * Keeps colours, numbers and textures in separate dictionaries, so one name can hold a value of
 * each kind at once. A getter gives null for a name that is not set and leaves the default to its
 * caller; Material.Color, for one, falls back to white.
 */
namespace Lumenfold.Engine.Graphics;

/// <summary>Named shader values: those of a material, or those that override them on one slot of one renderer.</summary>
public sealed class PropertyBlock
{
    private readonly Dictionary<string, Color> colors;
    private readonly Dictionary<string, float> floats;
    private readonly Dictionary<string, Texture> textures;

    public PropertyBlock() => (colors, floats, textures) = ([], [], []);

    /// <summary>
    /// Later changes to either block leave the other alone, but both refer to the same textures.
    /// </summary>
    public PropertyBlock(PropertyBlock source) =>
        (colors, floats, textures) = (new(source.colors), new(source.floats), new(source.textures));

    public IReadOnlyDictionary<string, Color> Colors => colors;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Texture> Textures => textures;

    public bool IsEmpty => colors.Count + floats.Count + textures.Count == 0;

    public PropertyBlock Set(string name, Color value)
    {
        colors[name] = value;
        return this;
    }

    public PropertyBlock Set(string name, float value)
    {
        floats[name] = value;
        return this;
    }

    public PropertyBlock Set(string name, Texture? value)
    {
        // Null is not stored, so removing the last value makes the block empty again, which
        // Renderer.SetPropertyBlock takes as no override.
        if (value is null)
            textures.Remove(name);
        else
            textures[name] = value;
        return this;
    }

    public Color? GetColor(string name) => colors.TryGetValue(name, out var value) ? value : null;

    public float? GetFloat(string name) => floats.TryGetValue(name, out var value) ? value : null;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);
}
