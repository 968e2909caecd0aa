namespace Lumenfold.Engine.Graphics;

/// <summary>How a surface is shaded; <see cref="ShaderProperty"/> says which properties each kind reads.</summary>
public enum ShaderKind
{
    /// <summary>Soft clay under the key light and the sky: vertex colour times texture times base colour.</summary>
    Lit,

    /// <summary>Vertex colour times texture times base colour, whatever the light. Particles use it too.</summary>
    Unlit,

    /// <summary>
    /// Rippling, glinting water, always blended. The vertex colour's red says how near the shore is: 0 in open water,
    /// 1 at the waterline, where the foam laps.
    /// </summary>
    Water,

    /// <summary>A sphere that shows as a soft halo around what stands inside it, fading to its edge; always blended.</summary>
    Atmosphere,
}
