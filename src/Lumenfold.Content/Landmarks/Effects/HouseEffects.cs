/*
 * Adds the looping particle streams of a mushroom house: three decorations that circle or rise
 * around the cap, and the smoke of its chimney. The decorations hang on raised children of the
 * root they are given, while the smoke streams from the chimney object itself.
 */
using Lumenfold.Engine.Effects;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Landmarks.Effects;

/// <summary>The decorations of a mushroom house, which fit either model from its origin, and its chimney smoke.</summary>
internal static class HouseEffects
{
    /// <summary>
    /// The ring radius that the decorations start from, each with its own small offset: 2.05 for
    /// bubbles, 2.35 for hearts and 2.45 for stars.
    /// </summary>
    private const float ClearOfTheCap = 2.35f;

    public static void AddHearts(SceneObject root)
    {
        root.ChildAbove("Hearts", 0.7f).Stream(Motes.Heart,
            new()
            {
                Rate = 5, Shape = EmitterShape.Ring, Radius = ClearOfTheCap, Speed = 0, Lifetime = new(4, 5.5f),
                Size = new(0.3f, 0.6f), Rotation = new(-20, 20), Spin = new(-8, 8), Colors = [Rose, Pink, Pink.Lighter(0.4f)],
            },
            new() { Gravity = new(0, 1.6f, 0), Drag = 1.6f, Drift = 0.25f, Orbit = 10, Sizes = Emitters.Pop }).Prewarm = true;
    }

    public static void AddBubbles(SceneObject root)
    {
        // Unlike the popping curve of the hearts, these sizes never shrink at the end, so a bubble
        // is gone at its largest, as if it had burst.
        root.ChildAbove("Bubbles", 0.4f).Stream(Motes.Bubble,
            new()
            {
                Rate = 6, Shape = EmitterShape.Ring, Radius = ClearOfTheCap - 0.3f, Speed = new(0, 0.7f), Lifetime = new(3.5f, 7),
                Size = new(0.22f, 0.7f), Colors = [Color.White, Pink.Lighter(0.4f), Lilac.Lighter(0.5f), Butter.Lighter(0.5f)],
            },
            new() { Gravity = new(0, 1.2f, 0), Drag = 1.3f, Drift = 0.35f, Sizes = [0, 0.8f, 0.9f, 0.95f, 1, 1, 1.05f, 1.1f] })
            .Prewarm = true;
    }

    /// <summary>A tilted ring of stars and stardust that circles the cap.</summary>
    public static void AddStars(SceneObject root)
    {
        var ring = root.ChildAbove("Stars", 4.3f);
        ring.Transform.LocalEulerAngles = new Vector3(14, 0, 14);
        // A star with five points looks the same after a turn of 72 degrees, so a start between 0
        // and 72 covers every way it can lie.
        ring.Stream(Motes.Star,
            new()
            {
                Rate = 3, Shape = EmitterShape.Ring, Radius = ClearOfTheCap + 0.1f, Speed = 0, Lifetime = 5,
                Size = new(0.25f, 0.5f), Rotation = new(0, 72), Spin = new(-50, 50), Colors = [Butter, Cream, Butter],
            },
            new() { Orbit = 26, Drift = 0.15f, Sizes = Emitters.Pop }).Prewarm = true;
        // As a child of the ring it takes on the same tilt. Radius and orbit must match those of
        // the stars, or the dust would leave their path.
        ring.CreateChild("Stardust").Stream(Motes.Sparkle,
            new()
            {
                Rate = 36, Shape = EmitterShape.Ring, Radius = ClearOfTheCap + 0.1f, Speed = new(-0.1f, 0.1f), Lifetime = 2.5f,
                Size = new(0.12f, 0.3f), Colors = [Color.White, Butter],
            },
            new() { Orbit = 26, Gravity = new(0, -0.3f, 0), Sizes = Emitters.Pop, Twinkle = 0.5f }).Prewarm = true;
    }

    public static void AddSmoke(SceneObject chimney) => chimney.Stream(Motes.Puff,
        new()
        {
            Rate = 1.1f, Radius = 0.03f, ConeAngle = 6, Speed = 0.5f, Lifetime = 3.2f, Size = new(0.6f, 0.8f),
            Rotation = new(-30, 30), Spin = new(-14, 14), Colors = [Color.White.WithAlpha(0.85f)],
        },
        new() { Drift = 0.08f, Sizes = [0.3f, 0.75f, 1, 1.15f], Tints = [Color.White, Color.White, Color.White.WithAlpha(0)] })
        .Prewarm = true;
}
