/*
 * Builds clumps of flowers, a blooming mound, glowing bells and lily pads from the parts in
 * Greenery. Clump hands each plant an outward vector whose length grows from the middle to 1 at
 * the rim; the methods use it to lean the stems and often to shorten them, which rounds the clump.
 * Random sizes and turns come from the dice passed in, so the order of the draws is part of the
 * result.
 */
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Planet.Props;

/// <summary>Clumps of flowers.</summary>
internal static class Flowers
{
    /// <summary>
    /// Stems shrink from about 0.62 in the middle to 0.32 at the rim, before the random spread.
    /// </summary>
    public static MeshDraft Daisies(Dice dice, Color color, Color heart) => Greenery
        .Clump(6, 0.5f, outward => Greenery.Bloom(dice.Between(0.28f, 0.37f), 5, color.Lighter(dice.Between(0, 0.25f)), heart)
            .OnStem(0.72f - 0.4f * outward.Length() + dice.Spread(0.06f), outward, nod: 0.85f))
        .Append(Greenery.Rosette(7, 0.66f, 16));

    /// <summary>A few small blooms, for gaps too narrow for anything else.</summary>
    public static MeshDraft Posy(Dice dice, Color color) => Greenery.Clump(3, 0.2f, outward =>
        Greenery.Bloom(dice.Between(0.16f, 0.22f), 5, color, Gold).OnStem(0.4f - 0.22f * outward.Length(), outward, nod: 0.8f));

    /// <summary>
    /// The cup is scaled before OnStem, so the stem keeps its own thickness and height.
    /// </summary>
    public static MeshDraft Tulips(Dice dice, params Color[] colors) => Greenery
        .Clump(5, 0.44f, outward =>
            TulipCup(dice.Pick(colors)).Scale(1.15f).OnStem(dice.Between(0.42f, 0.68f), outward, nod: 0.3f)
                .Append(Greenery.Rosette(2, 0.45f, 48).Turn(0, dice.Spread(90), 0)));

    public static MeshDraft Lavender(Dice dice, Color color) => Greenery
        .Clump(6, 0.36f, outward => Spike(color).OnStem(0.55f - 0.3f * outward.Length() + dice.Spread(0.08f), outward, nod: 0.4f))
        .Append(Greenery.Rosette(6, 0.6f, 30));

    public static MeshDraft Sunflowers(Dice dice) => Greenery.Clump(3, 0.42f, outward =>
    {
        // For three plants the outward lengths are about 0.36, 0.75 and 1, which gives heights of
        // 1.15, 0.94 and 0.8. Clump never passes a zero vector, so normalizing it below is
        // possible; it makes all three lean equally far. The leaves sit at 0.3 of the height,
        // shifted to follow the leaning stem.
        var height = 1.35f - 0.55f * outward.Length();
        return Greenery.Bloom(0.38f, 9, Gold, Bark, heartShare: 0.45f)
            .OnStem(height, Vector3.Normalize(outward), nod: 0.9f)
            .Append(Greenery.Rosette(3, 0.46f, 20).Turn(0, dice.Spread(60), 0)
                .Move(outward * 0.08f + Vector3.UnitY * height * 0.3f));
    });

    /// <summary>A leafy mound set with blooms.</summary>
    public static MeshDraft Cushion(Dice dice, Color color)
    {
        // The mound's top is at 0.56 * 0.9 - 0.04 = 0.46, and the blooms are set out on nearly the
        // same ellipsoid. Taking 8 of 20 directions relies on the first ones pointing upwards, as
        // others would end underneath.
        var mound = Shapes.Dome(0.56f, 10).Scale(1, 0.9f, 1).Gradient(DeepGreen.Shaded(0.4f), Green).Move(0, -0.04f, 0);
        return mound.Append(Noise.Directions(20).Take(8).Select(facing =>
            Greenery.Bloom(dice.Between(0.22f, 0.28f), 5, color.Lighter(dice.Between(0, 0.3f)), Butter)
                .PointAlong(facing).Move(facing * new Vector3(0.54f, 0.46f, 0.54f))));
    }

    /// <summary>Beads on arching stems, which shine after dark.</summary>
    public static PropModel Glowbells(Dice dice, Color color)
    {
        // Stems and beads are gathered apart because they get different finishes.
        var (plant, beads) = (Greenery.Rosette(6, 0.55f), new MeshDraft());
        for (var index = 0; index < 3; index++)
        {
            // Three stems, 1, 0.8 and 0.6 high, stand about 125 degrees apart. The turn is drawn
            // once and used for both stem and bead, or the beads would part from their stems.
            var (height, turn) = (1 - 0.2f * index, 125f * index + dice.Spread(15));
            Vector3[] arch =
                [new(0, -0.1f, 0), new(0, 0.7f * height, 0.1f), new(0, height, 0.26f), new(0, 0.94f * height, 0.44f)];
            plant.Append(Tubes.Along(arch, _ => 0.03f, 3, closed: false).Gradient(DeepGreen, Teal).Turn(0, turn, 0));
            // The bead's centre is 0.13 below the stem's tip and its radius is 0.16, so the two
            // overlap and the bead seems to hang.
            beads.Append(Shapes.Ball(0.16f, 8).Gradient(color.Lighter(0.5f), color)
                .Move(0, 0.94f * height - 0.13f, 0.47f).Turn(0, turn, 0));
        }

        return new PropModel(plant) { Gems = beads };
    }

    public static MeshDraft LilyPads(Dice dice, bool inBloom)
    {
        // Pads get smaller outwards, from a radius of about 0.36 to 0.25.
        var pads = Greenery.Clump(3, 0.42f, outward => Pad(0.42f - 0.17f * outward.Length()).Turn(0, dice.Spread(180), 0));
        if (!inBloom)
            return pads;

        // The lotus draws no dice, so the pads come out the same with or without it. Its place at
        // x = 0.15 is the centre of the first pad: 0.42 times an outward length of 0.36.
        var lotus = MeshDraft.Join(
            Greenery.Petal(0.3f, 0.2f, Rose, Pink).Turn(-25, 0, 0).Ring(7),
            Greenery.Petal(0.26f, 0.17f, Pink, Cream).Turn(-55, 30, 0).Ring(5),
            Shapes.Ball(0.07f, 5).Paint(Gold).Move(0, 0.09f, 0));
        return pads.Append(lotus.Move(0.15f, 0.06f, 0));
    }

    /// <summary>
    /// The profile turns back down to the axis at 0.27, below the rim at 0.35, which hollows the
    /// cup. Scallop has three crests and three troughs, so six sides put a vertex on each; a number
    /// of sides that isn't a multiple of six would miss some.
    /// </summary>
    public static MeshDraft TulipCup(Color color, int sides = 6, int steps = 1) =>
        Shapes.SmoothLathe(sides, steps, (0, -0.02f), (0.16f, 0.06f), (0.19f, 0.2f), (0.13f, 0.35f), (0, 0.27f))
            .Deform(Scallop)
            .Gradient(color.Shaded(0.15f), color.Lighter(0.3f));

    /// <summary>Raises three petal tips on a tulip's rim.</summary>
    private static Vector3 Scallop(Vector3 point) =>
        point + Vector3.UnitY * 0.045f * float.SmoothStep(0.24f, 0.35f, point.Y) * MathF.Cos(3 * MathF.Atan2(point.Z, point.X));

    private static MeshDraft Spike(Color color) =>
        Shapes.Lathe(6, (0, 0), (0.12f, 0.08f), (0.125f, 0.26f), (0.075f, 0.5f), (0, 0.56f))
            .Gradient(color.Shaded(0.2f), color.Lighter(0.5f));

    /// <summary>
    /// The one outline point at angle 0 is drawn in to 0.3 of the radius and makes the notch.
    /// Colours are set before the pad is lifted, so the distance from the origin still runs from 0
    /// in the middle to the radius at the rim.
    /// </summary>
    private static MeshDraft Pad(float radius) =>
        Blocks.Pillow(Outlines.Polar(12, angle => angle == 0 ? radius * 0.3f : radius), 0.1f, steps: 1).Turn(90, 0, 0)
            .Paint(point => Color.Lerp(Lime, DeepGreen.Lighter(0.15f), point.Length() / radius)).Move(0, 0.025f, 0);
}
