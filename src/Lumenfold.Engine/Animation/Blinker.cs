using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Animation;

/// <summary>Closes a face's eyes now and then, whatever shape they have been given.</summary>
public sealed class Blinker : Component, IAnimated
{
    private const float ClosingSeconds = 0.06f;
    private const float OpeningSeconds = 0.12f;
    private const float ShortestPause = 2f;
    private const float LongestPause = 5.5f;
    private const float Shut = 100f;

    public SkinnedMeshRenderer[] Eyes = [];

    /// <summary>
    /// The blend shape that shuts the neutral eye. The others fade out as it comes in, so that they do not add up.
    /// </summary>
    public int Shape;

    private readonly List<Lid> lids = [];

    // Negative during the pause before a blink.
    private float sinceBlinkBegan = -ShortestPause;

    /// <summary>Opens the eyes and keeps them open for a while, as for a photograph.</summary>
    public void KeepOpen(float seconds = ShortestPause)
    {
        Close(0);
        lids.Clear();
        sinceBlinkBegan = -seconds;
    }

    public void Animate(float deltaTime)
    {
        sinceBlinkBegan += deltaTime;
        if (sinceBlinkBegan >= ClosingSeconds + OpeningSeconds)
        {
            KeepOpen(World.Random.Range(ShortestPause, LongestPause));
        }
        else if (sinceBlinkBegan > 0)
        {
            if (lids.Count == 0)
                RememberOpenEyes();
            Close(Math.Min(sinceBlinkBegan / ClosingSeconds, 1 - (sinceBlinkBegan - ClosingSeconds) / OpeningSeconds));
        }
    }

    protected override void OnDisable() => KeepOpen();

    private void RememberOpenEyes()
    {
        foreach (var eye in Eyes)
        {
            for (var shape = 0; eye.IsAlive && shape < eye.BlendShapeCount; shape++)
                lids.Add(new Lid(eye, shape, eye.GetBlendShapeWeight(shape), eye.GetBlendShapeWeight(shape)));
        }
    }

    private void Close(float amount)
    {
        for (var i = 0; i < lids.Count; i++)
        {
            var (eye, shape, open, written) = lids[i];
            if (!eye.IsAlive)
                continue;

            // A weight that someone set during the blink is the new open eye.
            var present = eye.GetBlendShapeWeight(shape);
            open = present == written ? open : present;
            written = float.Lerp(open, shape == Shape ? Shut : 0, amount);
            eye.SetBlendShapeWeight(shape, written);
            lids[i] = new Lid(eye, shape, open, written);
        }
    }

    private readonly record struct Lid(SkinnedMeshRenderer Eye, int Shape, float Open, float Written);
}
