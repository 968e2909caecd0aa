namespace Lumenfold.Engine.Effects;

/// <summary>One live particle, in the space of its system.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>The turn of its picture on screen, in degrees.</summary>
    public float Rotation;

    /// <summary>Degrees a second.</summary>
    public float Spin;

    /// <summary>The width to draw it at, which follows from its size at birth and its age.</summary>
    public float Size;

    public Color Color;
    public float BirthSize;
    public Color BirthColor;

    /// <summary>An angle that sets its drift and twinkle apart from its neighbours'.</summary>
    public float Phase;
}
