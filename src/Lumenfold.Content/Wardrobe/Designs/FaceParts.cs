/*
 * Draws flat marks about the origin, which Brows or Cheeks then moves to their place on the right
 * side. OnBothSides mirrors the drawing before HeadShape.OnFace lays it on the face, and binds it
 * to the head without a shadow. Cheek marks share one sheer piece with their glow, and small z
 * offsets keep them in front of it.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Wardrobe.Designs;

/// <summary>Brows and cheeks, each drawn once for the right side of the face.</summary>
internal static class FaceParts
{
    private static readonly Vector3 BrowCentre = new(0.205f, 1.515f, 0.007f);
    private static readonly Vector3 CheekCentre = new(0.305f, 1.205f, 0.005f);

    public static Design SoftBrows() => Brows(Arch(0.045f, 0.012f, -0.004f, t => float.Lerp(0.021f, 0.013f, t)));

    public static Design DotBrows() =>
        Brows(Drawing.Fill(Drawing.Oval(0.034f, 0.023f, 14)).Turn(0, 0, -10).Move(-0.03f, 0.002f, 0));

    public static Design BoldBrows() => Brows(Arch(0.05f, 0.004f, 0.016f, t => float.Lerp(0.026f, 0.036f, t)));

    public static Design WorriedBrows() =>
        Brows(Arch(0.052f, -0.01f, -0.02f, t => float.Lerp(0.022f, 0.012f, t)).Move(0, 0.008f, 0));

    /// <summary>
    /// The arch rises 0.028 in the middle, so moving it down by 0.014 centres it on the brow's
    /// place.
    /// </summary>
    public static Design CrescentBrows() =>
        Brows(Arch(0.066f, 0.028f, -0.006f, t => 0.008f + 0.008f * MathF.Sin(t * MathF.PI)).Move(0, -0.014f, 0));

    public static Design Blush() => Cheeks(Glow(0.7f));

    /// <summary>
    /// The lines stand at x = -0.034, 0 and 0.034, each leaning outwards at the top.
    /// </summary>
    public static Design ShyLines() => Cheeks(Glow(0.6f).Append(Enumerable.Range(-1, 3).Select(line =>
        Drawing.Line(new(line * 0.034f - 0.009f, -0.019f), new(line * 0.034f + 0.009f, 0.019f), 0.012f)
            .Paint(Color.Hex(0xFFC4CC)).Move(0, 0, 0.002f).Dip(Swatch.Blush))));

    public static Design Freckles()
    {
        Vector2[] spots =
            [new(-0.075f, 0.004f), new(-0.04f, -0.018f), new(-0.012f, 0.014f), new(0.022f, -0.014f), new(0.045f, 0.02f)];
        return Cheeks(Glow(0.5f).Append(spots.Select(spot =>
            Drawing.Fill(Drawing.Oval(0.009f, 0.009f, 8)).Paint(Color.Hex(0xCC9478)).Move(new Vector3(spot, 0.002f))
                .Dip(Swatch.Skin))));
    }

    public static Design Hearts() =>
        Cheeks(Glow(0.35f).Append(Drawing.Fill(Outlines.Heart(0.085f)).Paint(Color.Hex(0xFFC8DC)).Turn(0, 0, -12)
            .Move(0, 0, 0.003f).Dip(Swatch.Blush)));

    /// <summary>
    /// The roots are 0.02 apart and the ends 0.04, so the whiskers fan out.
    /// </summary>
    public static Design Whiskers() => Cheeks(Glow(0.5f).Append(Enumerable.Range(-1, 3).Select(line =>
        Drawing.Line(new(-0.02f, line * 0.02f), new(0.075f, line * 0.04f + 0.008f), 0.01f).Move(0, 0, 0.005f).Dip(Swatch.Brow))));

    /// <summary>
    /// As t goes from 0 to 1, x runs from the inner end to the outer. A positive tilt raises the
    /// outer end: 0.016 puts it 0.032 above the inner one, while a negative tilt gives a worried
    /// look.
    /// </summary>
    private static MeshDraft Arch(float halfLength, float bow, float tilt, Func<float, float> width) =>
        Drawing.Stroke(8, t => new Vector2((2 * t - 1) * halfLength, bow * MathF.Sin(t * MathF.PI) + tilt * (2 * t - 1)), width);

    private static MeshDraft Glow(float strength)
    {
        var size = new Vector3(0.105f, 0.07f, 1);
        // Painted while the oval is still a unit disc, so the length is a share of its radius:
        // full strength up to 0.15, nothing at the rim. Scaling first would spoil that fade.
        return Drawing.Fill(Drawing.Oval(1, 1, 14), 3)
            .Paint(point => Color.White.WithAlpha(strength * float.SmoothStep(1, 0.15f, point.Length())))
            .Scale(size.X, size.Y, size.Z).Dip(Swatch.Blush);
    }

    private static Design Brows(MeshDraft brow) =>
        OnBothSides(brow.Dip(Swatch.Brow).Move(BrowCentre), Colorway.Default.HeadFinish);

    /// <summary>
    /// Sheer, because the glow fades through its alpha.
    /// </summary>
    private static Design Cheeks(MeshDraft cheek) =>
        OnBothSides(cheek.Move(CheekCentre), Colorway.Default.HeadFinish with { IsSheer = true });

    private static Design OnBothSides(MeshDraft drawing, Finish finish) =>
        new(new AvatarPiece(HeadShape.OnFace(drawing.WithMirror()), finish, Weightings.Head)) { CastsShadows = false };
}
