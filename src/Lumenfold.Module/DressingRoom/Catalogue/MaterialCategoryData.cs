using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.DressingRoom;

/// <summary>The data of both catalogue replies: the sub-categories, in display order.</summary>
public sealed class MaterialCategoryData
{
    public List<MaterialCategoryEntity>? entities;
}

/// <summary>One sub-category, which is one sub-tab of the dressing room and one slot of the avatar.</summary>
public sealed class MaterialCategoryEntity
{
    public int category;
    public string? name;

    /// <summary>The items, when the reply carries them.</summary>
    public List<MaterialInfo>? materials;

    /// <summary>1 when a tap on the selected item takes it off.</summary>
    public int allowUnequip = 2;
}

/// <summary>A catalogue reply with its envelope.</summary>
public sealed class MaterialCategoryResponse
{
    public ResponseStatus? status;
    public MaterialCategoryData? data;
}

/// <summary>The status in a reply's envelope.</summary>
public sealed class ResponseStatus
{
    public string? statuscode;
    public string? message;
}
