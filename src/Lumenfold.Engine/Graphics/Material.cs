namespace Lumenfold.Engine.Graphics;

/// <summary>A kind of shading with its named properties; see <see cref="ShaderProperty"/>.</summary>
public sealed class Material : Asset
{
    public Material(ShaderKind shader = ShaderKind.Lit)
    {
        Shader = shader;
        Properties = new PropertyBlock();
    }

    /// <summary>A copy that can be changed without touching <paramref name="source"/>; textures stay shared.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shader = source.Shader;
        Blend = source.Blend;
        DoubleSided = source.DoubleSided;
        Properties = new PropertyBlock(source.Properties);
    }

    // For templates, which fill in the authored members afterwards.
    private Material() : this(ShaderKind.Lit)
    {
    }

    [Authored]
    public ShaderKind Shader { get; }

    [Authored]
    public BlendMode Blend { get; set; }

    [Authored]
    public bool DoubleSided { get; set; }

    [Authored]
    public PropertyBlock Properties { get; }

    /// <summary>The main colour.</summary>
    public Color Color
    {
        get => Properties.GetColor(ShaderProperty.BaseColor) ?? Color.White;
        set => Set(ShaderProperty.BaseColor, value);
    }

    /// <summary>The main texture.</summary>
    public Texture? Texture
    {
        get => Properties.GetTexture(ShaderProperty.BaseMap);
        set => Set(ShaderProperty.BaseMap, value);
    }

    /// <summary>Whether this kind of shading reads a main texture at all.</summary>
    public bool TakesTexture => Shader is ShaderKind.Lit or ShaderKind.Unlit;

    public Material Set(string name, Color value)
    {
        Properties.Set(name, value);
        return this;
    }

    public Material Set(string name, float value)
    {
        Properties.Set(name, value);
        return this;
    }

    public Material Set(string name, Texture? value)
    {
        Properties.Set(name, value);
        return this;
    }
}
