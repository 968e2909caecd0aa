/*
 * Assembles three Lottie animations and writes them as JSON, the frames as server files and the
 * burst as a resource. A frame starts with Ring, gains ornaments placed by OnRing and rocked by
 * Sway, and ends with Twinkling, whose flashes lie on top because later layers cover earlier ones.
 * Frames must end as they begin in order to loop; Success runs 60 frames and ends empty.
 */
using Lumenfold.Content.Building;
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;
using static Lumenfold.Content.Pictures.Lottie;

namespace Lumenfold.Content.Pictures;

/// <summary>The two avatar frames, and the burst that a reward card plays when it is claimed.</summary>
public sealed class LottiesRecipe : Recipe
{
    private const int FrameSize = 256;
    private const int FrameLoop = 120;
    /// <summary>
    /// Leaves 27 units between the ring's centre line and the canvas edge, which limits the
    /// ornaments: a star of radius 23 at the very top comes within 4 units of it, before its
    /// outline.
    /// </summary>
    private const float RingRadius = 101;
    private const int BurstSize = 512;

    public override void Build(ContentOutput output)
    {
        output.ServerFile("pictures/frames/blossom.json", BlossomFrame().ToJson());
        output.ServerFile("pictures/frames/stars.json", StarFrame().ToJson());
        output.Resources.AddFile("LottleResource/lf_reward_sucess.json", Success().ToJson());
    }

    private static Lottie BlossomFrame()
    {
        var frame = Ring(Rose, Pink);
        // Leaves are added before the blooms, so the blooms lie over them. Adding 90 to the angle
        // sets a leaf along the ring instead of across it.
        foreach (var angle in new float[] { 98, 172, 292, 338 })
        {
            object[] leaves = [Filled(DeepGreen, Oval(0, -7, 34, 15)), Filled(Green, Oval(0, 6, 30, 14))];
            frame.Add(leaves, OnRing(angle), turn: Sway(angle + 90, 12));
        }

        var blooms = new[] { (112, 17, Butter), (158, 18, Lilac), (135, 26, Pink), (305, 16, Cream), (324, 22, Pink) };
        foreach (var (angle, size, petals) in blooms)
        {
            // Only the petals' diameter grows, not their distance from the middle, so the 0.92 set
            // shows as a dark rim around the 0.78 set. For size 26 the petals sit 14.3 units out
            // and measure about 23.9 and 20.3.
            object[] Petals(float grown) => [.. Enumerable.Range(0, 5).Select(petal => Towards(petal * 72, size * 0.55f))
                .Select(middle => Oval(middle.X, middle.Y, size * grown, size * grown))];

            object[] flower =
            [
                Filled(Easel.Deepen(petals, 0.6f), Petals(0.92f)),
                Filled(petals.Lighter(0.3f), Petals(0.78f)),
                Filled(Orange, Oval(0, 0, size * 0.5f, size * 0.5f)),
            ];
            // Even sizes start their swing on one side and odd sizes on the other, so the blooms
            // do not rock in step.
            frame.Add(flower, OnRing(angle), turn: Sway(angle, size % 2 == 0 ? 22 : -22));
        }

        return Twinkling(frame, 30, 62, 215, 250);
    }

    private static Lottie StarFrame()
    {
        var frame = Ring(Orange, Butter);
        foreach (var (angle, size) in new[] { (246, 17), (294, 17), (270, 23), (48, 20), (68, 13), (132, 20), (112, 13) })
        {
            var star = Star(size, 5, 0.52f);
            // Smaller stars swing further: size 23 gives a reach of -9 and size 13 gives -19. The
            // outline lies under the fill, so only its outer half shows.
            frame.Add([Stroked(Orange, 5, star), Filled(Butter.Lighter(0.3f), star)], OnRing(angle), turn: Sway(0, size - 32));
        }

        return Twinkling(frame, 5, 175, 212, 328);
    }

    private static Lottie Success()
    {
        const float Middle = BurstSize / 2f;
        var burst = new Lottie(BurstSize, frames: 60);
        // Draws are taken in the order written, so adding or moving one changes the pieces that
        // follow.
        var dice = new Dice(5);
        burst.Add(
            [Stroked(Butter, 9, Oval(0, 0, 200, 200))],
            scale: Keys((4, [60, 60]), (24, [215, 215])),
            opacity: Keys((3, [0]), (6, [100]), (24, [0])));

        Color[] colors = [Rose, Gold, Teal, Lilac, Sky];
        for (var piece = 0; piece < 30; piece++)
        {
            // Thirty pieces at 12 degrees complete the circle, with even ones flying further than
            // odd ones to make two loose rings.
            var end = Towards(piece * 12 + dice.Spread(4), piece % 2 == 0 ? dice.Between(185, 210) : dice.Between(130, 165));
            var shape = piece % 3 == 0 ? Star(19, 5, 0.5f) : Oval(0, 0, piece % 3 == 1 ? 26 : 14, 13);
            // A piece flies out by frame 20, then sinks 32 units until frame 56. Its scale reaches
            // zero between frames 48 and 57, so nothing is left at the end.
            burst.Add(
                [Filled(colors[piece % colors.Length], shape)],
                Keys((4, [Middle, Middle]), (20, [Middle + end.X, Middle + end.Y]), (56, [Middle + end.X, Middle + end.Y + 32])),
                Keys((4, [0, 0]), (12, [100, 100]), (38, [100, 100]), (dice.Between(48, 57), [0, 0])),
                Keys((4, [0]), (56, [dice.Spread(300)])));
        }

        object[] medal =
        [
            Filled(Orange.WithAlpha(0.3f), Oval(0, 9, 204, 204)),
            Filled(Color.White, Oval(0, 0, 200, 200)),
            Filled(Orange, Oval(0, 0, 178, 178)),
            Filled(Gold, Oval(0, -5, 166, 164)),
            Stroked(Color.White, 22, Polyline([-40, 2], [-11, 31], [42, -28]), Trim(Keys((9, [0]), (20, [100])))),
        ];
        // Overshoots to 118 percent, dips to 94 and settles, then vanishes at frame 58. The tick
        // starts to draw at frame 9, just after the peak.
        var pop = Keys((0, [0, 0]), (8, [118, 118]), (13, [94, 94]), (18, [100, 100]), (50, [104, 104]), (58, [0, 0]));
        burst.Add(medal, scale: pop);
        return burst;
    }

    private static Lottie Ring(Color edge, Color band)
    {
        var frame = new Lottie(FrameSize, FrameLoop);
        var circle = Oval(0, 0, 2 * RingRadius, 2 * RingRadius);
        // Narrower strokes cover the middle of wider ones, leaving 2.5 units of edge and 3 of band
        // on both sides of the cream line.
        frame.Add([Stroked(edge, 14, circle), Stroked(band, 9, circle), Stroked(Cream, 3, circle)]);
        return frame;
    }

    private static Lottie Twinkling(Lottie frame, params float[] angles)
    {
        foreach (var (index, angle) in angles.Index())
        {
            // Staggers the flashes: indices 0 to 3 start at 0, 36, 72 and 18. The latest possible
            // start, 72, ends at 116, within the loop of 120; a sixth angle would start together
            // with the first.
            var start = index * 2 % 5 * 18;
            var flash = Keys((start, [0, 0]), (start + 16, [100, 100]), (start + 44, [0, 0]));
            frame.Add([Filled(Color.White, Star(19, 4, 0.3f))], OnRing(angle), flash);
        }

        return frame;
    }

    /// <summary>
    /// The first and last keys match, so the loop has no jump. A negative reach starts the swing
    /// from the other side.
    /// </summary>
    private static object Sway(float around, float reach) =>
        Keys((0, [around - reach]), (FrameLoop / 2, [around + reach]), (FrameLoop, [around - reach]));

    private static object OnRing(float degrees)
    {
        var place = new Vector2(FrameSize / 2) + Towards(degrees, RingRadius);
        return Still(place.X, place.Y);
    }

    /// <summary>
    /// Zero degrees points right and, as y grows downwards, 90 points down and 270 up.
    /// </summary>
    private static Vector2 Towards(float degrees, float distance)
    {
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cosine, sine) * distance;
    }
}
