/*
 * Layers a head from back to front around a chin at the origin, with y negative upwards. Draw
 * paints a child's back hair, both ears, the skull with its markings, the face, and last the
 * fringe and hat, so each layer hides the joins of those below. The species picks the outline,
 * ears and markings, while the mood picks only the eyes and mouth. The caller has already set the
 * place, size and tilt on the easel.
 */
using static Lumenfold.Content.Modelling.Palette;
using static Lumenfold.Content.Pictures.Shape;

namespace Lumenfold.Content.Pictures;

/// <summary>Paints a figure's head, with its chin at the origin.</summary>
internal static class HeadPainting
{
    private const string Round = "M0,-82 C30,-82 50,-60 52,-34 C54,-9 30,2 0,2 C-30,2 -54,-9 -52,-34 C-50,-60 -30,-82 0,-82Z";

    private const string Whiskered = "M0,-78 C28,-78 46,-60 50,-40 L61,-29 L54,-25 L58,-17 C44,-4 22,2 0,2 "
        + "C-22,2 -44,-4 -58,-17 L-54,-25 L-61,-29 L-50,-40 C-46,-60 -28,-78 0,-78Z";

    private const string Fringe = "M-55,-26 C-66,-70 -36,-94 0,-93 C36,-94 66,-70 55,-26 C48,-32 43,-42 41,-53 "
        + "C32,-48 22,-50 15,-61 C12,-55 10,-52 5,-49 C-2,-52 -6,-56 -8,-62 C-16,-51 -30,-47 -41,-51 C-43,-40 -48,-32 -55,-26Z";

    private static readonly Color Features = Color.Hex(0x54363C);

    public static void Draw(Easel easel, Figure figure)
    {
        // This hair must come before the skull, or it would cover the cheeks; the fringe in Hair
        // goes on after the face.
        if (figure.Species == Species.Child)
            easel.Paint("M-50,-60 C-70,-30 -66,-4 -46,0 H46 C66,-4 70,-30 50,-60Z", Easel.Deepen(figure.Hair, 0.2f));
        Ear(easel, figure, side: -1);
        Ear(easel, figure, side: 1);

        // The pattern runs inside the skull's clip, so the gaze slides the cream markings sideways
        // while the outline stays still and trims them. The fox's mask is drawn far wider than its
        // head for this reason.
        easel.Paint(figure.Species == Species.Fox ? Rounded(Of(Whiskered), 3) : Of(Round), figure.Skin, () =>
        {
            using var turned = easel.At(figure.Gaze, 0);
            if (figure.Species == Species.Fox)
                easel.Dab(Of("M-75,-30 C-40,-44 -16,-36 0,-22 C16,-36 40,-44 75,-30 V9 H-75Z"), Cream);
            if (figure.Species == Species.Bear)
                easel.Dab(Oval(0, -19, 16, 13), Cream);
        });

        // The face gets the same shift as the markings, which keeps the nose and mouth on the
        // muzzle. It is painted outside the clip, after the skull's pencil line.
        using (easel.At(figure.Gaze, 0))
            Face(easel, figure);
        if (figure.Species == Species.Child)
            Hair(easel, figure);
        if (figure.Hat is { } hat)
            WoollyHat(easel, hat);
    }

    private static void Ear(Easel easel, Figure figure, int side)
    {
        // Shapes below are drawn for the right ear only; a size of -1 flips them for the left. A
        // child matches no case and gets no ears here.
        using var mirrored = easel.At(0, 0, side);
        switch (figure.Species)
        {
            case Species.Bunny:
                // Within the mirrored space a positive turn leans outwards on both sides, so the
                // right ear tips by 20 degrees and the left by only 5.
                using (easel.At(20, -70, 1, side > 0 ? 20 : 5))
                {
                    easel.Paint("M-10,4 C-22,-30 -14,-64 0,-64 C14,-64 22,-30 10,4Z", figure.Skin);
                    easel.Dab(Oval(0, -29, 7, 23), Pink, blur: 1);
                }

                break;
            case Species.Bear:
                easel.Paint(Disc(37, -72, 17), figure.Skin, () => easel.Dab(Disc(36, -71, 9), Cream.WithAlpha(0.75f)));
                break;
            case Species.Fox:
                easel.Paint("M10,-74 C20,-92 36,-104 46,-106 C54,-92 54,-68 46,-50Z", figure.Skin, () =>
                {
                    easel.Dab(Disc(48, -108, 15), Bark);
                    easel.Dab(Of("M22,-70 Q30,-84 41,-90 Q46,-76 42,-58Z"), Cream);
                });
                break;
        }
    }

    private static void Face(Easel easel, Figure figure)
    {
        foreach (var side in new[] { -1, 1 })
        {
            var eye = 22 * side;
            easel.Dab(Oval(34 * side, -19, 9.5f, 6.5f), Rose.WithAlpha(0.6f), blur: 2.2f);
            if (figure.Mood == Mood.Curious)
            {
                // Three evenly spaced colours keep the upper half of the eye in Features and let
                // only the lower half run to Bark.
                easel.Blend(Oval(eye, -32, 5.6f, 7), Features, Features, Bark);
                // These offsets are not multiplied by the side, so both eyes have the large glint
                // at the upper left, where the light comes from.
                easel.Dab(Disc(eye - 1.6f, -35, 2.2f).With(Disc(eye + 2, -29, 1)), Color.White);
            }
            else
            {
                // Laughing lids arch upwards and the other closed lids sag. Any mood added to the
                // enum would get the sagging ones unless it is handled here.
                var lid = figure.Mood == Mood.Laughing ? $"M{eye - 6},-29 q6,-10 12,0" : $"M{eye - 7},-31 q7,8 14,0";
                easel.Line(lid, Features, 2.5f);
            }
        }

        var hasMuzzle = figure.Species != Species.Child;
        if (figure.Mood == Mood.Laughing)
        {
            var mouth = Of("M-6,-19 q6,2 12,0 c0,13 -12,13 -12,0Z");
            easel.Blend(mouth, Features, Red, Rose);
        }
        else
        {
            easel.Line(hasMuzzle ? "M-7,-18 q4,5 7,-2 q3,7 7,2 M0,-20 v-4" : "M-5,-19 q5,6 10,0", Features, 1.7f);
        }

        var nose = figure.Species == Species.Bunny ? Rose : Features;
        if (hasMuzzle)
            easel.Dab(Of("M-4.5,-26 q4.5,-3 9,0 q-1,5 -4.5,5 q-3.5,0 -4.5,-5Z"), nose);
    }

    private static void Hair(Easel easel, Figure figure)
    {
        easel.Paint(Fringe, figure.Hair, () =>
        {
            easel.Line("M-38,-71 q6,-7 13,-9 M-18,-82 l6,-1", figure.Hair.Lighter(0.45f), 3.5f);
            var partings = Of("M-8,-62 q-1,-10 2,-17 M15,-61 q0,-9 -3,-16 M41,-53 q-2,-10 -8,-18");
            easel.Line(partings, Easel.Deepen(figure.Hair, 0.8f), 1.2f);
        });
        // The leaf and star sit on the crown of the head, where a hat goes, so a hatted child ends
        // with the fringe.
        if (figure.Hat is not null)
            return;

        easel.Paint("M0,-92 c-2,-14 -14,-18 -22,-13 c3,9 13,11 22,13 c0,-17 12,-23 23,-19 c-1,11 -12,15 -23,19Z", Green);
        easel.Paint(Star(39, -63, 10), Butter);
    }

    private static void WoollyHat(Easel easel, Color wool)
    {
        easel.Paint("M-52,-64 C-48,-116 48,-116 52,-64 Q0,-80 -52,-64Z", wool,
            () => easel.Line("M-44,-82 l11,-9 l11,6 l11,-9 l11,7 l11,-7 l11,9 l11,-6 l11,9", Cream, 3));
        // The cream brim follows the lower edge of the wool and covers its pencil line, so it has
        // to come after it.
        easel.Paint(Limb("M-50,-61 Q0,-82 50,-61", 16), Cream);
        easel.Paint(Puff(0, -109, 10, 9, 9), Cream);
    }
}
