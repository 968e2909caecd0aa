/*
 * Paints three building cards in layers, sky and hills first, then the building and the friends.
 * Within a building the order of calls decides what covers what, so moving a line can expose a
 * joint. A building is drawn around its own foot, in a frame opened with At that lasts until its
 * using scope ends. The balloon with its passengers is a method of its own that takes place, size
 * and colours, and the diary's balloon picture calls it too.
 */
using static Lumenfold.Content.Modelling.Palette;
using static Lumenfold.Content.Pictures.Landscape;
using static Lumenfold.Content.Pictures.Shape;

namespace Lumenfold.Content.Pictures;

/// <summary>The headers of the cards that give a building, on sheets 900 units wide.</summary>
internal static class BuildingScenes
{
    public static void Windmill(Easel easel)
    {
        CardScenes.Countryside(easel);
        easel.Tree(110, 420, 1.1f, Pink);
        easel.Tree(810, 425, -1, Green);
        easel.Glow(450, 240, 300, Cream, 0.9f);
        using (easel.At(450, 425))
        {
            easel.Shadow(0, 0, 125);
            easel.Paint("M-92,-10 L-62,-225 H62 L92,-10Z", Cream);
            easel.Paint(Box(-102, -26, 204, 30, 13), Grey);
            easel.Paint("M-30,-8 V-72 C-30,-112 30,-112 30,-72 V-8Z", Teal);
            easel.Dab(Disc(16, -52, 5), Gold);
            easel.Paint(Disc(0, -318, 11), Gold);
            easel.Paint(Rounded(Of("M-86,-212 C-80,-275 -30,-305 0,-312 C30,-305 80,-275 86,-212Z"), 10), Coral);
        }

        // Four sails, at 38, 128, 218 and 308 degrees. Each pass opens its own frame at the hub
        // and closes it before the next, so the turns do not add up.
        for (var turn = 38; turn < 360; turn += 90)
        {
            using var sail = easel.At(450, 200, 1, turn);
            easel.Paint(Box(0, -172, 54, 124, 6), Butter, () => easel.Line("M0,-141 h54 M0,-110 h54 M0,-79 h54", Gold, 3));
            easel.Paint(Limb("M0,0 V-178", 10), Wood);
        }

        // Painted after the sails to cover the inner ends of their arms.
        easel.Paint(Disc(450, 200, 17), Rose);
        easel.Lawn(425, Cream, Pink, Butter);
        easel.Stand(Figure.Child with { Mood = Mood.Laughing, Tilt = 7, Arms = (115, 115) }, 250, 462, 1.1f);
        easel.Stand(Figure.Bear with { Gaze = -6, Tilt = -6, Arms = (110, 20) }, 655, 462, 1.05f);
        easel.Foreground(DeepGreen);
    }

    public static void WishingWell(Easel easel)
    {
        easel.EveningSky();
        easel.Cloud(730, 110, 1.1f, Pink);
        easel.Woods(345, Lilac);
        easel.Hill(410, 365, 410, Meadow);
        easel.Tree(105, 420, 1.15f, Lilac);
        easel.Tree(815, 425, -1, Pink);
        easel.Lawn(415, Cream, Rose, Butter);
        easel.Glow(450, 270, 280, Cream, 0.9f);
        using (easel.At(450, 445))
        {
            easel.Shadow(0, 0, 140);
            easel.Paint(Limb("M-104,-212 H104", 10), Bark);
            easel.Paint(Limb("M-88,-100 V-265 M88,-100 V-265", 17), Wood);
            easel.Line("M0,-212 V-190 M-22,-168 C-22,-198 22,-198 22,-168", Bark, 3);
            easel.Paint(Rounded(Of("M-27,-170 H27 L20,-130 H-20Z"), 5), Sky);
            // The courses are staggered like brickwork: upright joints at -52, 0 and 52, then at
            // -78, -26, 26 and 78, then at -52, 0 and 52 again.
            easel.Paint(Box(-106, -100, 212, 102, 16), Grey.Lighter(0.25f), () => easel.Line(
                "M-106,-60 h212 M-106,-29 h212 M-52,-92 v32 m52,-32 v32 m52,-32 v32 M-78,-60 v31 m52,-31 v31 m52,-31 v31"
                + " m52,-31 v31 M-52,-29 v31 m52,-31 v31 m52,-31 v31", Slate.WithAlpha(0.5f), 2.5f));
            // The rim hides the feet of the posts, which end at -100.
            easel.Paint(Box(-118, -116, 236, 27, 13), Cream);
            // Laid from the eaves up, so that an upper row overlaps the one below it. The rows
            // start at -276, -304 and -332; with a height of 36 and a step of 28 they share 8
            // units.
            for (var row = 2; row >= 0; row--)
                easel.Paint(Box(-88 - 22 * row, -332 + 28 * row, 176 + 44 * row, 36, 15), Rose.Lighter(0.14f * row));
            easel.Paint(Star(0, -358, 32), Gold);
        }

        easel.Stand(Figure.Bunny with { Mood = Mood.Laughing, Tilt = 7, Arms = (-45, -45) }, 250, 462, 1.1f);
        easel.Stand(Figure.Child with { Coat = Teal, Gaze = -6, Tilt = -6, Arms = (110, 20) }, 660, 462, 1.1f);
        easel.Sparkles(9, new(270, 70, 640, 300));
        easel.Foreground(DeepGreen);
    }

    public static void Balloon(Easel easel)
    {
        easel.DaySky();
        easel.Sun(770, 105, 46);
        easel.Cloud(190, 210, 1.4f);
        easel.Cloud(700, 270, 1.1f);
        easel.Birds(640, 150);
        easel.Woods(440, FarHill);
        easel.Hill(440, 500, 430, Meadow);
        easel.MushroomHouse(150, 465, 0.45f, Coral);
        easel.Tree(60, 470, 0.5f, Pink);
        easel.Tree(740, 470, 0.55f, Green);
        easel.Pine(820, 465, 0.6f, Teal);
        Aloft(easel, 440, 455, 1.06f, Rose, Rose);
    }

    /// <summary>A hot-air balloon with two friends in it, placed by the bottom of its basket.</summary>
    public static void Aloft(Easel easel, float x, float y, float size, Color silk, Color stripe)
    {
        using var basket = easel.At(x, y, size, 4);
        easel.Line("M-64,-62 L-44,-180 M64,-62 L44,-180", Bark, 2.5f);
        var envelope = Of("M-42,-180 C-70,-215 -124,-245 -122,-305 C-118,-425 118,-425 122,-305 C124,-245 70,-215 42,-180Z");
        easel.Paint(envelope, silk, () =>
        {
            // Nested ovals make the stripes: half-widths of 88, 54 and 20 leave silk at the sides,
            // then cream, the stripe colour, and cream in the middle. Silk and stripe may be the
            // same colour.
            easel.Dab(Oval(0, -285, 88, 135), Cream);
            easel.Dab(Oval(0, -285, 54, 130), stripe);
            easel.Dab(Oval(0, -285, 20, 128), Cream);
            easel.Bunting(new(-135, -290), new(135, -290), 24);
        });
        easel.Paint(Box(-47, -186, 94, 13, 6), Gold);
        // The friends come before the wicker, which covers them from -56 down.
        easel.Draw(Figure.Fox with { Gaze = 3, Tilt = 8, Arms = (0, 112) }, 37, -29, 0.72f);
        easel.Draw(Figure.Child with { Mood = Mood.Laughing, Tilt = -7, Arms = (112, 0) }, -36, -29, 0.75f);
        easel.Paint("M-68,-56 H68 C66,-20 60,0 46,2 H-46 C-60,0 -66,-20 -68,-56Z", Wood, () =>
        {
            var weave = string.Concat(Enumerable.Repeat("q10,7 20,0", 8));
            // Odd rows start 10 units further right, half a wave of 20, so that the strands
            // interlock.
            for (var row = 0; row < 4; row++)
                easel.Line($"M{-80 + row % 2 * 10},{-40 + row * 12}{weave}", Bark, 1.3f);
        });
        easel.Paint(Limb("M-68,-56 H68", 12), Wood.Lighter(0.25f));
    }
}
