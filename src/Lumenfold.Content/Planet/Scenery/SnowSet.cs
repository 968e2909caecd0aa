/*
 * Assembles the festive set as one detached object: an Ambience, a snowfall built on NightSet's
 * AddSwarm, and the garden's festive props. The snowfall's height, speed and particle lifetime
 * depend on one another, so they are derived from two constants.
 */
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Content.Planet.Layout;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Effects;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Flow;

namespace Lumenfold.Content.Planet.Scenery;

/// <summary>What the festive planet adds: falling snow, a bright cold light, snowmen, gifts and red lanterns.</summary>
internal static class SnowSet
{
    private const float FallHeight = 9f;
    private const float FallSpeed = 1.1f;

    public static SceneObject Build()
    {
        var snow = SceneObject.Detached("Snow_prefabs");

        // The festive look dims the sun, so the light from the snow has to make up for it.
        var mood = snow.Add<Ambience>();
        mood.Priority = 2;
        mood.KeyTint = Color.Hex(0xFFF4E8) * 1.35f;
        mood.SkyFill = Color.Hex(0xD0D8F2);
        mood.GroundFill = Color.Hex(0xC0C4DC);
        mood.Horizon = Color.Hex(0xE4F0FF).WithAlpha(0.75f);

        AddSnowfall(snow.CreateChild("Snowfall"));
        // Grouping by prop builds a prop once and clones it for each place. The built ornament
        // serves as the pattern and is not itself put in the set.
        foreach (var kind in Garden.Festive.GroupBy(placed => placed.Prop))
        {
            var ornament = kind.Key.BuildYielding();
            foreach (var placed in kind)
                ornament.Clone(snow.Transform).Transform.SetPose(placed.Position, placed.Rotation);
        }

        return snow;
    }

    private static void AddSnowfall(SceneObject sky)
    {
        var material = new Material(ShaderKind.Unlit) { Name = "Snowflake", Blend = BlendMode.Transparent };
        // A flake lives as long as its fall takes, 9 / 1.1 = 8.2 seconds, which makes about 171
        // new flakes a second.
        var flakes = sky.AddSwarm(material, count: 1400, lifetime: FallHeight / FallSpeed);
        flakes.Emission.Shape = EmitterShape.Shell;
        // Falling 9 from here ends 1 below the ground level, so flakes reach the hollows too
        // before they vanish.
        flakes.Emission.Radius = Terrain.Level - 1 + FallHeight;
        // Negative speed sends the flakes from the shell inwards; the steering below is given the
        // same speed.
        flakes.Emission.Speed = -FallSpeed;
        flakes.Emission.Size = new Spread(0.16f, 0.34f);
        flakes.Life.Drift = 0.3f;

        var steering = sky.Add<SnowToPlanetCore>();
        steering.planetCenter = sky.Transform;
        steering.snowSpeed = FallSpeed;
    }
}
