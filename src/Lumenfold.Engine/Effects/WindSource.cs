namespace Lumenfold.Engine.Effects;

/// <summary>A gusty wind along its object's forward axis, which every cloth feels while the source is active.</summary>
public sealed class WindSource : Component
{
    /// <summary>The mean acceleration that it gives.</summary>
    public float Strength = 6f;

    /// <summary>How far gusts stray from the mean, as a share of it.</summary>
    public float Gustiness = 0.7f;

    /// <summary>Gusts a second.</summary>
    public float Frequency = 0.6f;

    /// <summary>The acceleration at a place now. Gusts travel, so that a chain ripples instead of swaying as one.</summary>
    internal Vector3 At(Vector3 point)
    {
        var phase = (float)(World.Time.Elapsed * Frequency * Math.Tau) - (point.X + point.Y + point.Z) * 2;
        var gust = 0.65f * MathF.Sin(phase) + 0.35f * MathF.Sin(phase * 2.3f);
        var flutter = 0.4f * MathF.Sin(phase * 1.7f);
        return (Transform.Forward * (1 + Gustiness * gust) + Transform.Right * Gustiness * flutter) * Strength;
    }
}
