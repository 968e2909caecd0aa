namespace Lumenfold.Content.Modelling;

/// <summary>Random numbers that are the same in every build.</summary>
public sealed class Dice(int seed)
{
    private int throws;

    /// <summary>A number from 0 up to 1.</summary>
    public float Next() => Noise.Hash(seed, throws++, 0);

    public float Between(float low, float high) => float.Lerp(low, high, Next());

    /// <summary>A number within the given distance of zero.</summary>
    public float Spread(float reach) => Between(-reach, reach);

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[(int)(Next() * choices.Count)];

    public Vector3 Direction()
    {
        var height = Spread(1);
        var (sine, cosine) = MathF.SinCos(Spread(MathF.PI));
        var radius = MathF.Sqrt(1 - height * height);
        return new Vector3(radius * cosine, height, radius * sine);
    }
}
