/*
 * Assembles the night set as one detached object that the caller packs up. An Ambience carries the
 * light, the moon comes from Heavens, and stars and fireflies are particle swarms that start from
 * AddSwarm and are then adjusted. Pools of light are computed from the garden's placements and the
 * terrain, then joined into one additive mesh. AddSwarm is also used for the festive snowfall, so
 * a change to its defaults reaches beyond the night.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Content.Planet.Layout;
using Lumenfold.Engine.Effects;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Planet.Scenery;

/// <summary>What night brings: blue light, the moon, stars and fireflies.</summary>
internal static class NightSet
{
    private const int SparkleSize = 64;
    private const float PoolRadius = 2.3f;
    private const float PoolLift = 0.07f;

    private static readonly Site[] LitYards = [Sites.Campfire, Sites.BreadStall, Sites.ReadingNook];

    public static SceneObject Build()
    {
        var night = SceneObject.Detached("NIGHT");
        var mood = night.Add<Ambience>();
        // Ranks above the daylight, which leaves its priority unset, and below the festive set,
        // which uses 2.
        mood.Priority = 1;
        mood.Night = 1;

        // The game dims the sun and the fill at night; these turn what is left into moonlight.
        mood.KeyTint = Color.Hex(0x96A6D5) * 1.68f;
        mood.SkyFill = Color.Hex(0x9FABEB);
        mood.GroundFill = Color.Hex(0x9382BF);
        mood.Rim = Color.Hex(0x9CC0FF);
        mood.Horizon = Color.Hex(0x4660BE).WithAlpha(0.8f);
        mood.Zenith = Color.Hex(0x141648).WithAlpha(0.8f);

        Heavens.AddMoon(night);
        var sparkle = Shining("Sparkle").Set(ShaderProperty.BaseMap, Sparkle());
        // The two fields are about equally dense: 60 * 130 / 24 is 325 square units a star, and
        // 110 * 130 / 50 is 286.
        AddStars(night.CreateChild("star"), sparkle, height: 60, count: 24);
        AddStars(night.CreateChild("star01"), sparkle, height: 110, count: 50);
        night.CreateChild("Lamplight").Show(LightPools(), Shining("Lamplight")).CastsShadows = false;
        AddFireflies(night.CreateChild("Fireflies"));
        return night;
    }

    /// <summary>The game hangs these on the camera, turned so that x runs down the screen and z across it.</summary>
    private static void AddStars(SceneObject field, Material sparkle, float height, int count)
    {
        var stars = field.AddSwarm(sparkle, count, lifetime: 6);
        stars.Emission.Shape = EmitterShape.Box;
        stars.Emission.BoxSize = new Vector3(height, 1, 130);
        stars.Emission.Size = new Spread(1.2f, 3);
        stars.Emission.Colors = [Color.White, Palette.Butter, Palette.Sky];
    }

    /// <summary>The engine has one light, so what lanterns and crystals cast is laid on the ground as glowing discs.</summary>
    private static MeshDraft LightPools() => MeshDraft.Join(
        from entry in Garden.AllYear
        where entry.Placement.Prop.Glow != null
        select LightPool(entry.Placement.Direction, entry.Placement.Prop.Glow!.Value))
        .Append(LitYards.Select(site => LightPool(site.Spot.Up, Palette.Orange)));

    /// <summary>
    /// Opacity falls from 0.62 at the centre to 0.22 at half the radius and to nothing at the rim.
    /// The clamp matters: a rim point that rounding puts just past the radius would otherwise raise
    /// a negative number to the power 1.5, which is not a number.
    /// </summary>
    private static MeshDraft LightPool(Vector3 centre, Color color)
    {
        var spot = Spot.Facing(centre, centre.Perpendicular);
        return Shapes
            .Sheet(14, 4, (u, v) =>
            {
                // The sheet is wrapped into a disc: u goes round, and v runs from the rim at 0 to
                // the centre at 1, where the whole edge meets in one point.
                var direction = spot.Turned(-360 * u).FromMap(Vector2.UnitY * PoolRadius * (1 - v));
                // Takes the higher of ground and water, so that a pool beside the lake lies on the
                // surface and not on the lake bed; the lift keeps it clear of what it covers.
                return direction * (MathF.Max(Terrain.Height(direction), Lake.WaterLevel) + PoolLift);
            })
            .Paint(point => color.WithAlpha(
                0.62f * MathF.Pow(1 - float.Clamp01(Spot.Distance(centre, point.Normalized) / PoolRadius), 1.5f)));
    }

    private static void AddFireflies(SceneObject swarm)
    {
        var flies = swarm.AddSwarm(Shining("Firefly"), count: 260, lifetime: 7);
        flies.Emission.Shape = EmitterShape.Shell;
        // The shell is centred on the planet, so the flies start 1.3 above the general ground
        // level, whatever the hills below them do.
        flies.Emission.Radius = Terrain.Level + 1.3f;
        flies.Emission.Size = new Spread(0.16f, 0.3f);
        flies.Emission.Colors = [Palette.Butter, Palette.Lime];
        flies.Life.Drift = 0.35f;
        flies.Life.Twinkle = 0.6f;
        flies.Life.TwinkleFrequency = 0.7f;
    }

    /// <summary>Adds particles that fade in and out, about so many at a time from the first frame on.</summary>
    public static ParticleSystem AddSwarm(this SceneObject owner, Material material, int count, float lifetime)
    {
        var swarm = owner.Add<ParticleSystem>();
        swarm.Material = material;
        swarm.MaxParticles = count;
        swarm.Prewarm = true;
        // Rate times lifetime equals the count, so births balance deaths at the particle limit: 24
        // stars living 6 seconds need 4 a second. This replaces the whole emission, so callers
        // must set shape, size and speed afterwards.
        swarm.Emission = new ParticleEmission { Rate = count / lifetime, Lifetime = lifetime, Speed = 0 };
        swarm.Life.Tints = [Color.White.WithAlpha(0), Color.White, Color.White, Color.White, Color.White.WithAlpha(0)];
        return swarm;
    }

    private static Material Shining(string name) => new(ShaderKind.Unlit) { Name = name, Blend = BlendMode.Additive };

    /// <summary>A four-pointed star.</summary>
    private static Texture Sparkle()
    {
        var pixels = Enumerable.Range(0, SparkleSize * SparkleSize).SelectMany(pixel =>
        {
            // Maps pixel centres to the range -1 to 1, so the first of the 64 columns lies at
            // -0.984.
            var offset = new Vector2(pixel % SparkleSize + 0.5f, pixel / SparkleSize + 0.5f) * 2 / SparkleSize - Vector2.One;
            var rays = Vector2.SquareRoot(Vector2.Abs(offset));
            // The sum of the roots stays small along the axes and grows quickly between them,
            // which gives the points: (0.5, 0) yields 0.71 and is opaque, while (0.5, 0.5) yields
            // 1.41 and is clear.
            return new byte[] { 255, 255, 255, (byte)(255 * float.SmoothStep(1.05f, 0.75f, rays.X + rays.Y)) };
        });
        return new Texture(SparkleSize, SparkleSize, [.. pixels]) { Name = "Sparkle" };
    }
}
