/*
 * Builds a figure from back to front, since later paint covers earlier. Draw sets the place on the
 * sheet, then paints the fox's tail, the standing legs, the upper body and the seated feet in that
 * order. UpperBody puts on the coat, scarf and head, runs the figure's Holds and ends with the
 * arms, so the hands overlap whatever is held. Stand lays a shadow first, which Draw alone leaves
 * out.
 */
using static Lumenfold.Content.Modelling.Palette;
using static Lumenfold.Content.Pictures.Shape;

namespace Lumenfold.Content.Pictures;

/// <summary>Paints a figure's body, and has its head put on.</summary>
internal static class FigurePainting
{
    /// <summary>
    /// Added to y, which grows downwards, so a sitting body sinks 9 units towards the ground.
    /// </summary>
    private const float SeatDrop = 9;

    public static void Draw(this Easel easel, Figure figure, float x, float y, float size = 1, float turn = 0)
    {
        using var place = easel.At(x, y, size, turn);
        if (figure.Species == Species.Fox)
        {
            easel.Paint("M18,-10 C60,4 92,-26 80,-76 C66,-58 44,-62 36,-44 C32,-36 26,-32 18,-32Z", figure.Skin,
                () => easel.Dab(Of("M52,-62 l6,14 l8,-6 l4,13 l8,-8 l14,6 V-90 H52Z"), Cream));
        }

        var shoe = figure.Species == Species.Child ? Coral : figure.Skin;
        // Standing legs come before the coat, which covers their tops; sitting feet come after it,
        // with their soles towards the viewer.
        foreach (var side in figure.Sits ? [] : new[] { -1, 1 })
            easel.Paint(Limb($"M{13 * side},-20 v13", 17).With(Oval(16 * side, -4, 12, 7)), shoe);

        using (easel.At(0, figure.Sits ? SeatDrop : 0))
            UpperBody(easel, figure);

        foreach (var side in figure.Sits ? new[] { -1, 1 } : [])
        {
            // The side is also the size, so -1 mirrors the foot, and the turn of 22 degrees tips
            // both feet outwards.
            using var foot = easel.At(23 * side, -6, side, 22 * side);
            easel.Paint(Oval(0, 0, 11.5f, 13.5f), shoe);
            easel.Dab(Oval(0, 2, 6, 7), figure.Species == Species.Bunny ? Pink : Cream.WithAlpha(0.8f));
        }
    }

    /// <summary>Paints a figure on the ground, over its shadow.</summary>
    public static void Stand(this Easel easel, Figure figure, float x, float y, float size = 1)
    {
        easel.Shadow(x, y + 2, 50 * MathF.Abs(size));
        easel.Draw(figure, x, y, size);
    }

    private static void UpperBody(Easel easel, Figure figure)
    {
        easel.Paint("M-19,-68 C-30,-48 -36,-26 -33,-17 C-22,-7 22,-7 33,-17 C36,-26 30,-48 19,-68Z", figure.Coat, () =>
        {
            for (var stripe = 0; stripe < 4; stripe++)
                easel.Line($"M-40,{-55 + stripe * 11} q40,13 80,0", Cream.WithAlpha(0.7f), 3.6f);
            easel.Dab(Oval(0, -62, 30, 9), Easel.Deepen(figure.Coat, 1).WithAlpha(0.5f), blur: 2);
        });

        if (figure.Scarf is { } scarf)
        {
            easel.Paint(Limb("M12,-56 q7,12 5,24", 12), scarf, () => easel.Line("M5,-39 h24 M5,-33 h24", Cream));
            easel.Paint(Limb("M-21,-61 q21,12 42,0", 14), scarf);
        }

        using (easel.At(0, -62, 1, figure.Tilt))
            HeadPainting.Draw(easel, figure);
        figure.Holds?.Invoke();
        foreach (var (side, raise) in new[] { (-1, figure.Arms.Left), (1, figure.Arms.Right) })
        {
            // A positive turn runs clockwise, so the minus sign swings a hanging arm outwards: a
            // raise of 25 becomes +25 on the left and -25 on the right.
            using var arm = easel.At(24 * side, -49, side, -raise * side);

            // A raised arm stretches, or it would be lost beside so large a head.
            var reach = raise > 60 ? 27 : 16;
            // The hand's middle lies 21 units down the arm, or 32 when the raise is above 60;
            // exactly 60 does not stretch.
            easel.Paint(Oval(0, reach + 5, 7.5f, 8), figure.Skin);
            easel.Paint($"M-7,0 C-7,-8 7,-8 7,0 L8,{reach} q-8,3 -16,0Z", figure.Coat,
                () => easel.Line($"M-9,{reach - 5} q9,3 18,0", Cream.WithAlpha(0.7f), 3.2f));

            // Painting the pencil line out at the shoulder joins the sleeve to the coat.
            easel.Dab(Disc(-2.5f, -1.5f, 6.2f), figure.Coat.Lighter(0.08f), blur: 0.7f);
        }
    }
}
