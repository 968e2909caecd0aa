/*
 * Builds a fire from four tongues of flame and two particle swarms under the object it is given. A
 * looping puppet calls Flicker for each tongue's matrix at the current time, and the swarms run by
 * their own emission settings. The fire object is moved to the hearth first, so the flames, sparks
 * and glow are placed relative to it.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Motion;
using Lumenfold.Content.Planet.Scenery;
using Lumenfold.Engine.Effects;
using Lumenfold.Engine.Graphics;
using static Lumenfold.Content.Modelling.Palette;
using static Lumenfold.Content.Motion.Poses;

namespace Lumenfold.Content.Activities;

/// <summary>Plump flames that flicker for ever, with a glow round them and sparks above.</summary>
internal static class Campfire
{
    private const float FlickerSeconds = 2;

    public static void Light(SceneObject fire, Vector3 hearth)
    {
        fire.Transform.LocalPosition = hearth + Vector3.Up * 0.12f;
        (Vector3 Foot, float Height, Color Root, Color Tip)[] tongues =
        [
            (new(0, 0, 0), 0.92f, Gold, Red), (new(0.17f, 0, 0), 0.62f, Gold, Coral),
            (new(-0.17f, 0, -0.02f), 0.56f, Gold, Coral), (new(0, 0.03f, 0.16f), 0.52f, Cream, Gold),
        ];
        var flames = new Puppet(fire, FlickerSeconds);
        var glowing = new Material(ShaderKind.Unlit) { Name = "Flame" };
        foreach (var (index, (foot, height, root, tip)) in tongues.Index())
        {
            var tongue = Shapes.SmoothLathe(8, 2, (0, 0), (0.26f, 0.24f), (0.15f, 0.62f), (0, 1))
                .Scale(height).Gradient(root, tip);
            // The offset of 0.29 for each tongue keeps them from moving in step. The phase grows
            // by exactly 1 in one loop.
            flames.Part($"Flame{index}", tongue, time => Flicker(foot, time / FlickerSeconds + 0.29f * index), glowing);
        }

        flames.PlayForever();
        AddSparks(fire.CreateChild("Sparks"));
    }

    private static Matrix4x4 Flicker(Vector3 foot, float phase)
    {
        // The waves run at whole multiples of the phase (2, 3, 5 and 7), so a wave that repeats
        // with each unit of phase ends the loop where it began, without a jump.
        var stretch = 1 + 0.12f * Wave(3 * phase) + 0.06f * Wave(7 * phase);
        var lean = new Vector3(5 * Wave(2 * phase), 0, 7 * Wave(5 * phase) - 90 * foot.X);
        // The width shrinks by the root of the stretch on two axes, so the volume stays the same:
        // a stretch of 1.21 narrows the flame to 0.91. Scaling comes before the placement, which
        // keeps the foot where it is.
        return Matrix4x4.CreateScale(1 / MathF.Sqrt(stretch), stretch, 1 / MathF.Sqrt(stretch))
            * new Placement(foot, lean).Matrix;
    }

    private static void AddSparks(SceneObject source)
    {
        var light = new Material(ShaderKind.Unlit) { Name = "Spark", Blend = BlendMode.Additive };
        source.Transform.LocalPosition = Vector3.Up * 0.4f;
        var sparks = source.AddSwarm(light, count: 12, lifetime: 1.6f);
        sparks.Emission.Size = new Spread(0.06f, 0.13f);
        sparks.Emission.Colors = [Gold, Orange];
        sparks.Life.Gravity = Vector3.Up * 1.1f;
        sparks.Life.Drift = 0.4f;

        // The glow is three large, faint particles in the sparks' additive material. As a child of
        // the sparks' object it shares their height.
        var glow = source.CreateChild("Glow").AddSwarm(light, count: 3, lifetime: 1.2f);
        glow.Emission.Size = new Spread(1.6f, 2.1f);
        glow.Emission.Colors = [Orange.WithAlpha(0.1f)];
    }
}
