using Lumenfold.Rendering.Gpu;
using Lumenfold.Rendering.Visibility;

namespace Lumenfold.Rendering.Passes;

/// <summary>The key light and the ambience that hold in a world for one picture.</summary>
internal readonly struct Lighting
{
    // Far enough below the camera that "up" is the same all over a flat scene.
    private const float FlatWorldRadius = 1e4f;

    // Shader time wraps before a float grows too coarse for smooth ripples.
    private const double TimeLoop = 3600;

    public Lighting(World world, Ambience daylight)
    {
        Ambience? strongest = null;
        foreach (var ambience in world.Active<Ambience>())
        {
            if (strongest is null || ambience.Priority >= strongest.Priority)
                strongest = ambience;
        }

        foreach (var light in world.Active<Light>())
        {
            if (Key is null || light.Intensity > Key.Intensity)
                Key = light;
        }

        Ambience = strongest ?? daylight;
    }

    public Light? Key { get; }

    public Ambience Ambience { get; }

    /// <summary>All that the shaders need, with shadows still off.</summary>
    public ViewUniforms UniformsFor(in CameraView view)
    {
        var camera = view.Camera;
        var isOpaque = camera.ClearMode == ClearMode.Sky || camera.BackgroundColor.A >= 1;
        var ambient = camera.World.Graphics.AmbientColor.ToLinear();
        return new ViewUniforms
        {
            WorldToClip = view.WorldToClip,
            Eye = new Vector4(view.Position, camera.Orthographic ? 1 : 0),
            EyeForward = new Vector4(view.Forward, (float)(camera.World.Time.Elapsed % TimeLoop)),
            EyeRight = (view.Right * view.HalfSize.X).AsVector4(),
            EyeUp = (view.Up * view.HalfSize.Y).AsVector4(),
            Globe = (view.Globe?.Center ?? view.Position - view.Up * FlatWorldRadius).AsVector4(),
            ToLight = (-(Key?.Transform.Forward ?? view.Forward)).AsVector4(),
            KeyLight = Key is null ? Vector4.Zero : Key.Color.ToLinear() * Ambience.KeyTint.ToLinear() * Key.Intensity,
            SkyFill = (Ambience.SkyFill.ToLinear() * ambient) with { W = Ambience.Night },
            GroundFill = (Ambience.GroundFill.ToLinear() * ambient) with { W = isOpaque ? 1 : 0 },
            RimLight = Ambience.Rim.ToLinear(),
        };
    }
}
