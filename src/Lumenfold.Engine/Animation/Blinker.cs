using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Animation;

/// <summary>Closes a face's eyes now and then, and when a clip asks for it, whatever shape they have been given.</summary>
public sealed class Blinker : Component, IAnimated
{
    private const float ClosingSeconds = 0.06f;
    private const float OpeningSeconds = 0.12f;
    private const float ShortestPause = 2f;
    private const float LongestPause = 5.5f;
    private const float Shut = 100f;

    // Short of 1, so that a weight which someone sets to 0 or 100 meanwhile can be told from the one written here.
    private const float FirmestHold = 0.999f;

    public SkinnedMeshRenderer[] Eyes = [];

    /// <summary>
    /// The blend shape that shuts the neutral eye. The others fade out as it comes in, so that they do not add up.
    /// </summary>
    public int Shape;

    /// <summary>The blend shape that shuts the eye in a smile.</summary>
    public int SmileShape = -1;

    /// <summary>An object that clips move to hold the eyes shut (its local x, from 0 to 1) or smiling (its local y).</summary>
    public Transform? Expression;

    private readonly List<Lid> lids = [];

    // Negative during the pause before a blink.
    private float sinceBlinkBegan = -ShortestPause;

    /// <summary>Opens the eyes and keeps them open for a while, as for a photograph.</summary>
    public void KeepOpen(float seconds = ShortestPause)
    {
        Open();
        sinceBlinkBegan = -seconds;
    }

    public void Animate(float deltaTime)
    {
        sinceBlinkBegan += deltaTime;
        if (sinceBlinkBegan >= ClosingSeconds + OpeningSeconds)
            sinceBlinkBegan = -World.Random.Range(ShortestPause, LongestPause);

        var blink = Math.Min(sinceBlinkBegan / ClosingSeconds, 1 - (sinceBlinkBegan - ClosingSeconds) / OpeningSeconds);
        var expression = Expression?.LocalPosition ?? Vector3.Zero;
        var held = expression.X + expression.Y;
        if (blink <= 0 && held <= 0)
        {
            Open();
            return;
        }

        if (lids.Count == 0)
            RememberOpenEyes();
        Close(Math.Max(blink, Math.Min(held, FirmestHold)), smiling: held > 0 ? expression.Y / held : 0);
    }

    protected override void OnDisable() => KeepOpen();

    private void Open()
    {
        Close(0, smiling: 0);
        lids.Clear();
    }

    private void RememberOpenEyes()
    {
        foreach (var eye in Eyes)
        {
            for (var shape = 0; eye.IsAlive && shape < eye.BlendShapeCount; shape++)
                lids.Add(new Lid(eye, shape, eye.GetBlendShapeWeight(shape), eye.GetBlendShapeWeight(shape)));
        }
    }

    private void Close(float amount, float smiling)
    {
        for (var i = 0; i < lids.Count; i++)
        {
            var (eye, shape, open, written) = lids[i];
            if (!eye.IsAlive)
                continue;

            // A weight that someone set during the blink is the new open eye.
            var present = eye.GetBlendShapeWeight(shape);
            open = present == written ? open : present;
            var share = shape == Shape ? 1 - smiling : shape == SmileShape ? smiling : 0;
            written = float.Lerp(open, Shut * share, amount);
            eye.SetBlendShapeWeight(shape, written);
            lids[i] = new Lid(eye, shape, open, written);
        }
    }

    private readonly record struct Lid(SkinnedMeshRenderer Eye, int Shape, float Open, float Written);
}
