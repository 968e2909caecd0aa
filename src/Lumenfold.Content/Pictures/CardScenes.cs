/*
 * Paints six reward cards, each from the background forwards, since later paint covers earlier
 * paint. The plant, wardrobe and windmill cards start from the same countryside, which lays down
 * the sky and so has to come first; the partner card starts from a winter scene instead. Many
 * props are drawn around their own origin, either inside a frame opened with At or in a callback
 * that Garland or Scatter places. The potted flower and the coin are small helpers built on this.
 */
using static Lumenfold.Content.Modelling.Palette;
using static Lumenfold.Content.Pictures.Landscape;
using static Lumenfold.Content.Pictures.Shape;

namespace Lumenfold.Content.Pictures;

/// <summary>The headers of the reward cards, on sheets 900 units wide.</summary>
internal static class CardScenes
{
    public static void Plants(Easel easel)
    {
        Countryside(easel);
        easel.Fence(810, 900, 405);
        easel.Tree(95, 420, 1.2f, Green);
        easel.Lawn(410, Cream, Butter);
        foreach (var (x, size, petals) in new[] { (525, 0.62f, Sky), (630, 0.95f, Rose), (755, 1.25f, Butter) })
            PottedFlower(easel, x, size, petals);

        easel.Stand(Figure.Bunny with { Gaze = 7, Tilt = 7, Arms = (20, 100) }, 275, 455, 1.6f);
        using (easel.At(398, 362, 1, 8))
        {
            easel.Line("M-24,-16 c-30,-4 -30,38 0,34", Teal, 6);
            easel.Paint(Box(-27, -28, 54, 56, 10).With(Of("M24,16 L62,-18 L70,-14 L66,-38 L50,-32 L55,-26 L24,-2Z")), Teal);
            easel.Dab(Heart(0, 0, 10), Cream);
        }

        // Outside the can's frame, so these are sheet coordinates. The tilt of 8 degrees brings
        // the spout's mouth to about (469, 346), and the drops have to be moved along with the
        // can.
        easel.Line("M480,338 l9,1 M479,352 l8,6 M499,345 l7,5 M495,366 l5,8", Water, 4);
        easel.Butterfly(520, 215, 20, Pink);
        easel.Foreground(DeepGreen);
    }

    public static void Chest(Easel easel)
    {
        easel.NightSky();
        // The tail runs from the top right corner to the star, which is painted after it and hides
        // the blunt end near (690, 112).
        easel.Blend(Of("M900,-10 Q780,30 690,112 l10,14 Q800,50 900,14Z"), Pink.WithAlpha(0), Cream);
        easel.Glow(690, 122, 70, Pink);
        easel.Paint(Star(690, 122, 27), Butter);
        easel.Woods(365, Color.Hex(0x4A549A));
        easel.Hill(420, 365, 420, NightGrass);
        easel.Pine(80, 440, 1.5f, NightGrass);
        easel.Pine(830, 440, 1.3f, NightGrass);
        easel.Grass(40, easel.Band(410, 500), Teal.WithAlpha(0.7f));
        easel.Glow(450, 310, 340, Color.Hex(0xFF8A1A), 1);
        easel.Stand(Figure.Fox with { Gaze = -7, Tilt = -8, Arms = (-45, -45) }, 665, 452, 1.2f);
        easel.Stand(Figure.Bunny with { Mood = Mood.Laughing, Tilt = 7, Arms = (115, 115) }, 235, 452, 1.1f);
        using (easel.At(450, 440))
        {
            easel.Shadow(0, 0, 140);
            // From back to front: the lid, its lining, the light and the treasure, and then the
            // front. The upper coins lie between -134 and -106 and are painted before the front,
            // whose top is at -108, so they seem to lie inside.
            easel.Paint("M-104,-110 L-116,-200 C-110,-262 110,-262 116,-200 L104,-110Z", Gold);
            easel.Paint("M-88,-110 L-98,-196 C-90,-240 90,-240 98,-196 L88,-110Z", Rose);
            easel.Glow(0, -135, 130, Cream, 0.9f);
            easel.Paint(Star(0, -175, 44), Butter);
            easel.Scatter(22, new(-88, -134, 88, -106), 30, () => Coin(easel));
            easel.Paint(Rounded(Of("M-112,-108 H112 L102,0 H-102Z"), 10), Wood, () =>
            {
                easel.Line("M-112,-64 H112 M-112,-32 H112", Bark, 1.6f);
                easel.Paint(Box(-84, -112, 22, 118).With(Box(62, -112, 22, 118)), Gold);
            });
            easel.Paint(Box(-118, -114, 236, 20, 8), Gold);
            easel.Paint(Heart(0, -84, 24), Coral);
            easel.Scatter(6, new(-150, 6, 150, 32), 40, () => Coin(easel));
        }

        easel.Sparkles(8, new(300, 110, 600, 290));
        easel.Foreground(NightGrass);
    }

    public static void Wardrobe(Easel easel)
    {
        // The cuts start at y = 0, the height of the washing line, and reach downwards, so that
        // they can be hung in any order.
        const string Shirt = "M-16,0 Q0,12 16,0 L34,3 L58,34 L40,46 L32,36 V84 H-32 V36 L-40,46 L-58,34 L-34,3Z";
        const string Dress = "M-22,0 h10 Q0,16 12,0 h10 L24,38 L52,104 Q0,122 -52,104 L-24,38Z";
        const string Shorts = "M-34,0 H34 L44,66 H8 L0,30 L-8,66 H-44Z";
        const string Sock = "M-12,0 H12 V52 C12,66 -22,82 -30,66 C-34,56 -12,50 -12,42Z";
        (string Cut, Color Cloth)[] washing =
            [(Sock, Lilac), (Dress, Rose), (Shirt, Teal), (Shorts, Sky), (Dress, Butter), (Sock, Coral)];

        Countryside(easel);
        easel.Paint(Limb("M45,430 L52,62 M855,430 L848,62", 13), Wood);
        // The count comes from the list, so a garment can be added there without touching the
        // callback, which looks up cut and cloth by index.
        easel.Garland(new(50, 76), new(850, 76), 34, washing.Length, index =>
        {
            easel.Paint(Rounded(Of(washing[index].Cut), 5), washing[index].Cloth, () =>
                easel.Scatter(30, new(-55, 5, 55, 115), 30, () => easel.Dab(Star(0, 0, 5), Cream)));
            easel.Paint(Box(-19, -9, 7, 18, 2).With(Box(12, -9, 7, 18, 2)), Wood);
        });
        easel.Lawn(410, Pink, Cream, Lilac);
        var child = Figure.Child with { Coat = Rose, Scarf = Butter, Mood = Mood.Laughing, Tilt = -7, Arms = (70, 115) };
        easel.Stand(child, 450, 468, 1.4f);
        easel.Stand(Figure.Bear with { Sits = true, Hat = Violet, Gaze = -6, Tilt = -5, Arms = (-40, -40) }, 655, 462, 1.05f);
        easel.Stand(Figure.Bunny with { Coat = Lilac, Scarf = Teal, Gaze = 6, Tilt = 6, Arms = (20, 100) }, 235, 462, 1.05f);
        easel.Foreground(DeepGreen);
    }

    public static void Partner(Easel easel)
    {
        QuietScenes.Winter(easel);
        easel.MushroomHouse(735, 392, 0.62f, Red.Lighter(0.15f));
        easel.Pine(165, 395, 0.9f, Teal, snowy: true);
        easel.Glow(450, 130, 160, Cream);
        easel.Paint(Heart(450, 125, 44), Rose);
        easel.Paint(Heart(375, 150, 14), Pink);
        easel.Paint(Heart(525, 92, 17), Pink);
        // The two stand about 100 units either side of the middle at 450, and the opposite signs
        // of gaze and tilt turn them towards each other.
        easel.Stand(Figure.Child with { Scarf = Teal, Gaze = 6, Tilt = 3, Arms = (30, 75) }, 346, 460, 1.55f);
        easel.Stand(Figure.Neighbour with { Mood = Mood.Laughing, Gaze = -5, Tilt = -3, Arms = (75, 110) }, 548, 460, 1.55f);
    }

    public static void Gift(Easel easel)
    {
        easel.Wash(Pink.Lighter(0.3f), Cream, Butter.Lighter(0.3f));
        easel.Cloud(110, 290, 1.3f, Pink.Lighter(0.4f));
        easel.Cloud(800, 300, 1.2f, Pink.Lighter(0.4f));
        easel.Hill(420, 380, 420, Meadow);
        easel.Lawn(420, Cream, Rose);
        easel.Flurry(60, Rose, Teal, Gold, Violet);
        foreach (var (x, y, rubber) in new[] { (130, 150, Teal), (215, 105, Rose), (690, 110, Butter), (775, 165, Lilac) })
        {
            // The string starts at the balloon's centre, so it has to be painted first, and it
            // ends at the gathering point on its own side: x = 130 goes to 200, x = 775 to 700.
            easel.Line($"M{x},{y} Q{x},300 {(x < 450 ? 200 : 700)},395", Bark.WithAlpha(0.6f), 1.5f);
            easel.Paint(Oval(x, y, 42, 50).With(Of($"M{x},{y + 44} l8,15 h-16Z")), rubber);
            easel.Line($"M{x - 26},{y - 10} q2,-18 16,-24", Color.White.WithAlpha(0.8f), 5);
        }

        easel.Draw(Figure.Bear with { Mood = Mood.Laughing, Tilt = -6, Arms = (108, 108) }, 450, 385, 1.75f);
        easel.Present(450, 458, 1.55f, Teal, Rose);
        easel.Stand(Figure.Bunny with { Gaze = 6, Tilt = 7, Arms = (110, 20) }, 262, 458, 1.1f);
        // Gaze, tilt and arms are the same as the bunny's, and both stand 188 units from the
        // middle; the negative size mirrors the fox, so that it faces inwards too.
        easel.Stand(Figure.Fox with { Gaze = 6, Tilt = 7, Mood = Mood.Laughing, Arms = (110, 20) }, 638, 458, -1.1f);
        easel.Scatter(6, new(340, 455, 560, 485), 40, () => Coin(easel));
        easel.Foreground(DeepGreen);
    }

    public static void Tip(Easel easel)
    {
        easel.EveningSky();
        easel.Sun(700, 300, 52);
        easel.Cloud(190, 110, 1.1f, Pink);
        easel.Birds(680, 130);
        easel.Woods(350, Lilac);
        easel.Hill(385, 355, 385, Meadow);
        easel.Blend(Of("M330,510 C480,440 700,430 640,362 h26 C790,440 620,460 600,510Z"), Sand.Lighter(0.3f), Sand);
        easel.Tree(100, 420, 1.15f, Teal);
        easel.MushroomHouse(800, 388, 0.5f, Coral);
        easel.Flowers(14, new(60, 420, 330, 500), Cream, Pink);
        easel.Flowers(9, new(730, 420, 880, 500), Cream, Butter);
        easel.Paint(Limb("M530,425 L526,140", 17), Bark.Lighter(0.15f));
        foreach (var (y, side, board) in new[] { (175, 1, Rose), (240, -1, Butter), (305, 1, Teal) })
        {
            // The side sets direction and tilt together: 1 points right with a turn of -5, and -1
            // points left with a turn of 5. The frame ends with each pass, so the boards stay
            // independent.
            using var sign = easel.At(528, y, side, -5 * side);
            easel.Paint(Rounded(Of("M-62,-24 H56 L86,0 L56,24 H-62Z"), 6), board);
            easel.Line("M-6,0 q8,-8 16,0 t16,0 t16,0", Cream, 4);
            easel.Dab(side > 0 ? Heart(-34, 0, 11) : Star(-34, 0, 15), Cream);
        }

        easel.Stand(Figure.Fox with { Scarf = Coral, Gaze = -6, Tilt = 6, Arms = (112, 20) }, 330, 455, -1.55f);
        easel.Foreground(DeepGreen);
    }

    public static void Countryside(Easel easel)
    {
        easel.DaySky();
        easel.Cloud(150, 85, 0.85f);
        easel.Cloud(730, 150, 1.2f);
        easel.Woods(335, FarHill);
        easel.Hill(345, 365, 335, FarHill.Lighter(0.15f));
        easel.Hill(410, 365, 410, Meadow);
    }

    /// <summary>
    /// Grows upwards from y = 455, so size scales it about the pot's foot: the flower's head at
    /// -160 sits 152 above the ground at size 0.95 and 200 at 1.25. The stem comes before the pot,
    /// because the rim from -57 to -40 hides its end at -50.
    /// </summary>
    private static void PottedFlower(Easel easel, float x, float size, Color petals)
    {
        using var place = easel.At(x, 455, size);
        easel.Shadow(0, 0, 48);
        easel.Paint(Limb("M0,-50 q-8,-50 2,-100", 7), Green);
        easel.Paint("M-3,-72 c-4,-26 -26,-34 -44,-26 c6,20 28,26 44,26 c4,-32 26,-44 48,-36 c-4,22 -28,32 -48,36Z", Green);
        easel.Paint(Puff(2, -160, 32, 32, 9, bulge: 0.5f), petals);
        easel.Paint(Disc(2, -160, 21), Cream);
        easel.Line("M-10,-161 q4,-6 8,0 M6,-161 q4,-6 8,0 M-2,-153 q4,5 8,0", Bark);
        easel.Paint(Rounded(Of("M-34,-48 H34 L26,0 H-26Z"), 7), Coral.Lighter(0.2f), () => easel.Dab(Heart(0, -19, 8), Cream));
        easel.Paint(Box(-39, -57, 78, 17, 6), Coral.Lighter(0.3f));
    }

    /// <summary>
    /// Draws at the origin, so it needs a caller such as Scatter that has moved the frame to where
    /// the coin should lie.
    /// </summary>
    private static void Coin(Easel easel)
    {
        easel.Paint(Oval(0, 0, 16, 14), Gold);
        easel.Dab(Star(0, 0, 9), Cream);
    }
}
