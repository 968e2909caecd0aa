namespace Lumenfold.Engine.Scenes;

/// <summary>The named layers that an object can lie on.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Player = 6;
    public const int Terrain = 7;
    public const int Building = 8;
}

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => new(0);
    public static LayerMask All => new(~0);

    /// <summary>What a ray hits unless it is told otherwise.</summary>
    public static LayerMask Raycast => All.Without(Layers.IgnoreRaycast);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
            bits |= 1 << layer;
        return new LayerMask(bits);
    }

    public LayerMask Without(params ReadOnlySpan<int> layers) => new(Bits & ~Of(layers).Bits);

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
