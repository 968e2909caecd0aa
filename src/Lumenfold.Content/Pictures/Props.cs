/*
 * Paints each prop in small coordinates of its own: easel.At moves, scales and turns them into
 * place until the placement is disposed. As y runs downwards, what stands above the base has a
 * negative y. Later shapes cover earlier ones, so the order of the calls within a prop is its
 * depth. Garland and Fence take the caller's coordinates instead and open a placement for each
 * piece; Bunting only supplies Garland with flags.
 */
using static Lumenfold.Content.Modelling.Palette;
using static Lumenfold.Content.Pictures.Shape;

namespace Lumenfold.Content.Pictures;

/// <summary>Paints the made things that turn up in several pictures; each one's origin is the middle of its base.</summary>
internal static class Props
{
    extension(Easel easel)
    {
        public void MushroomHouse(float x, float y, float size, Color cap)
        {
            // Held until the method returns, so the plants at the foot of the house move and scale
            // with it too.
            using var place = easel.At(x, y, size);
            easel.Shadow(0, 2, 95);
            // The chimney reaches down to -164, well below the slope of the roof, and is painted
            // first so that the roof hides its foot.
            easel.Paint(Box(44, -214, 24, 50), Wood, () => easel.Line("M44,-202 h24 M44,-190 h24 M56,-202 v12", Bark, 1.2f));
            easel.Line("M56,-222 c-12,-12 14,-18 4,-32 c-4,-6 6,-14 14,-14", Cream.WithAlpha(0.55f), 7);
            easel.Paint("M-50,-118 C-68,-70 -76,-22 -62,-2 Q0,12 62,-2 C76,-22 68,-70 50,-118Z", Cream,
                () => easel.Dab(Oval(0, -104, 70, 16), Wood.WithAlpha(0.5f), blur: 4));
            var roof = Of("M-116,-120 C-108,-180 -52,-218 -4,-216 C56,-214 110,-176 116,-120 C112,-92 -112,-92 -116,-120Z");
            easel.Paint(roof, cap, () =>
            {
                // Heights are kept positive and negated below: (-66, 152, 19) becomes an oval
                // round -66,-152 that is 19 wide and 15.2 high from its middle.
                var spots = new[] { (-66, 152, 19), (-8, 188, 17), (14, 134, 15), (70, 160, 18), (-98, 118, 9) };
                foreach (var (across, up, radius) in spots)
                    easel.Dab(Oval(across, -up, radius, radius * 0.8f), Cream);
            });
            easel.Paint("M-36,3 V-40 C-36,-74 8,-74 8,-40 V5Z", Wood, () => easel.Line("M-22,4 V-66 M-7,4 V-66", Bark, 1.1f));
            easel.Dab(Disc(1, -26, 2.8f).With(Heart(-14, -44, 6)), Butter.Lighter(0.4f));
            easel.Glow(38, -56, 52, Gold, 0.6f);
            easel.Paint(Disc(38, -56, 16), Lamplight);
            // Two arcs of radius 16 run round the pane from x 22 to 54 and back, then h32 and v32
            // cross it. They repeat the disc's centre and radius, so move both together.
            easel.Line("M22,-56 a16,16 0 0 1 32,0 a16,16 0 0 1 -32,0 h32 M38,-72 v32", Bark, 3);
            easel.Crown(50, -8, 24, 13, DeepGreen.Lighter(0.15f));
            easel.Toadstool(-66, 6, 0.8f);
        }

        public void Lantern(float x, float y, float size)
        {
            using var place = easel.At(x, y, size);
            easel.Glow(0, -22, 85, Orange, 0.85f);
            easel.Line("M-9,-42 c-2,-20 20,-20 18,0", Bark, 2.5f);
            easel.Paint("M-11,-38 C-22,-24 -18,-10 -11,-4 H11 C18,-10 22,-24 11,-38Z", Lamplight);
            easel.Dab(Of("M0,-30 c9,11 6,20 0,20 c-6,0 -9,-9 0,-20Z"), Color.White);
            easel.Paint(Box(-13, -44, 26, 8).With(Box(-14, -6, 28, 7)), Coral);
        }

        public void Teacup(float x, float y, float size, Color china)
        {
            using var place = easel.At(x, y, size);
            // The handle comes before the cup, which then covers its two ends.
            easel.Line("M11,-18 c14,-2 12,14 -1,12", Easel.Deepen(china, 0.4f), 3.5f);
            easel.Paint("M-14,-22 H14 C15,7 -15,7 -14,-22Z", china, () => easel.Dab(Heart(0, -11, 4), Cream));
            easel.Paint(Oval(0, -22, 14, 3.5f), Wood);
            easel.Line("M-4,-30 c-6,-6 5,-9 0,-16 M5,-31 c-5,-5 4,-8 0,-13", Color.White.WithAlpha(0.8f));
        }

        public void Loaf(float x, float y, float size, float turn)
        {
            using var place = easel.At(x, y, size, turn);
            // A line at -11 thickened to 23 reaches down to about 0.5, so the loaf rests on its
            // origin.
            easel.Paint(Limb("M-22,-11 q22,-5 44,0", 23), Color.Hex(0xF0B062));
            easel.Line("M-18,-19 l7,10 M-3,-21 l7,10 M12,-20 l7,10", Cream, 3.2f);
        }

        public void Present(float x, float y, float size, Color paper, Color ribbon)
        {
            using var place = easel.At(x, y, size);
            easel.Shadow(0, 0, 56);
            easel.Paint(Box(-40, -60, 80, 61, 7), paper, () =>
                easel.Scatter(16, new(-40, -55, 40, 0), 0, () => easel.Dab(Disc(0, 0, 3), Cream.WithAlpha(0.8f))));
            easel.Paint(Box(-45, -74, 90, 19, 6), paper.Lighter(0.2f));
            // The ribbon follows both box and lid, so that it runs unbroken over the lid's edge.
            easel.Paint(Box(-8, -75, 16, 76, 2), ribbon);
            easel.Paint("M0,-76 C-22,-116 -54,-78 0,-75 C54,-78 22,-116 0,-76Z", ribbon);
            easel.Paint(Oval(0, -78, 7, 6), ribbon);
        }

        /// <summary>Hangs things along a string that sags from one point to another.</summary>
        public void Garland(Vector2 from, Vector2 to, float sag, int count, Action<int> thing)
        {
            // A quadratic curve passes halfway between its chord and its control point, hence the
            // doubled sag: from 0,0 to 100,0 with sag 20 the control is 50,40 and the lowest point
            // 50,20.
            var control = (from + to) / 2 + new Vector2(0, 2 * sag);
            easel.Line($"M{from.X},{from.Y} Q{control.X},{control.Y} {to.X},{to.Y}", Bark, 1.8f);
            for (var index = 0; index < count; index++)
            {
                // Three things hang at 0.25, 0.5 and 0.75, leaving the ends of the string free. A
                // count of zero or less leaves the string bare.
                var along = (index + 1f) / (count + 1);
                var (early, late) = (Vector2.Lerp(from, control, along), Vector2.Lerp(control, to, along));
                // The second blend gives the point on the curve, and the line between the two
                // first blends runs along the string there, so each thing tilts with it.
                var (point, slope) = (Vector2.Lerp(early, late, along), late - early);
                using (easel.At(point.X, point.Y, 1, float.RadiansToDegrees(MathF.Atan2(slope.Y, slope.X))))
                    thing(index);
            }
        }

        public void Bunting(Vector2 from, Vector2 to, float sag)
        {
            Color[] flags = [Rose, Butter, Teal, Lilac, Orange];
            // One flag for every 42 units across: a span of 420 gets ten, with the colours
            // starting over after the fifth. Running from right to left makes the count zero or
            // negative, so no flags hang.
            easel.Garland(from, to, sag, (int)(to.X - from.X) / 42,
                index => easel.Paint(Rounded(Of("M-15,0 H15 L0,34Z"), 3), flags[index % flags.Length]));
        }

        public void Butterfly(float x, float y, float turn, Color wings)
        {
            using var place = easel.At(x, y, 1, turn);
            // The right half mirrors the left with x negated; change both to keep the wings even.
            easel.Paint("M0,0 C-8,-22 -26,-10 -9,2 C-18,12 -4,16 0,3 C4,16 18,12 9,2 C26,-10 8,-22 0,0Z", wings);
            easel.Line("M0,7 V-3 l-3,-7 M0,-3 l3,-7", Bark, 1.5f);
        }

        public void Fence(float left, float right, float y)
        {
            easel.Paint(Box(left - 12, y - 36, right - left + 24, 8), Cream);
            // From 415 to 500 the pickets stand at 415, 442, 469 and 496; the last need not reach
            // the right end, though the rail behind them runs 12 past both.
            for (var x = left; x <= right; x += 27)
            {
                using var picket = easel.At(x, y, 1, easel.Dice.Spread(4));
                easel.Paint(Rounded(Of("M-8,0 V-46 L0,-57 L8,-46 V0Z"), 3), Cream);
            }
        }
    }
}
