/*
 * Paints six diary pictures of fair weather, from the sky forwards; later paint covers earlier
 * paint, and many pieces rely on that to hide their ends. Blossom measures across from the middle
 * of the sheet, while the other five use fixed places. The kite and the swing are drawn upright in
 * a tilted frame, and what belongs to them outside it, such as tail or shadow, is placed by hand
 * to match. The evening balloon itself comes from the building cards.
 */
using static Lumenfold.Content.Modelling.Palette;
using static Lumenfold.Content.Pictures.Landscape;
using static Lumenfold.Content.Pictures.Shape;

namespace Lumenfold.Content.Pictures;

/// <summary>The diary's pictures of sunny days.</summary>
internal static class DaytimeScenes
{
    /// <summary>Composed around the middle, since the diary card shows it on a wider sheet.</summary>
    public static void Blossom(Easel easel)
    {
        // Only distances across follow the width; heights are fixed. On a sheet 900 wide the
        // middle is 450, which puts the large tree at 375 and the lilac one at 822.
        var middle = easel.Width / 2;
        easel.DaySky();
        easel.Cloud(middle + 190, 215, 0.8f);
        easel.Cloud(middle - 330, 110, 1);
        easel.Woods(325, Pink.Lighter(0.35f));
        easel.Hill(335, 345, 310, FarHill);
        easel.Hill(395, 360, 400, Meadow);
        easel.Tree(middle + 372, 410, 0.95f, Lilac);
        easel.Tree(middle - 360, 405, 0.75f, Pink);
        easel.Lawn(400, Pink, Cream, Lilac);
        easel.Tree(middle - 75, 415, 1.7f, Pink);
        easel.Flurry(60, Pink, Pink.Lighter(0.6f), Rose.Lighter(0.3f));
        easel.Stand(Figure.Child with { Sits = true, Mood = Mood.Laughing, Tilt = 7, Arms = (108, 20) }, middle + 5, 448, 1.2f);
        easel.Stand(Figure.Bunny with { Sits = true, Gaze = -6, Tilt = -9, Arms = (-35, -35) }, middle + 142, 458, 0.85f);
        easel.Foreground(DeepGreen);
    }

    public static void PaperBoat(Easel easel)
    {
        easel.DaySky();
        easel.Sun(400, 70, 30);
        easel.Cloud(110, 85, 0.9f);
        easel.Woods(195, Teal.Lighter(0.35f));
        easel.Hill(205, 220, 200, Meadow);
        easel.Tree(45, 228, 0.42f, Pink);
        easel.MushroomHouse(450, 226, 0.28f, Coral);
        easel.Hill(250, 232, 250, Sand);
        // The pond is a hill in the colour of water, laid 12 units below the sand at its three
        // heights, so that a strip of shore stays visible.
        easel.Hill(262, 244, 262, Water.Lighter(0.15f));
        easel.Scatter(26, easel.Band(270, 495), 0, () => easel.Line("M-14,0 q7,5 14,0 q7,5 14,0", Cream.WithAlpha(0.7f)));
        easel.Line(Oval(250, 396, 150, 24), Cream.WithAlpha(0.7f), 2.5f);
        easel.Shadow(250, 400, 115);
        // Mast and bunny are painted before the hull, which hides the mast's foot and the bunny's
        // lower part.
        easel.Line("M312,350 L322,165", Bark, 4);
        easel.Paint("M322,168 q34,2 62,24 q-34,14 -65,22Z", Coral, () => easel.Dab(Heart(341, 191, 7), Cream));
        easel.Draw(Figure.Bunny with { Mood = Mood.Laughing, Tilt = -6, Arms = (110, 80) }, 235, 372, 1.3f);
        easel.Paint("M105,312 L250,348 L395,312 L335,398 Q250,410 165,398Z", Cream,
            () => easel.Line("M165,398 L250,348 L335,398", Wood.WithAlpha(0.7f), 1.5f));
        var lilies = new[] { (95, 450, 1.2f), (400, 452, 1f), (440, 305, 0.6f), (62, 320, 0.65f), (235, 478, 0.7f) };
        foreach (var (x, y, size) in lilies)
        {
            using var pad = easel.At(x, y, size);
            easel.Paint(Oval(0, 0, 46, 17).Without(Of("M4,0 L40,20 L14,24Z")), Green);
            easel.Paint("M-8,0 C-28,0 -34,-14 -32,-20 Q-18,-20 -8,0 Q2,-20 16,-20 C18,-14 12,0 -8,0Z", Rose.Lighter(0.25f));
            easel.Paint("M-8,0 C-24,-10 -16,-26 -8,-32 C0,-26 8,-10 -8,0Z", Pink.Lighter(0.3f));
        }

        easel.Butterfly(135, 165, -20, Butter);
    }

    public static void Picnic(Easel easel)
    {
        easel.DaySky();
        easel.Cloud(260, 150, 0.8f);
        easel.Woods(270, FarHill);
        easel.Hill(290, 275, 300, Meadow);
        easel.Tree(5, 320, 1.3f, Green);
        easel.Tree(505, 325, -1.25f, Lime);
        easel.Bunting(new(-10, 50), new(510, 40), 45);
        easel.Lawn(305, Cream, Butter);
        easel.Paint(Rounded(Of("M95,345 H405 L475,470 H25Z"), 14), Cream, () =>
        {
            // Upright stripes fan out with the cloth, 40 apart at the far end and 60 at the near
            // one: stripe 4 runs from 410 to 490. Level stripes lie 30 apart, and those from -2 to
            // 2, at 348 to 468, fall within the cloth's height. Both are a third opaque, so their
            // crossings come out darker, as in gingham.
            for (var stripe = -4; stripe <= 4; stripe++)
            {
                easel.Line($"M{250 + stripe * 40},340 L{250 + stripe * 60},475", Coral.WithAlpha(0.33f), 16);
                easel.Line($"M0,{408 + stripe * 30} h500", Coral.WithAlpha(0.33f), 14);
            }
        });
        var bear = Figure.Bear with { Sits = true, Mood = Mood.Laughing, Tilt = 5, Arms = (5, 5) };
        easel.Stand(bear with { Holds = () => easel.Loaf(0, -24, 1.05f, -8) }, 170, 395, 1.35f);
        easel.Stand(Figure.Bunny with { Sits = true, Gaze = -7, Tilt = -6, Arms = (70, 15) }, 335, 392, 1.1f);
        // The cake is stacked from the plate up: the icing around 411 covers the body's upper edge
        // at 412.
        easel.Paint(Oval(250, 442, 48, 13), Snow);
        easel.Paint("M216,412 V436 Q250,450 284,436 V412Z", Butter, () => easel.Line("M214,428 q36,14 72,0", Rose, 5));
        easel.Paint(Puff(250, 411, 33, 8, 12, 0.7f), Cream);
        easel.Paint(Heart(250, 400, 9), Red);
        easel.Teacup(135, 455, 1.15f, Teal);
        easel.Teacup(370, 452, 1.15f, Lilac);
    }

    public static void Kite(Easel easel)
    {
        easel.Wash(Color.Hex(0x74C0F5), Color.Hex(0xBCE8F7), Cream);
        easel.Cloud(105, 120, 1.15f);
        easel.Cloud(400, 310, 1.3f);
        easel.Birds(60, 215);
        easel.Hill(400, 385, 345, FarHill);
        easel.Tree(350, 392, 0.3f, Pink);
        easel.MushroomHouse(425, 385, 0.3f, Coral);
        easel.Hill(375, 395, 470, Meadow);
        easel.Lawn(435, Cream, Butter, Rose);
        easel.Line("M228,358 Q320,300 355,125", Cream);
        // The tail starts where the kite's lower corner ends up: (0, 92) turned by 16 degrees
        // about (360, 105) is about (335, 193). Moving or tilting the kite means moving this point
        // and the end of the string.
        easel.Garland(new(335, 192), new(490, 235), 22, 4,
            index => easel.Paint(Rounded(Of("M-8,-11 L8,11 H-8 L8,-11Z"), 2), index % 2 == 0 ? Rose : Butter));
        using (easel.At(360, 105, 1, 16))
        {
            // Butter is the base, and coral covers the upper right and lower left quarters. The
            // cross is painted afterwards over the seams, which meet at (0, -10).
            easel.Paint(Rounded(Of("M0,-76 L62,-10 L0,92 L-62,-10Z"), 6), Butter,
                () => easel.Dab(Of("M0,-80 V-10 H70 V-80Z M0,-10 H-70 V95 H0Z"), Coral));
            easel.Line("M0,-74 V88 M-60,-10 H60", Cream);
        }

        // The shadow lies 8 units below the child's place, which lifts the child off the grass.
        easel.Shadow(160, 446, 58);
        easel.Draw(Figure.Child with { Gaze = 7, Tilt = -8, Mood = Mood.Laughing, Arms = (75, 108) }, 160, 438, 1.25f, -4);
        easel.Line("M190,190 q40,-18 62,-4 c18,12 -6,26 -10,10", Color.White.WithAlpha(0.8f), 2.5f);
        easel.Foreground(DeepGreen);
    }

    public static void AutumnSwing(Easel easel)
    {
        easel.Wash(Color.Hex(0xFFDFA8), Cream, Butter);
        easel.Sun(395, 265, 36);
        easel.Woods(365, Orange.Lighter(0.5f));
        easel.Hill(385, 375, 395, Straw);
        easel.Paint("M-10,470 C30,420 26,200 6,60 L60,50 C66,80 70,96 90,98 C200,90 330,70 440,66 L442,82 "
            + "C320,94 200,120 110,134 C70,150 76,400 122,462 Q60,480 -10,470Z", Bark.Lighter(0.12f),
            () => easel.Line("M48,200 q6,50 0,100 M62,330 q0,50 14,90 M36,350 q0,40 -10,70", Easel.Deepen(Bark, 0.5f), 1.4f));
        foreach (var (x, y, leaves) in new[] { (130, 15, Coral), (420, 25, Orange), (270, 15, Gold), (10, 50, Orange) })
            easel.Crown(x, y, 95, 52, leaves);
        easel.Flurry(46, Coral, Orange, Gold);
        easel.Shadow(300, 445, 70);
        // Ropes, seat and child share one frame hung from the bough at (265, 100), so the angle
        // swings them together. At -7 degrees the seat, about 275 below, lands near x = 298, above
        // the shadow at 300.
        using (easel.At(265, 100, 1, -7))
        {
            easel.Line("M-68,-6 V275 M68,-4 V275", Bark, 3.5f);
            easel.Paint(Box(-82, 270, 164, 15, 6), Wood);
            easel.Draw(Figure.Child with { Sits = true, Mood = Mood.Laughing, Coat = Teal, Arms = (90, 90) }, 0, 274, 1.2f);
        }

        easel.Grass(22, easel.Band(410, 500), Wood);
        easel.Toadstool(135, 478, 1.3f);
        easel.Toadstool(170, 484, 0.8f);
        easel.Foreground(Orange);
    }

    public static void Balloon(Easel easel)
    {
        easel.EveningSky();
        easel.Sun(115, 405, 44);
        easel.Cloud(70, 150, 0.9f, Pink);
        easel.Cloud(440, 300, 1, Pink);
        easel.Birds(405, 105);
        easel.Hill(440, 425, 385, Lilac.Lighter(0.25f));
        easel.MushroomHouse(400, 425, 0.22f, Coral);
        easel.MushroomHouse(452, 432, 0.16f, Gold);
        easel.Woods(492, Violet.Lighter(0.25f));
        easel.Pine(30, 520, 0.8f, Violet);
        easel.Pine(85, 525, 0.6f, Violet);
        // Painted last because it floats in front of the scenery. The basket's bottom is at 425,
        // above the woods at 492, and the tiny houses at sizes 0.22 and 0.16 make it seem high.
        BuildingScenes.Aloft(easel, 255, 425, 1, Coral, Teal.Lighter(0.2f));
    }
}
