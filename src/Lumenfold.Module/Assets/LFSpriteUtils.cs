using System.Diagnostics.CodeAnalysis;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Assets;

/// <summary>Makes sprites of textures.</summary>
public static class LFSpriteUtils
{
    private const float NegligibleBorderSquared = 1e-10f;

    [return: NotNullIfNotNull(nameof(texture))]
    public static Sprite? GetSprite(Texture? texture) => texture is null ? null : new Sprite(texture);

    /// <summary>A nine-slice sprite, whose left, bottom, right and top borders are given as fractions of the texture.</summary>
    [return: NotNullIfNotNull(nameof(texture))]
    public static Sprite? GetSpriteWithBoarder(Texture? texture, Vector4 newBorderPercent) =>
        texture is null || newBorderPercent.LengthSquared() < NegligibleBorderSquared
            ? GetSprite(texture)
            : new Sprite(texture)
            {
                Border = newBorderPercent * new Vector4(texture.Width, texture.Height, texture.Width, texture.Height),
            };

    /// <summary>The largest middle part of the texture that has the shape of the box, whose place does not matter.</summary>
    public static Sprite CropSprite(Rect box, Texture texture)
    {
        // A box of no size at all has no shape, and its 0 / 0 would give a rectangle of no numbers: all of it is kept.
        var aspect = box.Width / box.Height;
        if (float.IsNaN(aspect))
            return GetSprite(texture);

        var (width, height) = aspect > (float)texture.Width / texture.Height
            ? (texture.Width, texture.Width / aspect)
            : (aspect * texture.Height, (float)texture.Height);
        return new Sprite(texture) { Rect = new Rect((texture.Width - width) / 2, (texture.Height - height) / 2, width, height) };
    }
}
