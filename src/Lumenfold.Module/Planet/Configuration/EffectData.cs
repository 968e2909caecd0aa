namespace Lumenfold.Module.Planet.Configuration;

/// <summary>The table of house effects as its file has it.</summary>
public sealed class EffectConfig
{
    public List<EffectData>? effects;
}

/// <summary>A decoration that can be put on a mushroom house.</summary>
public struct EffectData
{
    public int id;

    /// <summary>The location of its template in the asset package.</summary>
    public string? name;

    public string? prefabPath;
}
