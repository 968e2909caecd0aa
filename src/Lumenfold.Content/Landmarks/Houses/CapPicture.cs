/*
 * Paints the texture of a mushroom cap as seen from above. On construction it scatters figures
 * over the cap's surface; painting then turns each pixel into an angle and a distance from the
 * tip, and layers the ground colour, the border and the nearby figures there. Distances are
 * measured on the cap in three dimensions, and each layer is laid on by the same clay shading.
 */
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Landmarks.Houses;

/// <summary>Paints a skin's pattern for a cap. It is worked out on the cap itself, so that no figure is stretched.</summary>
internal sealed class CapPicture(Cap cap, HouseSkin skin)
{
    private const int Size = 640;
    private const int Throws = 3000;
    private const int Scallops = 26;
    private const float BorderWidth = 0.22f;
    private const float EdgeSoftness = 0.008f;
    private const float Relief = 0.035f;
    private const float DotShare = 0.2f;

    private readonly Field motif = Field.Cutout(skin.Motif, thickness: 4, rounding: 0);
    /// <summary>
    /// A skin without a border needs no margin, so its figures may come right down to the widest
    /// place.
    /// </summary>
    private readonly Figure[] figures = Scatter(cap, skin.Border is null ? 0 : BorderWidth);

    public Texture Paint()
    {
        var pixels = new byte[Size * Size * Texture.BytesPerPixel];
        // The pixels can be painted in parallel because each writes only its own bytes, and the
        // colouring only reads the figures and the motif.
        Parallel.For(0, Size * Size, pixel =>
        {
            var offset = new Vector2(pixel % Size + 0.5f, pixel / Size + 0.5f) * 2 / Size - Vector2.One;
            // This undoes the mapping that the cap's build gives its texture coordinates, so the
            // two must change together. Corners outside the circle are clamped to the end of the
            // profile, which fills them with its colour.
            var color = ColorAt(MathF.Atan2(offset.Y, offset.X), MathF.Min(offset.Length(), 1) * cap.Profile.Length).ToVector();
            for (var channel = 0; channel < Texture.BytesPerPixel; channel++)
                pixels[pixel * Texture.BytesPerPixel + channel] = (byte)MathF.Round(255 * color[channel]);
        });
        return new Texture(Size, Size, pixels);
    }

    /// <summary>Throws figures at the cap, large ones first and dots last, and keeps those that find room.</summary>
    private static Figure[] Scatter(Cap cap, float margin)
    {
        var dice = new Dice(3);
        var figures = new List<Figure>();
        for (var attempt = 0; attempt < Throws; attempt++)
        {
            var progress = (float)attempt / Throws;
            var isDot = progress > 0.96f;
            // Figures shrink from full size to about 0.47 of it as the throws go on, so that later
            // ones fit the gaps. Roughly the last 120 throws are dots, at 0.2.
            var radius = cap.MotifRadius * (isDot ? DotShare : 1 - 0.55f * progress);
            var angle = dice.Spread(MathF.PI);
            var length = dice.Between(2 * radius, cap.RimLength - margin - radius);
            var centre = cap.PointAt(angle, length);
            // Besides both radii, a gap of 0.42 motif radii is kept, so two figures of full size
            // lie at least 2.42 radii apart.
            if (figures.Any(other => Vector3.Distance(other.Centre, centre) < other.Radius + radius + 0.42f * cap.MotifRadius))
                continue;

            var up = (cap.PointAt(angle, length - radius) - cap.PointAt(angle, length + radius)).Normalized;
            var across = new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle));
            figures.Add(new Figure(centre, across, up, radius, dice.Spread(0.35f), isDot));
        }
        return [.. figures];
    }

    /// <summary>Lays a shape on as a pat of clay: lit along its top, shaded along its bottom, with a shadow beneath.</summary>
    /// <param name="above">The distance to the shape from a point a little higher up.</param>
    private static Color Pat(Color ground, Color color, float distance, float above)
    {
        var shadow = float.SmoothStep(Relief, -Relief, above);
        // At a lower edge the point higher up lies deeper inside, so the difference is positive
        // and darkens; at an upper edge it is negative and lightens. The second factor flattens
        // the middle, beyond 0.0875 from the edge.
        var roundness = (distance - above) / Relief * float.SmoothStep(-2.5f * Relief, 0, distance);
        var pat = roundness > 0 ? color.Shaded(0.35f * MathF.Min(roundness, 1)) : color.Lighter(MathF.Min(-roundness, 1) / 2);
        return Color.Lerp(ground.Shaded(0.55f * shadow), pat, float.SmoothStep(EdgeSoftness, -EdgeSoftness, distance));
    }

    private Color ColorAt(float angle, float length)
    {
        var color = Color.Lerp(skin.Crown, skin.Brim, float.SmoothStep(0.15f, 1, length / cap.RimLength));
        if (skin.Border is { } border)
        {
            // Negative inside the border. Its width swings between 0.2 and 0.9 of the full one,
            // 0.044 to 0.198, and the absolute sine gives 26 scallops a turn that meet at the
            // seam.
            var distance = cap.RimLength - length - BorderWidth * (0.2f + 0.7f * MathF.Abs(MathF.Sin(angle * Scallops / 2)));
            color = Pat(color, border, distance, distance + Relief);
        }

        var point = cap.PointAt(angle, length);
        foreach (var figure in figures)
        {
            // Skips figures too far off to matter; the extra reach leaves room for a motif's
            // corners and its shadow.
            if (Vector3.Distance(point, figure.Centre) < 1.2f * figure.Radius + 2 * Relief)
                color = WithFigure(color, figure, point - figure.Centre);
        }
        return color;
    }

    private Color WithFigure(Color ground, Figure figure, Vector3 offset)
    {
        var flat = new Vector2(Vector3.Dot(offset, figure.Across), Vector3.Dot(offset, figure.Up));
        var raised = flat + Vector2.UnitY * Relief;
        if (figure.IsDot)
            return Pat(ground, skin.MotifColor, flat.Length() - figure.Radius, raised.Length() - figure.Radius);

        var color = Pat(ground, skin.MotifColor, ToMotif(flat), ToMotif(raised));
        var heartRadius = 0.32f * figure.Radius;
        return skin.MotifHeart is { } heart
            ? Pat(color, heart, flat.Length() - heartRadius, raised.Length() - heartRadius)
            : color;

        // The motif is measured at unit size, so the place is divided by the radius and the
        // distance multiplied back, which keeps relief and soft edges equally wide on large and
        // small figures.
        float ToMotif(Vector2 place) => figure.Radius
            * motif.Distance(new Vector3(Vector2.Transform(place, Matrix3x2.CreateRotation(figure.Tilt)) / figure.Radius, 0));
    }

    private sealed record Figure(Vector3 Centre, Vector3 Across, Vector3 Up, float Radius, float Tilt, bool IsDot);
}
