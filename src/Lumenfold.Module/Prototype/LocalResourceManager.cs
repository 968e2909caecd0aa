/*
 * Turns names and items into templates by joining a folder and a name and asking the engine's
 * built-in resources. LoadItemPrefab picks the folder from the item's slot, and the three named
 * loaders share Load, which reports the outcome and returns null when nothing is found.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Prototype;

/// <summary>Finds the prototype's characters and items among the built-in resources.</summary>
public sealed class LocalResourceManager : Component
{
    /// <summary>
    /// Joined to the name as it stands, so each folder must keep its final slash: "Characters/" and
    /// "Character1" give "Characters/Character1".
    /// </summary>
    public string characterPath = "Characters/";
    public string clothingPath = "Clothing/";
    public string stylePath = "Styles/";
    public bool enableDebugLogs = true;

    private PrefixedLog log => new("LocalResourceManager: ", enableDebugLogs);

    /// <summary>A code that names no slot counts as a colour.</summary>
    public static ItemType GetItemType(int code) => Enum.IsDefined((ItemType)code) ? (ItemType)code : ItemType.Color;

    /// <summary>
    /// A fixed list, as are the two below; no resource is looked up to confirm the names.
    /// </summary>
    public static string[] GetAvailableCharacters() => ["DefaultCharacter", "Character1", "Character2"];

    public static string[] GetAvailableClothing() => ["TShirt", "Jeans", "Sneakers", "Dress"];

    public static string[] GetAvailableStyles() => ["ShortHair", "LongHair", "BlueEyes", "BrownEyes"];

    public Template? LoadCharacter(string name) => Load(characterPath + name, "数字人");

    public Template? LoadClothing(string name) => Load(clothingPath + name, "衣服");

    public Template? LoadStyle(string name) => Load(stylePath + name, "风格");

    /// <summary>
    /// Takes the whole path, folder included, and loads the template to find out.
    /// </summary>
    public bool CheckResourceExists(string path) => World.Resources.Load<Template>(path) is not null;

    public Template? LoadItemPrefab(ItemData? item)
    {
        if (item is null)
        {
            DebugError("ItemData为空");
            return null;
        }

        // The ranges rest on the numeric order of ItemType: 1001 to 1004 are styles and 2001 to
        // 2008 clothing. Color, OldHair and unknown codes such as 1500, which become Color, give
        // null.
        switch (GetItemType(item.type))
        {
            case >= ItemType.Hair and <= ItemType.Brows:
                return LoadStyle(item.name);
            case >= ItemType.Top and <= ItemType.Face:
                return LoadClothing(item.name);
            case var other:
                log.DebugWarning($"未知的物品类型: {other}");
                return null;
        }
    }

    private Template? Load(string path, string kind)
    {
        var template = World.Resources.Load<Template>(path);
        if (template is null)
            DebugError($"无法加载{kind}预制体: {path}");
        else
            log.Debug($"成功加载{kind}预制体: {path}");
        return template;
    }

    private void DebugError(string text)
    {
        if (enableDebugLogs)
            log.Error(text);
    }
}
