namespace Lumenfold.Module.Planet.Configuration;

/// <summary>The building table as its file has it.</summary>
public sealed class BuildingConfig
{
    public List<BuildingData>? buildings;

    /// <summary>The buildings that every planet shows.</summary>
    public List<int>? defaultBids;
}

/// <summary>One thing that can stand on the planet, and where.</summary>
public struct BuildingData
{
    public int id;

    /// <summary>The location of its template in the asset package.</summary>
    public string? name;

    public int category;
    public int subCategory;
    public List<float>? position;

    /// <summary>Euler angles in degrees.</summary>
    public List<float>? rotation;

    public List<float>? scale;

    /// <summary>The location of a treasure box's template; other buildings do without.</summary>
    public string? prefabPath;

    public readonly Vector3 GetPosition() => ToVector(position) ?? Vector3.Zero;

    public readonly Vector3 GetRotation() => ToVector(rotation) ?? Vector3.Zero;

    public readonly Vector3 GetScale() => ToVector(scale) ?? Vector3.One;

    internal readonly bool HasWholeTransform() => position?.Count == 3 && rotation?.Count == 3 && scale?.Count == 3;

    private static Vector3? ToVector(List<float>? numbers) => numbers is [var x, var y, var z] ? new Vector3(x, y, z) : null;
}
