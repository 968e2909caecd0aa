/*
 * Paints skies as a wash with things scattered over it, and single pieces such as sun, moon and
 * clouds. A sky covers the whole sheet, so it has to come before everything else in a scene or a
 * window. Scattered pieces are drawn round 0,0 by a callback, while Scatter picks their places.
 * Counts grow with the sheet's width, which keeps the density alike on cards and diary pages.
 */
using SkiaSharp;
using static Lumenfold.Content.Modelling.Palette;
using static Lumenfold.Content.Pictures.Shape;

namespace Lumenfold.Content.Pictures;

/// <summary>Paints the sky, and what hangs in it or falls from it.</summary>
internal static class Skies
{
    extension(Easel easel)
    {
        /// <summary>Covers the sheet in a wash, with the broad brush's strokes left showing.</summary>
        public void Wash(params Color[] colors)
        {
            // Reaches 9 past every edge, so the box's rounded corners fall outside and leave no
            // bare paper.
            easel.Blend(Box(-9, -9, easel.Width + 18, Easel.Height + 18), colors);
            easel.Scatter((int)easel.Width / 22, easel.Band(0, Easel.Height), 4,
                () => easel.Line("M-70,0 q70,-12 140,0", Color.White.WithAlpha(0.045f), 22));
        }

        public void DaySky() => easel.Wash(Color.Hex(0x8FD0F5), Color.Hex(0xD5F1F4), Cream, Cream);

        public void EveningSky() => easel.Wash(Color.Hex(0x9C8FE0), Color.Hex(0xF9AFC4), Color.Hex(0xFFDDA8), Butter);

        public void NightSky()
        {
            easel.Wash(Color.Hex(0x363E8A), Color.Hex(0x6062BC), Color.Hex(0xC096DA));
            // Stars stay above 380 and sparkles above 270, clear of the ground that scenes paint
            // lower down.
            easel.Scatter((int)easel.Width / 7, easel.Band(0, 380), 0, () => easel.Dab(Disc(0, 0, 1.4f), Cream.WithAlpha(0.8f)));
            easel.Sparkles((int)easel.Width / 55, easel.Band(15, 270));
        }

        public void Sparkles(int count, SKRect area) => easel.Scatter(count, area, 12, () =>
        {
            // The glow goes first, so that the star on top keeps its sharp edge.
            easel.Glow(0, 0, 20, Pink, 0.4f);
            easel.Dab(Star(0, 0, 11, points: 4, waist: 0.34f), Butter.Lighter(0.55f));
        });

        public void Sun(float x, float y, float radius)
        {
            easel.Glow(x, y, radius * 3.6f, Cream, 0.9f);
            easel.Blend(Disc(x, y, radius), Butter.Lighter(0.5f), Butter);
        }

        public void Moon(float x, float y, float radius)
        {
            easel.Glow(x, y, radius * 2.6f, Pink, 0.4f);
            // The crescent is drawn for a radius of 30, so a moon of 34 is scaled by about 1.13
            // and turned by -20.
            using var place = easel.At(x, y, radius / 30, -20);
            easel.Paint("M8,-29 C-40,-36 -40,36 8,29 Q16,26 22,19 C-12,26 -16,-18 8,-29Z", Butter);
        }

        public void Cloud(float x, float y, float size, Color? underside = null)
        {
            using var place = easel.At(x, y, size);
            var cloud = Of("M-62,18 C-88,18 -86,-12 -60,-9 C-62,-34 -30,-40 -20,-26 C-12,-58 40,-52 38,-18 "
                + "C54,-28 70,-16 66,-3 C88,-2 86,19 64,19 C30,24 -30,23 -62,18Z");
            // One colour sets the whole cloud: it runs from a much lightened tint at the top down
            // to the shade itself. Without an underside it takes a pale blue.
            var shade = underside ?? Color.Hex(0xE3E9FA);
            easel.Blend(cloud, shade.Lighter(0.85f), shade.Lighter(0.6f), shade);
        }

        public void Birds(float x, float y)
        {
            using var place = easel.At(x, y);
            easel.Line("M0,0 q7,-7 12,2 q6,-9 13,-4 M34,-18 q5,-5 9,2 q4,-7 10,-3 M38,14 q4,-4 7,1 q3,-5 8,-2", Slate, 1.8f);
        }

        // A width of 500 gives 71 flakes over the full height; what a scene paints afterwards lies
        // in front of them.
        public void Snowfall() => easel.Scatter((int)easel.Width / 7, easel.Band(0, Easel.Height), 0,
            () => easel.Dab(Disc(0, 0, 3.4f), Color.White.WithAlpha(0.9f), blur: 0.7f));

        /// <summary>Petals or leaves on the wind.</summary>
        public void Flurry(int count, params Color[] colors) => easel.Scatter(count, easel.Band(30, 490), 180,
            () => easel.Dab(Of("M-7,0 q6,-8 14,0 q-8,7 -14,0Z"), easel.Dice.Pick(colors)));
    }
}
