using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Effects;

/// <summary>Emits and moves particles, which are drawn as pictures that face the camera.</summary>
public sealed class ParticleSystem : Component, ISimulated
{
    // Bounds on what a template can ask for.
    private const int MostParticles = 10_000;
    private const int MostPrewarmSteps = 120;
    private const float PrewarmStep = 0.05f;
    private const float ShortestDuration = 0.01f;

    public Material? Material;
    public ParticleEmission Emission = new();
    public ParticleLife Life = new();
    public int MaxParticles = 200;

    /// <summary>The seconds of one cycle of emission.</summary>
    public float Duration = 1f;

    public bool Loop = true;
    public bool PlayOnEnable = true;

    /// <summary>Starts as if it had been running for a lifetime already.</summary>
    public bool Prewarm;

    /// <summary>Leaves particles where they were born when the emitter moves, rather than carrying them along.</summary>
    public bool WorldSpace;

    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float owed;

    // Deferred to the first step, because an effect is usually placed just after it is made.
    private bool warmUpPending;

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || count > 0;

    /// <summary>The live particles, to read or to change in place.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Takes the particles' positions into the world.</summary>
    public Matrix4x4 ToWorld => WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    /// <summary>Takes the particles' sizes into the world.</summary>
    public float SizeScale => Vector3.TransformNormal(Vector3.UnitY, Transform.LocalToWorld).Length();

    private Matrix4x4 Emitter => WorldSpace ? Transform.LocalToWorld : Matrix4x4.Identity;

    /// <summary>Starts this system and the active ones below it; those that are emitting already carry on.</summary>
    public void Play()
    {
        foreach (var system in Object.GetAllInChildren<ParticleSystem>())
            system.Begin();
    }

    /// <summary>Ends the emission of this system and those below it. Live particles run their course unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var system in Object.GetAllInChildren<ParticleSystem>())
            system.End(clear);
    }

    public void Simulate(float deltaTime)
    {
        if (!IsPlaying)
            return;
        if (warmUpPending)
            WarmUp();

        var emitter = Emitter;
        for (var i = count - 1; i >= 0; i--)
        {
            Life.Advance(ref particles[i], deltaTime, emitter);
            if (particles[i].Age >= particles[i].Lifetime)
                Remove(i);
        }

        if (IsEmitting)
            Emit(deltaTime, emitter);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable() => End(clear: true);

    private void Begin()
    {
        if (IsEmitting)
            return;

        Array.Resize(ref particles, Math.Max(count, Math.Clamp(MaxParticles, 0, MostParticles)));
        IsEmitting = true;
        cycleTime = 0;
        owed = 0;
        warmUpPending = Prewarm;
    }

    private void End(bool clear)
    {
        IsEmitting = false;
        if (clear)
            count = 0;
    }

    // Keeps the order of birth, or overlapping particles would flicker as they swapped places.
    private void Remove(int index)
    {
        count--;
        Array.Copy(particles, index + 1, particles, index, count - index);
    }

    private void WarmUp()
    {
        warmUpPending = false;
        var steps = (int)Math.Min(Emission.Lifetime.Max / PrewarmStep, MostPrewarmSteps);
        for (var step = 0; step < steps; step++)
            Simulate(Emission.Lifetime.Max / steps);
    }

    private void Emit(float seconds, in Matrix4x4 emitter)
    {
        var duration = Math.Max(Duration, ShortestDuration);
        var from = cycleTime;
        cycleTime += seconds;
        owed += Emission.Rate * (Loop ? seconds : Math.Min(cycleTime, duration) - from);
        var steady = (int)owed;
        owed -= steady;

        // Births are spread over the step, so that a slow frame does not make a clump.
        for (var i = 0; i < steady && count < particles.Length; i++)
            Spawn(seconds * (steady - i - 1) / steady, emitter);

        EmitBursts(from, cycleTime, emitter);
        if (cycleTime < duration)
            return;

        cycleTime %= duration;
        IsEmitting = Loop;
        if (Loop)
            EmitBursts(0, cycleTime, emitter);
    }

    private void EmitBursts(float from, float until, in Matrix4x4 emitter)
    {
        foreach (var burst in Emission.Bursts)
        {
            for (var i = 0; burst.Time >= from && burst.Time < until && i < burst.Count && count < particles.Length; i++)
                Spawn(0, emitter);
        }
    }

    private void Spawn(float age, in Matrix4x4 emitter)
    {
        var particle = Emission.Create(World.Random);
        particle.Position = Vector3.Transform(particle.Position, emitter);
        particle.Velocity = Vector3.TransformNormal(particle.Velocity, emitter);
        Life.Advance(ref particle, age, emitter);
        particles[count++] = particle;
    }
}
