namespace Lumenfold.Module.Planet.Configuration;

/// <summary>The table of mushroom-house skins as its file has it.</summary>
public sealed class MushRoomBuildConfig
{
    public List<MushRoomBuildData>? buildings;
}

/// <summary>The skins of one mushroom-house building.</summary>
public struct MushRoomBuildData
{
    public int id;
    public List<MaterialTarget>? materialTargets;
}

/// <summary>A material slot that a skin changes.</summary>
public sealed class MaterialTarget
{
    /// <summary>The renderer's path below the house, or the name of the one child that carries it.</summary>
    public string? targetPath;

    public int materialIndex;

    /// <summary>For a skin index that has no state.</summary>
    public SkinState? defaultState;

    public List<SkinState?>? states;
}

/// <summary>What one skin does to one material slot.</summary>
public sealed class SkinState
{
    /// <summary>Locations of textures; the first is applied.</summary>
    public List<string>? assets;

    public List<MaterialOverride>? overrides;
}

/// <summary>Which value of a <see cref="MaterialOverride"/> applies.</summary>
public enum OverrideType
{
    Color,
    Float,
    Texture,
    Int,
}

/// <summary>A material property that a skin sets.</summary>
public sealed class MaterialOverride
{
    public string? propertyName;
    public OverrideType type;
    public string? stringValue;
    public float floatValue;
    public Color colorValue;
}
