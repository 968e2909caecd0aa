/*
 * Paints whole scenes from back to front: sky, woods and hills, then things, figures and
 * foreground. Later paint covers earlier, so moving a call changes what stands in front of what.
 * Positions are mostly fixed numbers that lean on one another, as where a lantern rests on a pile
 * of books. What a figure holds is a callback that captures the scene's easel and paints round the
 * figure's own origin. Winter is a backdrop that Snowman starts from.
 */
using static Lumenfold.Content.Modelling.Palette;
using static Lumenfold.Content.Pictures.Landscape;
using static Lumenfold.Content.Pictures.Shape;

namespace Lumenfold.Content.Pictures;

/// <summary>The diary's pictures of nights, rain and snow.</summary>
internal static class QuietScenes
{
    private static readonly Color NightWoods = Color.Hex(0x4A549A);

    public static void Campfire(Easel easel)
    {
        easel.NightSky();
        easel.Moon(395, 80, 34);
        easel.Woods(305, NightWoods);
        easel.Hill(335, 320, 340, NightGrass);
        easel.Pine(35, 350, 1.45f, NightGrass);
        easel.Pine(470, 355, 1.15f, NightGrass);
        // The peak at 255,195 is also where both poles start, and the lit opening shares the
        // ground line at 338; shift all three together.
        easel.Paint("M165,338 Q225,262 255,195 Q285,262 350,338Z", Lilac);
        easel.Line("M255,195 l-10,-18 M255,195 l10,-18", Wood, 4);
        easel.Paint("M222,338 Q248,290 255,235 Q262,290 290,338Z", Lamplight);
        easel.Grass(30, easel.Band(360, 500), Teal.WithAlpha(0.6f));
        // Placed after the tent and grass but before the figures and flames, so the firelight
        // tints the ground without veiling what is painted later.
        easel.Glow(255, 405, 240, Color.Hex(0xFF7A00), 1);
        // Split in two only for reading: the copy made in the next statement adds the guitar,
        // which is painted when the figure calls Holds.
        var bear = Figure.Bear with { Sits = true, Mood = Mood.Dreaming, Tilt = 7, Gaze = 4, Arms = (-20, 62) };
        easel.Stand(bear with { Holds = () => Guitar(easel) }, 115, 435, 1.2f);
        easel.Stand(Figure.Fox with { Sits = true, Mood = Mood.Laughing, Gaze = -6, Tilt = -6, Arms = (85, 10) }, 385, 435, 1.1f);
        // The stick ends at 290,350, inside the cream morsel painted next, which covers its tip.
        easel.Line("M324,392 L290,350", Wood, 3);
        easel.Paint(Limb("M288,348 l6,5", 15), Cream);
        // The two logs cross near x 255, the middle of the flames, and come first so that the fire
        // rises over them.
        easel.Paint(Limb("M212,462 L294,440", 17), Bark);
        easel.Paint(Limb("M216,440 L298,462", 17), Bark.Lighter(0.15f));
        // One outline is painted three times from the same base, largest first, as a larger flame
        // would hide the smaller ones. The tips reach 106, about 78 and about 45 above the base.
        foreach (var (size, flame) in new[] { (1, Coral), (0.74f, Gold), (0.42f, Cream) })
        {
            // Disposed at the end of each pass, so the next flame is scaled from the sheet and not
            // from the flame before it.
            using var tongue = easel.At(255, 446, size);
            easel.Blend(Of("M0,0 C-44,0 -46,-40 -28,-64 Q-24,-50 -17,-48 C-22,-74 -4,-84 0,-106 C18,-88 20,-70 18,-56 "
                + "Q26,-60 29,-70 C48,-40 42,0 0,0Z"), flame, flame.Lighter(0.25f));
        }

        // The area is left, top, right and bottom, so the sparks fly between x 220 and 290, over
        // the flames and the gap above them.
        easel.Scatter(9, new(220, 270, 290, 345), 0, () => easel.Dab(Disc(0, 0, 2.2f), Butter));
        easel.Line("M150,225 v-24 l18,-5 v24 M150,225 h-4 M168,220 h-4 M192,180 v-22 l9,5 M192,180 h-4", Butter, 3.5f);
    }

    public static void Rain(Easel easel)
    {
        easel.Wash(Color.Hex(0x9CC0E8), Color.Hex(0xCFE6E8), Cream);
        easel.Cloud(80, 50, 1.4f, Color.Hex(0xB9C2EA));
        easel.Cloud(410, 40, 1.5f, Color.Hex(0xB9C2EA));
        easel.Woods(335, Teal.Lighter(0.45f));
        easel.Hill(360, 345, 360, Color.Hex(0x8FCB94));
        easel.Grass(26, easel.Band(375, 500), DeepGreen);
        // The rain falls before the bushes, puddle, leaf and fox are painted, so no streak crosses
        // the fox in its shelter.
        easel.Scatter(70, easel.Band(50, 480), 2, () => easel.Line("M0,0 l-5,17", Color.White.WithAlpha(0.75f), 2.2f));
        foreach (var (x, y, bloom) in new[] { (30, 345, Lilac), (85, 372, Sky), (470, 350, Sky), (425, 378, Lilac) })
        {
            // The leaves sit 24 lower and spread wider than the bloom, so a green skirt shows
            // beneath it.
            easel.Crown(x, y + 24, 44, 20, DeepGreen);
            easel.Crown(x, y, 28, 24, bloom);
        }

        easel.Blend(Of("M105,445 C100,415 200,410 270,414 C380,408 420,440 385,460 C340,492 120,485 105,445Z"), Sky, Snow);
        easel.Line(Oval(245, 445, 70, 13).With(Oval(350, 452, 20, 5)), Color.White);
        // The stalk's upper end at 268,150 lies within the leaf, which is painted afterwards and
        // hides it.
        easel.Paint(Limb("M296,385 Q322,280 268,150", 7), Green);
        var leaf = Of("M95,215 C110,110 240,70 330,110 C390,135 412,180 405,205 C360,176 330,200 296,180 "
            + "C230,205 170,180 95,215Z");
        var veins = Of("M100,210 Q220,110 400,170 M190,158 l8,-44 M250,146 l26,-42 M180,162 l34,28 M250,146 l40,32");
        easel.Paint(leaf, Green, () => easel.Line(veins, Lime, 2.5f));
        easel.Draw(Figure.Fox with { Coat = Butter, Scarf = Coral, Gaze = -4, Tilt = -6, Arms = (20, 85) }, 226, 442, 1.35f);
        // Hangs just below the leaf's left tip at 95,215 and has to follow if the leaf moves.
        easel.Paint("M95,228 c12,16 8,24 0,24 c-8,0 -12,-8 0,-24Z", Sky.Lighter(0.4f));
        easel.Foreground(Teal);
    }

    public static void Reading(Easel easel)
    {
        easel.Wash(Color.Hex(0xEDB5A6), Color.Hex(0xFBD9B4));
        easel.Scatter(60, easel.Band(0, 380), 30, () => easel.Dab(Puff(0, 0, 3, 3, 5, 0.4f), Cream.WithAlpha(0.55f)));
        var window = Of("M60,255 V130 C60,20 230,20 230,130 V255Z");
        // NightSky washes the whole sheet, so it is confined to the window here. The block must
        // end before the frame and the room are painted, or they would be cut to the window as
        // well.
        using (easel.Within(window))
        {
            easel.NightSky();
            easel.Moon(188, 112, 24);
            easel.Woods(275, NightWoods);
        }

        easel.Line("M145,48 V255 M60,160 H230", Cream, 5);
        // The broad stroke runs along the same outline as the cut, and so covers the edge of the
        // night view and the ends of the bars.
        easel.Line(window, Cream, 10);
        easel.Paint(Box(42, 252, 206, 14), Wood);
        easel.Paint("M32,28 H112 C108,110 74,160 56,186 Q74,240 70,290 Q50,298 28,290 Q26,230 38,186Z", Rose.Lighter(0.3f),
            () => easel.Line("M58,32 q2,90 -12,150 M86,32 q-4,90 -34,150 M48,195 q4,50 0,95", Cream.WithAlpha(0.7f), 4));
        // Comes after the curtain, whose top edge at 28 it covers.
        easel.Paint(Limb("M20,28 H262", 8), Wood);
        Color[] covers = [Teal, Coral, Violet, Gold, Rose, Sky];
        foreach (var (index, cover) in covers.Index())
        {
            // Books stand on 135 and differ only in height: one of 60 starts at y 75 and has its
            // two bands at 87 and 93. The shelf begins at 134 and is painted later, so it overlaps
            // their feet by a unit.
            var (left, height) = (300 + index * 21, easel.Dice.Between(48, 70));
            easel.Paint(Box(left, 135 - height, 20, height), cover,
                () => easel.Line($"M{left},{147 - height} h20 m-20,6 h20", Cream));
        }

        using (easel.At(452, 112, 0.5f))
            easel.Sprig(DeepGreen);
        // The pot follows the sprig, so that the stem seems to grow out of it.
        easel.Paint("M436,108 h32 l-5,27 h-22Z", Cream);
        easel.Paint(Box(285, 134, 195, 12), Wood);
        easel.Paint(Box(-20, 385, 540, 140), Wood,
            () => easel.Line("M0,415 H500 M0,450 H500 M0,487 H500", Bark.WithAlpha(0.5f), 1.4f));
        easel.Paint(Oval(255, 438, 200, 48), Lilac, () => easel.Line(Oval(255, 436, 174, 37), Cream, 4));
        easel.Paint("M150,430 C110,330 160,280 250,284 C340,280 385,340 350,430 Q250,455 150,430Z", Teal);
        // Takes Coral, Violet and Gold from the shelf's colours. Each book is 21 high and starts
        // 21 above the last, at 412, 391 and 370, with the middle one pushed 7 to the right.
        foreach (var (index, cover) in covers[1..4].Index())
        {
            easel.Paint(Box(375 + index % 2 * 7, 412 - index * 21, 82, 21, 6), cover);
            easel.Dab(Box(386 + index % 2 * 7, 417 - index * 21, 70, 11, 3), Cream);
        }

        easel.Glow(418, 335, 190, Gold, 0.7f);
        // Its base at 370 is the top of the uppermost book; another book in the pile would need it
        // 21 higher.
        easel.Lantern(418, 370, 1.45f);
        easel.Stand(Figure.Child with { Sits = true, Tilt = 5, Arms = (8, 8), Holds = () => Book(easel) }, 250, 438, 1.45f);
        easel.Teacup(105, 450, 1.3f, Coral);
    }

    public static void MoonNap(Easel easel)
    {
        easel.NightSky();
        // Each string ends at the middle of its star, which is painted over it, so the star seems
        // to hang from its upper point.
        foreach (var (x, drop) in new[] { (60, 120), (130, 55), (385, 95), (450, 190) })
        {
            easel.Line($"M{x},0 V{drop}", Cream.WithAlpha(0.6f), 1.3f);
            easel.Glow(x, drop, 48, Pink, 0.5f);
            easel.Paint(Star(x, drop, 21), Butter);
        }

        easel.Glow(235, 270, 270, Rose, 0.5f);
        var sleeper = Figure.Bunny with { Sits = true, Mood = Mood.Dreaming, Coat = Sky, Tilt = -8, Arms = (-8, -8) };
        var moon = Of("M235,85 C60,110 40,330 175,395 C270,438 385,390 412,285 "
            + "C360,350 260,362 200,315 C130,260 150,140 235,85Z");
        easel.Paint(moon, Butter,
            () => easel.Dab(Disc(120, 270, 13).With(Disc(150, 335, 9)).With(Disc(215, 378, 14)), Gold.WithAlpha(0.55f)));
        // Follows the moon so that the sleeper lies on the crescent, turned by -30. The star's
        // position counts from the figure, so it turns and scales along.
        easel.Draw(sleeper with { Holds = () => easel.Paint(Star(0, -32, 25), Gold) }, 282, 352, 1.25f, -30);
        easel.Line("M325,185 h13 l-13,15 h14 M352,150 h10 l-10,11 h11", Cream, 2.6f);
        // The clouds come last and may cover the feet of everything above them.
        foreach (var (x, y, size) in new[] { (70, 455, 1.6f), (440, 450, 1.5f), (255, 495, 1.9f) })
            easel.Cloud(x, y, size, Lilac);
    }

    public static void Fireflies(Easel easel)
    {
        easel.NightSky();
        easel.Moon(75, 80, 28);
        easel.Woods(330, NightWoods);
        easel.Hill(375, 350, 365, NightGrass);
        easel.Pine(40, 385, 1.1f, NightGrass);
        easel.Grass(34, easel.Band(385, 500), Teal.WithAlpha(0.7f));
        easel.Fence(415, 500, 392);
        easel.Glow(290, 400, 190, Orange, 0.6f);
        easel.MushroomHouse(310, 395, 1.35f, Coral);
        // The stones widen from 24 to 34 as they come down the sheet, which makes the path seem to
        // run towards the viewer.
        foreach (var (x, y, size) in new[] { (275, 418, 24), (255, 445, 28), (272, 480, 34) })
            easel.Paint(Oval(x, y, size, size * 0.35f), Grey);
        // The swarm is strewn over the house and the stones but under the lantern and the child,
        // who are painted next. Each light is drawn round 0,0, and Scatter puts it in its place.
        easel.Scatter(20, easel.Band(230, 480), 0, () =>
        {
            easel.Glow(0, 0, 15, Lime, 0.75f);
            easel.Dab(Disc(0, 0, 2.6f), Cream);
        });
        easel.Lantern(182, 452, 0.85f);
        easel.Stand(Figure.Child with { Gaze = 6, Tilt = 4, Arms = (20, 95) }, 122, 462, 1.05f);
        easel.Foreground(NightGrass);
    }

    public static void Snowman(Easel easel)
    {
        // Must come first, as its wash covers the sheet. Its snowfall also ends up behind the
        // snowman and the clouds.
        Winter(easel);
        easel.Cloud(120, 75, 1.2f, Lilac.Lighter(0.4f));
        easel.Cloud(410, 105, 0.85f, Lilac.Lighter(0.4f));
        easel.Shadow(320, 442, 90);
        // The arms start at 262,335 and 380,335, inside the body's oval, so the body painted next
        // hides where they begin.
        easel.Line("M262,335 L215,295 l-16,2 m16,-2 l-2,-17 M380,335 L425,290 l17,0 m-17,0 l2,-17", Bark, 5);
        easel.Paint(Oval(320, 372, 80, 72), Snow);
        easel.Dab(Disc(316, 358, 5).With(Disc(316, 385, 5)), Slate);
        easel.Paint(Limb("M350,305 q16,24 12,52", 20), Red.Lighter(0.15f));
        // Painted between body and head: the head reaches down to 304 and covers the scarf's upper
        // edge, so that it seems to sit in it.
        easel.Paint(Limb("M274,300 q46,24 92,0", 22), Red.Lighter(0.15f));
        easel.Paint(Oval(320, 252, 59, 52), Snow);
        easel.Dab(Oval(285, 268, 10, 7).With(Oval(350, 268, 10, 7)), Rose.WithAlpha(0.55f), blur: 2);
        easel.Line("M296,250 v3 M337,250 v3", Ink.Lighter(0.15f), 9);
        easel.Line("M306,278 q11,9 22,0", Ink.Lighter(0.15f), 2.4f);
        easel.Paint("M318,255 c9,0 9,14 0,14 L284,266Z", Orange);
        easel.Paint(Rounded(Of("M290,208 L308,158 L352,166 L360,220Z"), 6), Teal,
            () => easel.Line("M290,192 L362,205", Cream, 6));
        easel.Stand(Figure.Neighbour with { Mood = Mood.Laughing, Gaze = 5, Tilt = 6, Arms = (40, 110) }, 138, 462, 1.25f);
    }

    /// <summary>An empty snowy field with pines on either side.</summary>
    public static void Winter(Easel easel)
    {
        easel.Wash(Color.Hex(0x9DB8F0), Color.Hex(0xE6DAF5), Pink.Lighter(0.5f));
        easel.Woods(320, Color.Hex(0xC3CDF2));
        easel.Hill(330, 345, 320, Color.Hex(0xE6ECFC));
        easel.Pine(45, 365, 1.4f, Teal, snowy: true);
        // Measured from the right edge, so that the pines still frame the field on a wider sheet.
        easel.Pine(easel.Width - 35, 360, 1.15f, Teal, snowy: true);
        easel.Hill(385, 365, 395, Snow);
        easel.Scatter(14, easel.Band(405, 495), 3, () => easel.Line("M-20,0 q20,-7 40,0", Sky.WithAlpha(0.35f), 3));
        easel.Snowfall();
    }

    private static void Guitar(Easel easel)
    {
        using var held = easel.At(-4, -28, 1, -22);
        // The neck begins at 10, under the sound box painted next, so the joint is hidden. The
        // strings follow last and run over both.
        easel.Paint(Box(10, -4, 52, 8, 2).With(Box(58, -6, 14, 12)), Bark);
        easel.Paint(Disc(-8, 0, 20).With(Disc(13, 0, 15)), Orange);
        easel.Dab(Disc(7, 0, 6), Easel.Deepen(Bark, 1));
        easel.Line("M-14,-2 H62 M-14,2 H62", Cream, 0.7f);
    }

    private static void Book(Easel easel)
    {
        // The pages come first and rise a little above the cover, which hides all but their upper
        // edge.
        easel.Paint("M0,-46 Q-14,-57 -30,-54 V-24 H30 V-54 Q14,-57 0,-46Z", Cream);
        easel.Paint(Rounded(Of("M0,-42 L-33,-51 V-21 L0,-13 L33,-21 V-51Z"), 3), Coral, () =>
        {
            easel.Line("M0,-42 V-13", Red);
            easel.Dab(Star(14, -32, 7), Butter);
        });
    }
}
