using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Avatar;

/// <summary>What a surface is made of: its shine, and a picture that multiplies its vertex colours.</summary>
public sealed record Finish(string Name, float Gloss = 0)
{
    // Moonlight alone would turn the face violet.
    private static readonly Color WarmthAtNight = Color.Hex(0x807430);

    public static Finish Cloth { get; } = new("cloth");
    public static Finish Polished { get; } = new("polished", 0.55f);

    /// <summary>The colour at each texture coordinate from 0 to 1.</summary>
    public Func<Vector2, Color>? Picture { get; init; }

    public int PictureSize { get; init; } = 64;

    /// <summary>The share of its own colour that it gives off, as skin does in any light.</summary>
    public Color Glow { get; init; } = Color.Black;

    public bool Repeats { get; init; }

    /// <summary>Whether the alpha of its vertices lets what lies behind show through.</summary>
    public bool IsSheer { get; init; }

    public Material ToMaterial() =>
        new Material { Name = Name, Blend = IsSheer ? BlendMode.Transparent : BlendMode.Opaque, Texture = ToTexture() }
            .Set(ShaderProperty.Gloss, Gloss)
            .Set(ShaderProperty.EmissionColor, Glow)
            .Set(ShaderProperty.NightGlow, WarmthAtNight);

    public Texture? ToTexture()
    {
        if (Picture == null)
            return null;

        var texels = Enumerable.Range(0, PictureSize * PictureSize)
            .Select(index => Picture(new Vector2(index % PictureSize + 0.5f, index / PictureSize + 0.5f) / PictureSize));
        return new Texture(PictureSize, PictureSize, Texels.ToBytes(texels)) { Name = Name, Repeats = Repeats };
    }
}
