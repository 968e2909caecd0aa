/*
 * Makes the materials that the particle effects draw with. Except for the glow, each property
 * describes a picture in vector paths on a grid of 48 by 48, which is drawn to a texture and set
 * on a shared unlit material. The pictures are white or nearly so, because the particles bring the
 * colour.
 */
using Lumenfold.Content.Building;
using Lumenfold.Content.Interface;
using Lumenfold.Content.Modelling;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Landmarks.Effects;

/// <summary>What particles look like: pale pictures that each particle tints.</summary>
internal static class Motes
{
    /// <summary>
    /// The side of the grid that the paths are written for; its middle is (24, 24). A figure off
    /// that middle would wobble as its particle spins.
    /// </summary>
    private const int Size = 48;

    /// <summary>A soft round light.</summary>
    public static Material Glow => Shared("Glow", BlendMode.Additive);

    public static Material Heart => Drawn("Heart", sketch => sketch
        .Shape("M24 41C2 27 4 9 15 9C20 9 23 12 24 16C25 12 28 9 33 9C44 9 46 27 24 41Z", Color.White, Underside, 1.5f)
        .Line("M11 19Q11 14 16 14", Color.White, 3));

    public static Material Star => Drawn("Star", sketch => sketch
        .Shape("M24 7L29.5 18L41 19.5L32.5 28L34.5 40L24 34.2L13.5 40L15.5 28L7 19.5L18.5 18Z",
            Color.White, Underside, 3));

    public static Material Sparkle => Drawn("Sparkle", sketch => sketch
        .Shape("M24 2Q26 22 46 24Q26 26 24 46Q22 26 2 24Q22 22 24 2Z", Color.White, rounding: 0.6f));

    public static Material Confetti => Drawn("Confetti", sketch => sketch.Shape("M12 19H36V29H12Z", Color.White, Underside, 3));

    public static Material Bubble => Drawn("Bubble", sketch => sketch
        .Shape(Sketch.Circle(24, 24, 21), Color.White.WithAlpha(0.1f), Color.White.WithAlpha(0.5f))
        .Line(Sketch.Circle(24, 24, 21), Color.White.WithAlpha(0.9f), 2)
        .Line("M10 21Q12 12 21 10", Color.White, 4)
        .Line("M36 31Q35 35 31 36", Color.White, 2));

    /// <summary>
    /// The four circles are joined into one path, so that they are filled and shaded as a single
    /// cloud.
    /// </summary>
    public static Material Puff => Drawn("Puff", sketch => sketch.Shape(
        Sketch.Circle(22, 17, 12) + Sketch.Circle(13, 28, 10) + Sketch.Circle(34, 25, 11) + Sketch.Circle(25, 33, 10),
        Color.White,
        Underside));

    /// <summary>A fan of rays that rise from the middle of the picture and fade towards its top.</summary>
    public static Material Rays => Drawn("Rays", sketch =>
    {
        // Each ray is a triangle with its tip at the middle, (24, 24), and its base on the top
        // edge, such as x from 8 to 12. The lower half stays empty, so the fan turns about its
        // foot.
        foreach (var (left, right) in new[] { (8, 12), (15, 19), (23, 27), (30, 33), (36, 40) })
            sketch.Shape($"M24 24L{left} 0H{right}Z", Color.White.WithAlpha(0), Color.White);
    }, enlargement: 3);

    private static Color Underside => Color.White.Shaded(0.25f);

    private static Material Drawn(string name, Action<Sketch> draw, int enlargement = 1)
    {
        // The inset scales the grid up with the picture, so paths keep their coordinates: an
        // enlargement of 3 gives 144 by 144 pixels, with the middle still written as 24.
        var picture = Sketch.Draw(enlargement * Size, enlargement * Size, sketch => sketch.Inset(0, 0, enlargement, draw));
        return Shared(name, BlendMode.Transparent).Set(ShaderProperty.BaseMap, picture.Texture);
    }

    /// <summary>
    /// The name is part of the shared path, so each mote needs one of its own.
    /// </summary>
    private static Material Shared(string name, BlendMode blend) =>
        new Material(ShaderKind.Unlit) { Name = name, Blend = blend }.SharedAs($"Materials/Motes/{name}");
}
