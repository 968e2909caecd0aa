/*
 * Scatters small marks over one tile, in a fixed order: sprinkles first, then flagstones on top.
 * Both passes jitter a list of directions and hand each to Stamp, which drops places off the tile,
 * sets up a local frame in ground units and calls the drawing method with the survey's reading.
 * The canvas must already map the tile to the unit square. One brush is reused for the ovals, so
 * an instance serves one thread and must be disposed of.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Geography;
using SkiaSharp;

namespace Lumenfold.Content.Planet.Surface;

/// <summary>Paints the small things on a tile: sprigs, tiny flowers, confetti and the trails' flagstones.</summary>
internal sealed class Sprinkles(SKCanvas canvas, CubeFace face, Survey survey, GroundColors colors) : IDisposable
{
    private const int Count = 11000;
    private const float FlagstoneStride = 0.62f;

    private readonly SKPaint brush = new() { IsAntialias = true };

    public void Paint()
    {
        // Every tile throws the same dice, so that what lies across a seam is whole.
        foreach (var (index, direction) in Noise.Directions(Count).Index())
        {
            // Dice made from the index depend on nothing drawn before, so a place looks the same
            // whichever others were skipped.
            var dice = new Dice(index);
            Stamp((direction + dice.Direction() * 0.014f).Normalized, dice, Sprinkle);
        }

        foreach (var (index, direction) in Trails.Strides(FlagstoneStride).Index())
        {
            var dice = new Dice(index);
            Stamp((direction + dice.Direction() * 0.016f).Normalized, dice, Flagstone);
        }
    }

    public void Dispose() => brush.Dispose();

    /// <summary>Draws in ground units round a place, turned at random.</summary>
    private void Stamp(Vector3 direction, Dice dice, Action<Survey.Reading, Dice> draw)
    {
        var tile = face.TileAt(direction);
        // Clamping changes a point outside the tile, so the comparison tests both axes at once:
        // (1.02, 0.4) becomes (1, 0.4) and is dropped.
        if (Vector2.Clamp(tile, Vector2.Zero, Vector2.One) != tile)
            return;

        var spot = Spot.Facing(direction, dice.Direction());
        // These are the steps on the tile for one unit of ground to the right and ahead. As the
        // columns of the matrix they make shapes follow the face's stretching, so a mark keeps its
        // size on the planet.
        var right = face.TileAt(spot.FromMap(Vector2.UnitX)) - tile;
        var ahead = face.TileAt(spot.FromMap(Vector2.UnitY)) - tile;
        canvas.Save();
        canvas.Concat(new SKMatrix(right.X, ahead.X, tile.X, right.Y, ahead.Y, tile.Y, 0, 0, 1));
        canvas.Scale(dice.Between(0.75f, 1.2f));
        draw(survey.At(tile), dice);
        canvas.Restore();
    }

    private void Flagstone(Survey.Reading place, Dice dice)
    {
        // OffSand is negative on the trail, so stones keep 0.3 away from its edge, and off the
        // beach as well.
        if (place.Inland < Lake.BeachWidth || place.OffSand > -0.3f)
            return;
        var size = dice.Between(0.15f, 0.22f);
        // The darker oval goes first and sticks out by 0.025, which leaves a rim round the stone.
        Oval(0, 0, size + 0.025f, size * 0.75f + 0.025f, colors.Sand.Shaded(0.22f));
        Oval(0, 0, size, size * 0.75f, colors.Sand.Lighter(0.5f));
    }

    private void Sprinkle(Survey.Reading place, Dice dice)
    {
        var ground = colors.At(place);
        var inFlowerSea = place.Depths.X > 0;
        // The order of the cases matters: sand comes before the season, so trails get the same
        // grains all year, and winter comes before the areas, so no flowers or grass are drawn in
        // the snow.
        if (place.OffSand < 0.2f)
            Oval(0, 0, 0.04f, 0.03f, ground.Shaded(0.16f));
        else if (colors == GroundColors.Winter)
            Oval(0, 0, 0.06f, 0.035f, dice.Next() < 0.1f ? Palette.Red.Lighter(0.2f) : ground.Shaded(0.12f));
        else if (place.Depths.W > 0)
            Oval(0, 0, 0.11f, 0.07f, dice.Pick(ground.Shaded(0.18f), ground.Lighter(0.25f)));
        else if (dice.Next() < (inFlowerSea ? 0.55f : 0.1f))
            Floret(dice.Pick(Color.White, inFlowerSea ? Palette.Rose.Lighter(0.2f) : Color.White, Palette.Butter));
        else
            Sprig(dice.Pick(ground * 0.92f, ground * 0.92f, ground.Lighter(0.2f)));
    }

    private void Floret(Color color)
    {
        for (var petal = 0; petal < 5; petal++)
        {
            Oval(0, 0.068f, 0.042f, 0.05f, color);
            // Five turns of 72 degrees make a full circle, so the canvas ends as it began.
            canvas.RotateDegrees(72);
        }

        Oval(0, 0, 0.034f, 0.034f, Palette.Gold);
    }

    private void Sprig(Color color)
    {
        for (var blade = 0; blade < 3; blade++)
        {
            Oval(0, 0.11f, 0.028f, 0.08f, color);
            // Three turns of 42 degrees leave the canvas turned by 126; the Restore in Stamp
            // undoes that, so nothing may be drawn after a sprig without allowing for it.
            canvas.RotateDegrees(42);
        }
    }

    private void Oval(float x, float y, float halfWidth, float halfHeight, Color color)
    {
        brush.ColorF = new SKColorF(color.R, color.G, color.B);
        canvas.DrawOval(x, y, halfWidth, halfHeight, brush);
    }
}
