/*
 * Paints hills, trees and small plants through extension methods on Easel, so a scene calls them
 * as if they were the easel's own. The larger things are built from the smaller: Tree from Shadow
 * and Crown, Lawn from Grass and Flowers, Foreground from Sprig. Methods that take a place move
 * the origin and restore it on return, while Flower and Sprig paint at the current origin and rely
 * on their caller to set it. Later calls cover earlier ones, so a scene goes from far to near.
 */
using SkiaSharp;
using static Lumenfold.Content.Modelling.Palette;
using static Lumenfold.Content.Pictures.Shape;

namespace Lumenfold.Content.Pictures;

/// <summary>Paints the ground and what grows on it; a plant's origin is its foot.</summary>
internal static class Landscape
{
    public static Color Meadow => Color.Hex(0xA9DB7F);

    public static Color FarHill => Color.Hex(0xB2E0CB);

    public static Color NightGrass => Color.Hex(0x54909C);

    extension(Easel easel)
    {
        /// <summary>Ground across the whole sheet, whose skyline passes through three heights.</summary>
        public void Hill(float left, float middle, float right, Color color)
        {
            // A quadratic curve passes halfway between its control point and the mean of its ends,
            // so the control is pushed out to make the skyline reach the middle height. With
            // heights 300, 260 and 320 the control is 520 - 310 = 210, and (300 + 2 * 210 + 320) /
            // 4 gives 260 again.
            var (width, control) = (easel.Width + 20, 2 * middle - (left + right) / 2);
            var hill = Of($"M-10,{left} Q{width / 2},{control} {width},{right} V{Easel.Height + 10} H-10Z");
            easel.Blend(hill, color.Lighter(0.25f), color, Easel.Deepen(color, 0.3f));
            // Scatter fills the hill's bounding box, which includes sky above the curve; the clip
            // keeps the strokes on the ground.
            using var within = easel.Within(hill);
            // The cast binds before the division, so both steps round down: a sheet 1000 wide
            // gives 1020 / 12 = 85 strokes. The colour is picked inside the callback, once per
            // stroke.
            easel.Scatter((int)width / 12, hill.TightBounds, 5, () => easel.Line(
                "M-16,0 q16,-3 32,0", easel.Dice.Pick(color.Lighter(0.4f), Easel.Deepen(color, 0.4f)).WithAlpha(0.3f), 6));
        }

        /// <summary>A row of distant trees, to stand behind the next hill.</summary>
        public void Woods(float y, Color color)
        {
            // Step, tint and height all come from the easel's shared Dice, so an extra draw here
            // also changes what is painted afterwards.
            for (var x = 0f; x < easel.Width + 30; x += easel.Dice.Between(24, 50))
            {
                var tint = color.Lighter(easel.Dice.Between(0, 0.25f));
                easel.Blend(Puff(x, y + 22, 28, easel.Dice.Between(36, 68), 11, 0.7f), tint, Easel.Deepen(tint, 0.25f));
            }
        }

        public void Shadow(float x, float y, float reach) =>
            easel.Dab(Oval(x, y, reach, reach * 0.19f), Color.Hex(0x4A5690).WithAlpha(0.25f), blur: 3);

        public void Tree(float x, float y, float size, Color leaves)
        {
            using var place = easel.At(x, y, size);
            easel.Shadow(0, 0, 70);
            // The dark crown goes behind the trunk to give depth. Its size sets its detail: 88 by
            // 50 yields 7 + 9 = 16 as the puff's count and 4400 / 36, cut to 122, scattered
            // leaves.
            easel.Crown(0, -152, 88, 50, Easel.Deepen(leaves, 0.3f));
            easel.Paint(
                "M-24,2 C-8,-14 -8,-60 -14,-84 C-20,-102 -36,-114 -52,-130 L-42,-138 C-28,-124 -12,-114 -4,-102 "
                + "L0,-160 H12 L12,-104 C22,-112 36,-122 46,-140 L55,-132 C44,-110 20,-96 15,-76 C11,-46 12,-14 27,2 Q0,8 -24,2Z",
                Bark.Lighter(0.12f),
                () => easel.Line("M-2,-12 q3,-16 0,-30 M6,-48 q-2,-14 1,-26 M-5,-62 l-2,-16", Easel.Deepen(Bark, 0.5f), 1.1f));
            // These lighter crowns follow the trunk, so they hide the ends of its branches.
            easel.Crown(4, -196, 62, 42, leaves.Lighter(0.12f));
            easel.Crown(-60, -156, 46, 30, leaves);
            easel.Crown(62, -160, 46, 30, leaves);
        }

        /// <summary>A mass of leaves or blossom around a middle.</summary>
        public void Crown(float x, float y, float across, float down, Color leaves) =>
            easel.Paint(Puff(x, y, across, down, 7 + (int)across / 9, 0.6f), leaves, () => easel.Scatter(
                (int)(across * down / 36), new(x - across, y - down - 6, x + across, y + down), 50, () => easel.Dab(
                    Oval(0, 0, 4.6f, 2.8f),
                    easel.Dice.Pick(leaves.Lighter(0.55f), leaves.Lighter(0.3f), Easel.Deepen(leaves, 0.3f)))));

        public void Pine(float x, float y, float size, Color needles, bool snowy = false)
        {
            using var place = easel.At(x, y, size);
            easel.Shadow(0, 1, 42);
            easel.Paint(Box(-7, -30, 14, 32), Bark);
            for (var tier = 0; tier < 3; tier++)
            {
                // Tiers rise from the bottom, so each upper one overlaps the one below: they stand
                // at -20, -57 and -94 with sizes 1, 0.78 and 0.56.
                using var raised = easel.At(0, -20 - tier * 37, 1 - tier * 0.22f);
                var boughs = Of("M0,-78 Q20,-30 54,-6 Q42,6 28,-1 Q14,10 0,2 Q-14,10 -28,-1 Q-42,6 -54,-6 Q-20,-30 0,-78Z");
                easel.Paint(boughs, needles, () =>
                {
                    // Snow is dabbed as part of the pattern, so the boughs' outline cuts it off
                    // and the pencil line stays on top.
                    if (snowy)
                        easel.Dab(Puff(0, -62, 48, 36, 13), Snow);
                });
            }
        }

        public void Grass(int count, SKRect area, Color color) =>
            easel.Scatter(count, area, 10, () => easel.Line("M-3,0 q-1,-6 -5,-10 M0,0 q0,-8 1,-14 M3,0 q2,-6 6,-9", color, 1.7f));

        // Petals are picked inside the callback, so colours mix within one patch; Grass has a
        // single colour for its whole patch.
        public void Flowers(int count, SKRect area, params Color[] petals) =>
            easel.Scatter(count, area, 14, () => easel.Flower(easel.Dice.Pick(petals)));

        public void Flower(Color petals)
        {
            easel.Line("M0,0 q-2,-10 0,-20", DeepGreen, 1.8f);
            easel.Dab(Of("M0,-2 q2,-10 11,-9 q-2,8 -11,9 q-2,-8 -10,-7 q2,7 10,7Z"), DeepGreen);
            var bloom = Puff(0, -22, 5, 5, 5, bulge: 0.4f);
            easel.Dab(bloom, petals);
            easel.Line(bloom, Easel.Deepen(petals, 0.8f).WithAlpha(0.6f), 0.9f);
            easel.Dab(Disc(0, -22, 2.7f), Orange.Lighter(0.2f));
        }

        /// <summary>Grass and flowers from a height down to the sheet's edge.</summary>
        public void Lawn(float top, params Color[] petals)
        {
            // Density follows the area: a sheet 1000 wide with a top of 390 gives 1000 * 110 /
            // 2200 = 50 tufts and half as many flowers.
            var count = (int)(easel.Width * (Easel.Height - top) / 2200);
            easel.Grass(count, easel.Band(top, Easel.Height), DeepGreen.WithAlpha(0.6f));
            // The area runs 10 units past the lower edge, so some flowers root out of sight and
            // show only their heads.
            easel.Flowers(count / 2, easel.Band(top + 15, Easel.Height + 10), petals);
        }

        /// <summary>Tall leafy sprigs in both bottom corners, close to the eye.</summary>
        public void Foreground(Color leaves)
        {
            foreach (var (x, side) in new[] { (0f, 1), (easel.Width, -1) })
            {
                // A size of -1 mirrors the right corner, so the same positive turns lean both
                // groups inwards. The origin lies 12 units below the sheet, which hides the feet
                // of the stems.
                using var corner = easel.At(x, Easel.Height + 12, side);
                for (var sprig = 0; sprig < 3; sprig++)
                {
                    // Before the random spread the sprigs lean 4, 26 and 48 degrees, and they
                    // shrink from 1.1 to 0.7 as they lean further.
                    using var leaning = easel.At(4 + sprig * 18, 0, 1.1f - sprig * 0.2f, 4 + sprig * 22 + easel.Dice.Spread(6));
                    easel.Sprig(leaves.Lighter(sprig * 0.13f));
                }
            }
        }

        public void Sprig(Color leaves)
        {
            easel.Line("M0,0 V-86", Easel.Deepen(leaves, 0.7f), 2.5f);
            for (var leaf = 0; leaf < 7; leaf++)
            {
                // Leaves 0 to 5 alternate between the two sides, and leaf 6 stands upright at -82
                // to cap the stem, which ends at -86. Changing the number of leaves means changing
                // this 6 as well.
                var turn = leaf == 6 ? 0 : leaf % 2 == 0 ? 52 : -52;
                using var stalk = easel.At(0, -16 - leaf * 11, 1.1f - leaf * 0.04f, turn);
                easel.Paint("M0,0 C-14,-10 -10,-26 0,-35 C10,-26 14,-10 0,0Z", leaves);
                easel.Line("M0,-2 V-22", leaves.Lighter(0.4f), 1.1f);
            }
        }

        public void Toadstool(float x, float y, float size)
        {
            using var place = easel.At(x, y, size);
            easel.Paint("M-5,-18 Q-9,-4 -7,0 Q0,4 7,0 Q9,-4 5,-18Z", Cream);
            easel.Paint("M-19,-16 C-18,-40 18,-40 19,-16 Q0,-9 -19,-16Z", Coral,
                () => easel.Dab(Disc(-8, -23, 3.5f).With(Disc(4, -29, 3)).With(Disc(10, -19, 2.5f)), Cream));
        }
    }
}
