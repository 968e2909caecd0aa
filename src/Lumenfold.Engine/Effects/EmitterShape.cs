namespace Lumenfold.Engine.Effects;

/// <summary>Where particles are born, and which way they set off.</summary>
public enum EmitterShape
{
    /// <summary>On a level disc, heading up and leaning outward by up to the cone's angle.</summary>
    Cone,

    /// <summary>Inside a ball, heading outward.</summary>
    Sphere,

    /// <summary>On the skin of a ball, heading outward.</summary>
    Shell,

    /// <summary>Inside the upper half of a ball, heading outward.</summary>
    Dome,

    /// <summary>On a level circle, heading outward.</summary>
    Ring,

    /// <summary>Inside a box, heading up.</summary>
    Box,
}
