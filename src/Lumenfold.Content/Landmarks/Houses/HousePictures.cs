/*
 * Draws the two white-based textures that the houses share, leaving the colour to the tint of each
 * material. HousesRecipe packs each picture once and names it again in the record of every skin.
 */
using Lumenfold.Content.Interface;
using Lumenfold.Content.Modelling;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Landmarks.Houses;

/// <summary>The pale pictures of walls and paintwork, which every skin tints in its own way.</summary>
internal static class HousePictures
{
    private const int PlasterWidth = 384;
    private const int PlasterHeight = 192;
    private const int PlanksSize = 100;
    private const int PlankWidth = 20;

    /// <summary>Plaster, warmer towards the ground, with bricks showing here and there.</summary>
    public static Texture Plaster() => Sketch.Draw(PlasterWidth, PlasterHeight, sketch =>
    {
        var dice = new Dice(8);
        sketch.Shape($"M0 0H{PlasterWidth}V{PlasterHeight}H0Z", Color.White);
        sketch.Shape($"M0 140H{PlasterWidth}V{PlasterHeight}H0Z", Color.White, Color.Hex(0xF4DCC0));
        for (var patch = 0; patch < 30; patch++)
        {
            // The fractional parts of the multiples scatter the patches without dice: patch 1 gets
            // x = 6 + 0.7549 * 350, about 270. The 34 held back leaves room for the 21 that three
            // bricks span, so no patch runs off the right edge.
            var x = 6 + patch * 0.7549f % 1 * (PlasterWidth - 34);
            var y = 20 + patch * 0.5698f % 1 * (PlasterHeight - 36);
            foreach (var (right, down) in new[] { (0, 0), (7, 7), (14, 0) }.Take(1 + patch % 3))
                sketch.Line($"M{x + right} {y + down}h7", Color.Lerp(Color.White, Palette.Wood, dice.Between(0.2f, 0.4f)), 5);
        }
    }).Texture;

    public static Texture Planks() => Sketch.Draw(PlanksSize, PlanksSize, sketch =>
    {
        sketch.Shape($"M0 0H{PlanksSize}V{PlanksSize}H0Z", Color.White, Color.White.Shaded(0.2f));
        // Starts one plank in and stops short of the edge, so lines at 20, 40, 60 and 80 part five
        // planks.
        for (var joint = PlankWidth; joint < PlanksSize; joint += PlankWidth)
            sketch.Line($"M{joint} 0V{PlanksSize}", Color.White.Shaded(0.7f), 2);
    }).Texture;
}
