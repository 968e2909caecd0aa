namespace Lumenfold.Engine.Effects;

/// <summary>A number of particles born together, at a time within each cycle of their system.</summary>
public struct ParticleBurst(float time, int count)
{
    public float Time = time;
    public int Count = count;
}

/// <summary>When and where a system's particles are born, and what they start with.</summary>
public sealed class ParticleEmission
{
    /// <summary>Particles a second, besides the bursts.</summary>
    public float Rate = 10f;

    public ParticleBurst[] Bursts = [];
    public EmitterShape Shape;
    public float Radius = 0.1f;

    /// <summary>Degrees from the up axis.</summary>
    public float ConeAngle = 20f;

    public Vector3 BoxSize = Vector3.One;
    public Spread Lifetime = 1f;
    public Spread Speed = 1f;
    public Spread Size = 0.2f;
    public Spread Rotation;
    public Spread Spin;

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors = [Color.White];

    /// <summary>A new particle, in the emitter's own space.</summary>
    internal Particle Create(Random random)
    {
        var (position, heading) = Place(random);
        return new Particle
        {
            Position = position,
            Velocity = heading * Speed.Draw(random),
            Lifetime = Lifetime.Draw(random),
            BirthSize = Size.Draw(random),
            BirthColor = Colors.Length > 0 ? Colors[random.Next(Colors.Length)] : Color.White,
            Rotation = Rotation.Draw(random),
            Spin = Spin.Draw(random),
            Phase = random.NextSingle() * MathF.Tau,
        };
    }

    private (Vector3 Position, Vector3 Heading) Place(Random random)
    {
        var (sine, cosine) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var level = new Vector3(cosine, 0, sine);
        var share = random.NextSingle();
        switch (Shape)
        {
            case EmitterShape.Cone:
                var lean = float.DegreesToRadians(ConeAngle) * MathF.Sqrt(share);
                return (level * Radius * MathF.Sqrt(share), level * MathF.Sin(lean) + Vector3.UnitY * MathF.Cos(lean));
            case EmitterShape.Ring:
                return (level * Radius, level);
            case EmitterShape.Box:
                var corner = new Vector3(share, random.NextSingle(), random.NextSingle());
                return ((corner - new Vector3(0.5f)) * BoxSize, Vector3.UnitY);
            default:
                var height = Shape == EmitterShape.Dome ? share : share * 2 - 1;
                var outward = level * MathF.Sqrt(1 - height * height) + Vector3.UnitY * height;
                var depth = Shape == EmitterShape.Shell ? 1 : MathF.Cbrt(random.NextSingle());
                return (outward * Radius * depth, outward);
        }
    }
}
