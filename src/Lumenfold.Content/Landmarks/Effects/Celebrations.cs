/*
 * Builds the particle effects for a new building's reveal and for the treasure chest: the flash at
 * its opening, the light over it and the ball taken from it. Each entry method adds particle
 * systems to the object it is given, or to new children of it, and returns nothing. Streams emit
 * while their object is shown, whereas bursts throw out a fixed count after a delay. The reveal
 * and the opening share the confetti and starburst helpers, which spread one top speed into a
 * range, so a change there alters both scenes.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Engine.Effects;
using Lumenfold.Engine.Graphics;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Landmarks.Effects;

/// <summary>The effects that greet a new building and the treasure chest.</summary>
internal static class Celebrations
{
    /// <summary>
    /// The shell of sparkles and the halo are multiples of this, so they grow with the ball: 1.3 *
    /// 0.18 = 0.234 for the shell's radius and 4.5 * 0.18 = 0.81 for the halo's size.
    /// </summary>
    private const float BallRadius = 0.18f;

    private static Color[] PartyColors => [Rose, Gold, Teal, Lilac, Sky, Coral];

    /// <summary>A cloud that the new building appears from, then two volleys of confetti.</summary>
    public static void AddReveal(SceneObject root)
    {
        AddGlitter(root);
        RevealCloud.Fill(root.CreateChild("Cloud"));
        // The delays are tuned to the cloud, whose puffs take 0.7 to 1.05 seconds to roll away.
        // The first volley, at 0.25, bursts out through the puffs; the second, at 1.5, comes when
        // they have gone.
        AddConfetti(root.ChildAbove("Confetti", 2), count: 80, speed: 12, size: 0.36f, delay: 0.25f);
        AddConfetti(root.ChildAbove("Encore", 2), count: 60, speed: 11, size: 0.36f, delay: 1.5f);
        AddStarburst(root.ChildAbove("Stars", 1.8f), count: 22, speed: 10, delay: 0.3f);
    }

    /// <summary>A ring of puffs that rolls out over the ground.</summary>
    public static void AddDust(SceneObject owner, float delay) => owner.Burst(Motes.Puff, 20,
        new()
        {
            Shape = EmitterShape.Ring, Radius = 0.7f, Speed = new(2.2f, 3.6f), Lifetime = new(0.6f, 1),
            Size = new(0.45f, 0.7f), Rotation = new(-30, 30), Spin = new(-60, 60), Colors = [Color.White, Cream],
        },
        new() { Drag = 4, Gravity = new(0, 2.6f, 0), Sizes = [0.5f, 1, 0.9f, 0.6f, 0] },
        delay);

    /// <summary>The flash and the fountain as the lid flies open.</summary>
    public static void AddOpening(SceneObject owner)
    {
        // A single still particle makes the flash. Its size of 2 is multiplied by the curve, from
        // 0.8 up to 2.2, while the tint takes it to clear within 0.45 seconds.
        owner.Burst(Motes.Glow, 1, new() { Speed = 0, Lifetime = 0.45f, Size = 2, Colors = [Gold.WithAlpha(0.7f)] },
            new() { Sizes = [0.4f, 1, 1.1f], Tints = [Color.White, Color.White.WithAlpha(0)] });
        AddStarburst(owner.CreateChild("Stars"), count: 14, speed: 8, delay: 0);
        AddConfetti(owner.CreateChild("Confetti"), count: 44, speed: 9, size: 0.22f, delay: 0.04f);
    }

    /// <summary>Shifting rays and rising sparkles over the open chest.</summary>
    public static void AddRadiance(SceneObject owner)
    {
        owner.Stream(Motes.Sparkle,
            new()
            {
                Rate = 18, Radius = 0.3f, ConeAngle = 18, Speed = new(0.9f, 1.8f), Lifetime = new(1, 1.8f),
                Size = new(0.14f, 0.34f), Colors = [Color.White, Butter, Gold],
            },
            new() { Sizes = Emitters.Pop, Twinkle = 0.4f });
        AddRays(owner.ChildAbove("Rays", -0.2f));
    }

    /// <summary>The ball of light that the avatar takes from the chest.</summary>
    public static void AddBall(SceneObject root)
    {
        // Blue, so that it stands out from the avatar's skin and from all the gold around it.
        var pearl = Shapes.Ball(BallRadius, 18).Gradient(Sky.Lighter(0.2f), Water.Lighter(0.3f));
        var light = new Material { Name = "Ball" }.Set(ShaderProperty.Gloss, 0.8f);
        root.CreateChild("Ball").Show(pearl, light.Set(ShaderProperty.EmissionColor, Color.Hex(0xB4B4B4))).CastsShadows = false;
        root.Stream(Motes.Sparkle,
            new()
            {
                Rate = 14, Shape = EmitterShape.Shell, Radius = 1.3f * BallRadius, Speed = new(0.2f, 0.5f), Lifetime = 0.8f,
                Size = new(0.1f, 0.2f), Colors = [Color.White],
            },
            new() { Sizes = Emitters.Pop });
        // At a rate of 2 and a life of 1 second, about two glows are alive at once, half a life
        // apart. One swells while the other fades, which keeps the halo from blinking.
        root.CreateChild("Halo").Stream(Motes.Glow,
            new() { Rate = 2, Radius = 0, Speed = 0, Lifetime = 1, Size = 4.5f * BallRadius, Colors = [Sky.WithAlpha(0.35f)] },
            new() { Tints = Emitters.Swell }).Prewarm = true;
    }

    /// <summary>Sparkles that wind up round the building while the avatar admires it.</summary>
    private static void AddGlitter(SceneObject owner)
    {
        // The sparkles start with no speed of their own; the upward gravity lifts them while the
        // orbit carries them round, and together these make the winding path.
        var glitter = owner.Stream(Motes.Sparkle,
            new()
            {
                Rate = 26, Shape = EmitterShape.Ring, Radius = 1.9f, Speed = 0, Lifetime = new(1, 1.6f), Size = new(0.2f, 0.5f),
                Colors = [Color.White, Butter, Gold],
            },
            new() { Gravity = new(0, 9, 0), Drag = 3, Orbit = 110, Sizes = Emitters.Pop });
        // A stream would go on for as long as the building is shown, so this one is cut off after
        // 2.6 seconds. The last sparkles then live up to 1.6 seconds more.
        glitter.Loop = false;
        glitter.Duration = 2.6f;
    }

    /// <summary>
    /// At 1.5 a second and 2 seconds of life, about three fans overlap, each turning its own way,
    /// which makes the rays seem to shift.
    /// </summary>
    private static void AddRays(SceneObject owner) => owner.Stream(Motes.Rays,
        new()
        {
            Rate = 1.5f, Radius = 0, Speed = 0, Lifetime = 2, Size = 4.6f,
            Rotation = new(-8, 8), Spin = new(-7, 7), Colors = [Butter.WithAlpha(0.75f)],
        },
        new() { Sizes = [0.7f, 1, 1.1f], Tints = Emitters.Swell });

    private static void AddStarburst(SceneObject owner, int count, float speed, float delay) => owner.Burst(Motes.Star, count,
        new()
        {
            ConeAngle = 32, Speed = new(0.5f * speed, speed), Lifetime = new(1, 1.6f), Size = new(0.22f, 0.46f),
            Spin = new(-200, 200), Colors = [Gold, Butter],
        },
        new() { Drag = 2, Gravity = new(0, -3, 0), Sizes = Emitters.Pop },
        delay);

    /// <summary>
    /// Speed and size are upper limits: a speed of 12 gives pieces between 5.4 and 12, and a size
    /// of 0.36 gives 0.216 to 0.36.
    /// </summary>
    private static void AddConfetti(SceneObject owner, int count, float speed, float size, float delay) => owner.Burst(
        Motes.Confetti,
        count,
        new()
        {
            ConeAngle = 36, Speed = new(0.45f * speed, speed), Lifetime = new(1.8f, 2.8f), Size = new(0.6f * size, size),
            Rotation = new(0, 180), Spin = new(-320, 320), Colors = PartyColors,
        },
        new() { Drag = 2.4f, Gravity = new(0, -2.8f, 0), Drift = 0.4f, Sizes = [1, 1, 1, 1, 0.9f, 0] },
        delay);
}
