namespace Lumenfold.Engine.Effects;

/// <summary>A range from which each particle draws its own value.</summary>
public struct Spread(float min, float max)
{
    public float Min = min;
    public float Max = max;

    public static implicit operator Spread(float value) => new(value, value);

    public readonly float Draw(Random random) => random.Range(Min, Max);
}
