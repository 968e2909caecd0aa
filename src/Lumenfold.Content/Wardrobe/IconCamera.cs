/*
 * Draws meshes into a square picture with a small software rasteriser that tests depth at each
 * pixel. Photograph shoots at twice the final size and shrinks the result. Shoot poses copies of
 * the pieces, fits them to the picture and passes their triangles to Fill. Where a triangle is
 * nearest so far, Fill gets the blended colour and normal from Surface, shades front faces with
 * Light and lays the result on with Cover. Pixels and depths build up from piece to piece, so a
 * camera serves one picture and opaque pieces have to come before sheer ones.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Modelling;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Wardrobe;

/// <summary>Photographs pieces in soft studio light without a graphics card, each framed to fill a square.</summary>
internal sealed class IconCamera(int size)
{
    private const int IconSize = 256;
    private const int Oversampling = 2;
    private const float Filled = 0.83f;

    private static readonly Color Backdrop = Color.Hex(0xFFF1D6);
    private static readonly Color Lining = Color.Hex(0xB5A0B8);
    private static readonly Vector3 KeyLight = Vector3.Normalize(new(0.4f, 0.6f, 0.75f));
    /// <summary>
    /// Halfway between the light and the viewer on the Z axis, so a normal that points this way
    /// shines most.
    /// </summary>
    private static readonly Vector3 Highlight = Vector3.Normalize(KeyLight + Vector3.UnitZ);

    private readonly Color[] pixels = new Color[size * size];
    private readonly float[] depths = [.. Enumerable.Repeat(float.MinValue, size * size)];

    private Vector2 Middle => new(size / 2f);

    /// <summary>The pieces on a clear ground.</summary>
    public static Texture Photograph(IEnumerable<AvatarPiece> pieces, IconView view)
    {
        const int Large = IconSize * Oversampling;
        var camera = new IconCamera(Large);
        camera.Shoot(pieces, view);
        return new Texture(Large, Large, Texels.ToBytes(camera.pixels)).Resized(IconSize, IconSize);
    }

    private void Shoot(IEnumerable<AvatarPiece> pieces, IconView view)
    {
        // False sorts before true, so sheer pieces come last and blend over the opaque ones. A
        // close-up's centre moves to the origin before the turns, which then leave it in the
        // middle. Posing copies keeps the caller's drafts as they were.
        var posed = pieces.OrderBy(piece => piece.Finish.IsSheer).Select(piece => piece with
        {
            Draft = piece.Draft.Copy().Move(-view.CloseUp?.Centre ?? Vector3.Zero).Turn(0, view.Turn, 0).Turn(view.Tip, 0, 0),
        }).ToList();
        var (min, max) = view.CloseUp is { Radius: var radius }
            ? (new Vector3(-radius), new Vector3(radius))
            : MeshDraft.Join(posed.Select(piece => piece.Draft)).Extent;

        // Seen from the front, the avatar's right is on the left of the picture.
        var zoom = -size * Filled / MathF.Max(max.X - min.X, max.Y - min.Y);
        foreach (var (draft, finish, _) in posed)
        {
            // With a size of 512 and a longer side of 2, zoom is -212.48, so that side spans
            // 424.96 pixels. The minus also puts the top at row 0, and flipping both axes keeps
            // each triangle's winding.
            draft.Redraw(point => (point - (min + max) / 2) * new Vector3(zoom, zoom, 1) + new Vector3(Middle, 0));
            for (var first = 0; first < draft.Indices.Count; first += 3)
                Fill(draft, finish, draft.Indices[first], draft.Indices[first + 1], draft.Indices[first + 2]);
        }

        if (view.CloseUp != null)
            CropToCircle();
    }

    private void CropToCircle()
    {
        for (var index = 0; index < pixels.Length; index++)
        {
            var isInside = Vector2.Distance(new(index % size, index / size), Middle) < size * Filled / 2;
            pixels[index] = !isInside ? Color.Clear : pixels[index].A == 0 ? Backdrop : pixels[index];
        }
    }

    private static Color Light(Color surface, Vector3 normal, float gloss)
    {
        // The range starts below zero so that shade sets in gently: half light falls at a dot
        // product of 0.05, full shade only at -0.6.
        var lit = float.SmoothStep(-0.6f, 0.7f, Vector3.Dot(normal, KeyLight));
        var shine = MathF.Pow(MathF.Max(0, Vector3.Dot(normal, Highlight)), 12 + 70 * gloss) * (0.04f + 0.6f * gloss);
        var rim = MathF.Pow(1 - Math.Clamp(normal.Z, 0, 1), 3) * 0.14f;
        return (surface * Color.Lerp(Color.Hex(0xC8AEBE), Color.White, lit)).Lighter(shine + rim);
    }

    /// <summary>
    /// Twice the signed area in X and Y: (0,0), (4,0), (0,3) give 12, and the opposite order gives
    /// -12.
    /// </summary>
    private static float Area(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private void Fill(MeshDraft draft, Finish finish, int a, int b, int c)
    {
        var (first, second, third) = (draft.Positions[a], draft.Positions[b], draft.Positions[c]);
        var area = Area(first, second, third);
        if (area == 0)
            return;

        var min = Vector3.Max(Vector3.Min(first, Vector3.Min(second, third)), Vector3.Zero);
        var max = Vector3.Min(Vector3.Max(first, Vector3.Max(second, third)), new Vector3(size - 1));
        for (var y = (int)min.Y; y <= (int)max.Y; y++)
        {
            for (var x = (int)min.X; x <= (int)max.X; x++)
            {
                var centre = new Vector3(x + 0.5f, y + 0.5f, 0);
                // A corner's share is the area of the triangle opposite it. Dividing by the signed
                // total makes the shares positive inside for either winding, and their sum 1.
                var shares = new Vector3(Area(centre, second, third), Area(first, centre, third), Area(first, second, centre));
                shares /= area;
                var depth = Vector3.Dot(shares, new Vector3(first.Z, second.Z, third.Z));
                if (shares.X < 0 || shares.Y < 0 || shares.Z < 0 || depth <= depths[y * size + x])
                    continue;
                depths[y * size + x] = depth;
                var (color, normal) = Surface(draft, finish, a, b, c, shares);
                Cover(ref pixels[y * size + x], area > 0 ? Light(color, normal, finish.Gloss) : color * Lining);
            }
        }
    }

    private static (Color Color, Vector3 Normal) Surface(MeshDraft draft, Finish finish, int a, int b, int c, Vector3 shares)
    {
        var normal = draft.Normals[a] * shares.X + draft.Normals[b] * shares.Y + draft.Normals[c] * shares.Z;
        var uv = draft.Uvs[a] * shares.X + draft.Uvs[b] * shares.Y + draft.Uvs[c] * shares.Z;
        var color = draft.Colors[a].ToVector() * shares.X + draft.Colors[b].ToVector() * shares.Y
            + draft.Colors[c].ToVector() * shares.Z;
        // Wrapped only after blending, as wrapped corners would garble a triangle that spans
        // tiles: 2.3 becomes 0.3, and -0.25 becomes 0.75.
        if (finish.Repeats)
            uv -= Vector2.Round(uv, MidpointRounding.ToNegativeInfinity);
        return (Color.FromVector(color) * (finish.Picture?.Invoke(uv) ?? Color.White), Vector3.Normalize(normal));
    }

    /// <summary>
    /// A clear pixel takes the new colour with its alpha; on others alpha builds up, so 0.5 over
    /// 0.5 gives 0.75.
    /// </summary>
    private static void Cover(ref Color under, Color over) =>
        under = under.A == 0 ? over : Color.Lerp(under, over.WithAlpha(1), over.A);
}
