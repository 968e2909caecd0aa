namespace Lumenfold.Engine.Graphics;

/// <summary>A rectangle of a texture, for the UI to show.</summary>
public sealed class Sprite : Asset
{
    public Sprite(Texture texture)
    {
        Texture = texture;
        Rect = new Rect(0, 0, texture.Width, texture.Height);
    }

    // For templates, which fill in the authored members afterwards.
    private Sprite() => Texture = null!;

    [Authored]
    public Texture Texture { get; private set; }

    /// <summary>In pixels from the texture's bottom left; the whole texture unless set.</summary>
    [Authored]
    public Rect Rect { get; init; }

    [Authored]
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>The left, bottom, right and top margins, in pixels, that a nine-slice image does not stretch.</summary>
    [Authored]
    public Vector4 Border { get; init; }

    [Authored]
    public float PixelsPerUnit { get; init; } = 100f;
}
