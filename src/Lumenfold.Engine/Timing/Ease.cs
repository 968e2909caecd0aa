namespace Lumenfold.Engine.Timing;

/// <summary>The shape of a movement over time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InOutSine,
    InBack,
    OutBack,
}

/// <summary>Evaluates the easing shapes.</summary>
public static class Easing
{
    // Gives the "back" shapes a tenth of overshoot.
    private const float Overshoot = 1.70158f;

    /// <summary>The eased progress at <paramref name="t"/>, which runs from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - Ease.InQuad.At(1 - t),
        Ease.InOutQuad => BothEnds(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
        Ease.InOutCubic => BothEnds(Ease.InCubic, t),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        _ => t,
    };

    private static float BothEnds(Ease start, float t) => t < 0.5f ? start.At(2 * t) / 2 : 1 - start.At(2 - 2 * t) / 2;
}
