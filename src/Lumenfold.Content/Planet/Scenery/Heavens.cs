/*
 * Builds the sky objects around the planet as children of the parent that the caller passes in.
 * The sun and the moon share one position and one setup step, which hangs an unlit body there and
 * turns it; glows are further balls with an atmosphere material, centred on a body or on the
 * planet. The clouds are one mesh and one material placed many times under a parent that slowly
 * spins. The cloud and face shapes are returned as plain drafts, without any scene object.
 */
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Props;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Planet.Scenery;

/// <summary>What hangs round the planet: its halo, the clouds, the sun and the moon.</summary>
internal static class Heavens
{
    private const float HaloRadius = 21f;
    private const int CloudCount = 20;
    private const float CloudSizePerDistance = 0.04f;
    private const float CloudDegreesPerSecond = 0.7f;

    // Above and to the right of the planet, as the first camera sees it.
    private static readonly Vector3 SunPosition = new(23, 47, 70);

    // They fill the top and the bottom of an upright window.
    private static readonly Vector3[] FarClouds = [new(-22, 56, 90), new(-14, -64, 85), new(62, -8, 95), new(-60, -6, 88)];

    public static void AddHalo(SceneObject parent, string name, Color color) => AddGlow(parent, name, HaloRadius, 0.66f, color);

    public static void AddSun(SceneObject parent)
    {
        // The rays start at 5.3 while the ball ends at 4, which leaves a gap of 1.3 around the
        // disc. Ring lays out the ten rods before Turn tips the whole wheel upright, so the two
        // steps can't be swapped.
        var sun = AddLuminary(parent, "Sun", MeshDraft.Join(
            Shapes.Ball(4, 24).Gradient(Palette.Gold, Palette.Butter),
            Tubes.Rod(new(0, 0, 5.3f), new(0, 0, 6.1f), 0.62f).Paint(Palette.Butter).Ring(10).Turn(90, 0, 0)));

        // A mesh of its own, or it would be thinned with the ball when seen from afar.
        sun.CreateChild("Face").Show(Face().Scale(4), sun.Get<Renderer>()!.SharedMaterial).CastsShadows = false;
        // AddGlow hands back the material so that its blending can still be changed after the ball
        // is shown; the halo and the moonglow keep the default.
        AddGlow(sun, "Atmosphere Close", 8, 0.4f, Palette.Butter.WithAlpha(0.35f)).Blend = BlendMode.Additive;
        AddGlow(sun, "Atmosphere Far", 14, 0.2f, Palette.Orange.WithAlpha(0.3f)).Blend = BlendMode.Additive;
    }

    public static void AddMoon(SceneObject parent)
    {
        // The bite's centre lies 3.0 from the middle (2.6 and 1.5 along x and y), so its sphere of
        // 4.2 reaches 1.2 past the middle on the far side. That leaves a crescent about 5 - 1.2 =
        // 3.8 thick at its widest, before the 0.7 of rounding.
        var crescent = Field.Ellipsoid(Vector3.Zero, new Vector3(5, 5, 2.4f))
            .Subtract(Field.Sphere(new(2.6f, 1.5f, 0), 4.2f), 0.7f);
        var moon = AddLuminary(parent, "Moon", crescent.ToDraft(600).Gradient(Palette.Butter, Palette.Cream));
        AddGlow(moon, "Moonglow", 12, 0.1f, Palette.Sky.WithAlpha(0.25f));
    }

    /// <summary>Clouds that circle the first camera's line of sight, and so never cover the planet from there.</summary>
    public static void AddClouds(SceneObject parent)
    {
        var dice = new Dice(3);
        var clouds = parent.CreateChild("Clouds");
        var (shape, material) = (DraftObjects.ToMesh("Cloud", Cloud()), CloudMaterial);
        // The query is lazy, so the dice are thrown for a cloud's distance and then for its size,
        // cloud by cloud; turning it into a list first would change the sky. Spinning about the z
        // axis keeps each cloud's z, so the filter still holds as they move: at the limit a cloud
        // stays at least 24 * 0.835 = 20 from the axis.
        var near = Noise.Directions(CloudCount)
            .Where(direction => direction.Z > -0.55f)
            .Select(direction => direction * dice.Between(24, 28));
        foreach (var place in near.Concat(FarClouds))
        {
            var cloud = clouds.CreateChild("Cloud");
            cloud.Transform.LocalPosition = place;
            cloud.Transform.LocalRotation = Quaternion.LookRotation(Vector3.Forward.ProjectedOnPlane(place), place);
            // Size grows with distance, so far clouds look as large as near ones: the one at (-22,
            // 56, 90) is 108 away and gets a scale of about 4.3, against about 1 at a distance of
            // 25, before the random factor.
            cloud.Transform.LocalScale = new Vector3(dice.Between(0.9f, 1.3f) * place.Length() * CloudSizePerDistance);
            var renderer = cloud.Add<MeshRenderer>();
            (renderer.Mesh, renderer.SharedMaterial, renderer.CastsShadows) = (shape, material, false);
        }

        clouds.Spin(Vector3.Forward, CloudDegreesPerSecond);
    }

    /// <summary>
    /// Makes a new material at each read, which is why AddClouds reads it once and shares the
    /// result.
    /// </summary>
    public static Material CloudMaterial =>
        new Material { Name = "Cloud" }.Set(ShaderProperty.EmissionColor, Color.Hex(0x585E78));

    public static MeshDraft Cloud() => Field.Union(0.16f,
        Field.Sphere(new(-0.1f, 0.25f, 0), 0.95f),
        Field.Sphere(new(0.95f, 0.05f, 0.1f), 0.72f),
        Field.Sphere(new(-1.15f, -0.1f, 0), 0.62f),
        Field.Sphere(new(1.65f, -0.2f, 0), 0.45f),
        Field.Sphere(new(0.2f, -0.15f, -0.7f), 0.6f),
        Field.Sphere(new(-0.3f, -0.15f, 0.7f), 0.6f)).ToDraft(440).Gradient(Color.Hex(0xF2F4FF), Color.White);

    /// <summary>A contented face on the -z side of a ball of radius one.</summary>
    public static MeshDraft Face()
    {
        // Needs x * x + y * y to be at most 1, or the root is not a number. An eye at (0.33, 0.06)
        // gets z = -0.94.
        static Vector3 OnBall(float x, float y) => new(x, y, -MathF.Sqrt(1 - x * x - y * y));

        return MeshDraft.Join(
            Shapes.Ball(0.085f, 12).Scale(1, 1.25f, 0.5f).Paint(Palette.Bark.Shaded(1)).Move(OnBall(0.33f, 0.06f)).WithMirror(),
            Shapes.Ball(0.14f, 12).Scale(1, 0.2f, 0.7f).Paint(Palette.Coral.Lighter(0.2f))
                .PointAlong(OnBall(0.55f, 0)).Move(OnBall(0.55f, -0.16f)).WithMirror(),
            Tubes.Along(Spline.Through(3, OnBall(-0.18f, -0.14f), OnBall(0, -0.27f), OnBall(0.18f, -0.14f)), 0.04f, 6)
                .Paint(Palette.Bark.Shaded(1)));
    }

    private static SceneObject AddLuminary(SceneObject parent, string name, MeshDraft shape)
    {
        var body = parent.CreateChild(name);
        body.Transform.LocalPosition = SunPosition;
        // The forward axis runs from a point 30 behind the planet's centre, against Forward, to
        // the body. The back of the body, where the sun has its face, thus looks at that point and
        // not at the planet.
        body.Transform.LocalRotation = Quaternion.LookRotation(SunPosition + Vector3.Forward * 30);
        body.Show(shape, new Material(ShaderKind.Unlit) { Name = name }).CastsShadows = false;
        return body;
    }

    private static Material AddGlow(SceneObject parent, string name, float radius, float solidShare, Color color)
    {
        var material = new Material(ShaderKind.Atmosphere) { Name = name }
            .Set(ShaderProperty.HaloColor, color)
            .Set(ShaderProperty.HaloStart, solidShare);
        parent.CreateChild(name).Show(Shapes.Ball(radius, 20), material).CastsShadows = false;
        return material;
    }
}
