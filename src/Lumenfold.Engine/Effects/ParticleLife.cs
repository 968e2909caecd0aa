namespace Lumenfold.Engine.Effects;

/// <summary>What happens to a particle between its birth and its death.</summary>
public sealed class ParticleLife
{
    /// <summary>An acceleration along the emitter's own axes, so that "down" is right anywhere on a planet.</summary>
    public Vector3 Gravity;

    /// <summary>An acceleration toward the emitter's origin.</summary>
    public float Pull;

    /// <summary>How fast speed is lost; 1 loses about two thirds in a second.</summary>
    public float Drag;

    /// <summary>The speed of an aimless wandering, on top of the velocity.</summary>
    public float Drift;

    /// <summary>Changes of course a second.</summary>
    public float DriftFrequency = 0.5f;

    /// <summary>Degrees a second round the emitter's up axis.</summary>
    public float Orbit;

    /// <summary>How deeply the alpha pulses, from 0 to 1.</summary>
    public float Twinkle;

    public float TwinkleFrequency = 2f;

    /// <summary>Factors of the size at birth, evenly spaced over the life.</summary>
    public float[] Sizes = [];

    /// <summary>Tints of the colour at birth, evenly spaced over the life.</summary>
    public Color[] Tints = [];

    /// <param name="emitter">The emitter's frame, in the particle's space.</param>
    internal void Advance(ref Particle particle, float seconds, in Matrix4x4 emitter)
    {
        var offset = particle.Position - emitter.Translation;
        var scale = Vector3.TransformNormal(Vector3.UnitY, emitter).Length();
        var acceleration = Vector3.TransformNormal(Gravity, emitter) - offset.Normalized * Pull * scale;
        particle.Velocity = (particle.Velocity + acceleration * seconds) / (1 + Drag * seconds);
        particle.Position += particle.Velocity * seconds;
        if (Drift != 0)
            particle.Position += Wander(particle) * Drift * scale * seconds;
        if (Orbit != 0)
        {
            var up = Vector3.TransformNormal(Vector3.UnitY, emitter).Normalized;
            var turn = Quaternion.CreateFromAxisAngle(up, float.DegreesToRadians(Orbit * seconds));
            particle.Position += Vector3.Transform(offset, turn) - offset;
        }

        particle.Age += seconds;
        particle.Rotation += particle.Spin * seconds;
        Style(ref particle);
    }

    // Three unrelated rates, so that the path never visibly repeats.
    private Vector3 Wander(in Particle particle)
    {
        var angle = particle.Age * DriftFrequency * MathF.Tau;
        return Vector3.Sin(new Vector3(1f, 0.71f, 1.23f) * angle + new Vector3(1, 7, 13) * particle.Phase);
    }

    private void Style(ref Particle particle)
    {
        var progress = particle.Age < particle.Lifetime ? particle.Age / particle.Lifetime : 1;
        particle.Size = particle.BirthSize;
        particle.Color = particle.BirthColor;
        if (Sizes.Length > 0)
        {
            var (from, to, amount) = Between(Sizes, progress);
            particle.Size *= float.Lerp(from, to, amount);
        }

        if (Tints.Length > 0)
        {
            var (from, to, amount) = Between(Tints, progress);
            particle.Color *= Color.Lerp(from, to, amount);
        }

        if (Twinkle > 0)
        {
            var pulse = 0.5f + 0.5f * MathF.Sin(particle.Age * TwinkleFrequency * MathF.Tau + particle.Phase);
            particle.Color = particle.Color.WithAlpha(particle.Color.A * (1 - Twinkle * pulse));
        }
    }

    private static (T From, T To, float Amount) Between<T>(T[] stops, float progress)
    {
        var place = progress * (stops.Length - 1);
        var index = (int)place;
        return (stops[index], stops[Math.Min(index + 1, stops.Length - 1)], place - index);
    }
}
