/*
 * Draws an image as its own mesh, a plain rectangle, or a whole or sliced sprite. Draw gets a
 * premultiplied copy of the texture from CopyOf, which makes a new one when the texture's version
 * has changed. The copies belong to this painter: ForgetDestroyedTextures drops those of dead
 * textures, and Dispose releases the rest.
 */
using Lumenfold.Engine.UI;
using SkiaSharp;

namespace Lumenfold.Rendering.UI;

/// <summary>Draws images, and keeps a drawable copy of each texture for as long as that lives.</summary>
internal sealed class ImagePainter : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly Dictionary<Texture, (int Version, SKImage Image)> copies = [];
    private readonly UiMesh mesh = new();

    public void Draw(SKCanvas canvas, SKPaint paint, in Stroke stroke, Image image)
    {
        var picture = image.Texture is { } texture ? CopyOf(texture) : null;
        // A picture takes only alpha from the paint's colour, so its tint needs a filter; alpha is
        // 1 here because the paint already carries it. Without a picture the paint's colour fills
        // directly, and a filter would tint twice.
        var color = image.Color.WithAlpha(1);
        using var tint = picture is null || color == Color.White
            ? null
            : SKColorFilter.CreateBlendMode((SKColor)new SKColorF(color.R, color.G, color.B), SKBlendMode.Modulate);
        paint.ColorFilter = tint;

        mesh.Clear();
        // True means that the mesh replaces the rectangle, even if it is empty and nothing gets
        // drawn.
        if (image.PopulateMesh(mesh))
            MeshPainter.Draw(canvas, paint, mesh, picture, Smooth);
        else if (picture is null)
            canvas.DrawRect(stroke.Box, paint);
        else
            DrawSprite(canvas, paint, stroke.Box, image, picture);
    }

    public void ForgetDestroyedTextures()
    {
        foreach (var (texture, copy) in copies)
        {
            if (texture.IsAlive)
                continue;

            copy.Image.Dispose();
            // A Dictionary allows removal while it is being enumerated.
            copies.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values)
            copy.Image.Dispose();
    }

    private static void DrawSprite(SKCanvas canvas, SKPaint paint, SKRect box, Image image, SKImage picture)
    {
        var sprite = image.Sprite!;
        var source = Stroke.Flip(sprite.Rect);
        // Turns y up into y down: in a picture 100 high, a sprite from y 10 to 30 flips to -30 to
        // -10, then moves to 70 to 90.
        source.Offset(0, picture.Height);
        if (!image.Sliced)
        {
            canvas.DrawImage(picture, source, image.PreserveAspect ? Fit(source.Size, box) : box, Smooth, paint);
            return;
        }

        var border = sprite.Border;
        // Border holds left, bottom, right and top in X, Y, Z and W. The corners outside these
        // cuts keep their size while the middle stretches.
        var middle = new SKRect(source.Left + border.X, source.Top + border.W, source.Right - border.Z, source.Bottom - border.Y);
        var cuts = SKRectI.Round(middle);
        var lattice = new SKLattice
        {
            XDivs = [cuts.Left, cuts.Right],
            YDivs = [cuts.Top, cuts.Bottom],
            Bounds = SKRectI.Round(source),
        };
        canvas.DrawImageLattice(picture, lattice, box, SKFilterMode.Linear, paint);
    }

    private static SKRect Fit(SKSize size, SKRect box)
    {
        var scale = Math.Min(box.Width / size.Width, box.Height / size.Height);
        // Negative amounts shrink the box about its centre: a 100 by 50 source in a 200 by 200 box
        // has scale 2, and loses 50 at the top and the bottom.
        return SKRect.Inflate(box, (size.Width * scale - box.Width) / 2, (size.Height * scale - box.Height) / 2);
    }

    private unsafe SKImage CopyOf(Texture texture)
    {
        if (copies.TryGetValue(texture, out var copy) && copy.Version == texture.Version)
            return copy.Image;

        // Null for a texture seen for the first time, as a failed lookup leaves the default tuple;
        // otherwise the outdated copy.
        copy.Image?.Dispose();
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

        // Filtering straight alpha would pull the colour of clear pixels into the edges.
        var premultiplied = SKImage.Create(info.WithAlphaType(SKAlphaType.Premul));
        texture.Read(rgba =>
        {
            using var pixels = premultiplied.PeekPixels();
            fixed (byte* first = rgba)
            {
                using var straight = new SKPixmap(info, (nint)first);
                straight.ReadPixels(pixels);
            }
        });

        texture.ShedPixels();
        copies[texture] = (texture.Version, premultiplied);
        return premultiplied;
    }
}
