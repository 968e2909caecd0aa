namespace Lumenfold.Module.Dressing;

/// <summary>Finds an avatar's parts, which are the children of its geometry parent, by their names.</summary>
public static class AvatarParts
{
    private const string DefaultNumber = "001";
    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    private static readonly string[] ColorOnlyPrefixes = ["body", "head", "brow"];

    public static Transform? FindGeometryParent(SceneObject? avatar) =>
        avatar.IsAlive ? avatar.Transform.Find("Geometry/geo") ?? avatar.Transform.FindDeep("geo") : null;

    /// <summary>The model's own parts of a kind: those that begin with the part name and end in "001".</summary>
    public static List<SceneObject> Defaults(SceneObject? avatar, string partName) =>
        StartingWith(avatar, partName).FindAll(IsDefault);

    public static void DeleteDefault(SceneObject? avatar, string partName) =>
        Defaults(avatar, partName).ForEach(part => part.DestroyNow());

    internal static List<SceneObject> All(SceneObject? avatar) =>
        FindGeometryParent(avatar) is { } parent ? [.. parent.Children.ToArray().Select(child => child.Object)] : [];

    internal static List<SceneObject> StartingWith(SceneObject? avatar, string prefix) =>
        All(avatar).FindAll(part => part.Name.StartsWith(prefix, AnyCase));

    internal static List<SceneObject> Containing(SceneObject? avatar, string partName) =>
        partName.Length == 0 ? [] : All(avatar).FindAll(part => part.Name.Contains(partName, AnyCase));

    internal static bool IsDefault(SceneObject part) => ModelNameOf(part).EndsWith(DefaultNumber, AnyCase);

    internal static bool IsEyePart(string partName) => partName.Contains("eye", AnyCase);

    internal static bool HasOriginalPartInGeometry(SceneObject? avatar, string partName) =>
        !IsEyePart(partName) && Containing(avatar, partName).Count > 0;

    /// <summary>Destroys every part of a kind but one. The eyes are reshaped rather than replaced, so they always stay.</summary>
    internal static void DeleteOriginalPartInGeometry(SceneObject? avatar, string partName, SceneObject? keep = null)
    {
        if (!HasOriginalPartInGeometry(avatar, partName))
            return;

        foreach (var part in Containing(avatar, partName).Where(part => part != keep))
            part.DestroyNow();
    }

    /// <summary>
    /// Numbers the default parts that a colour only paints after that colour, so that it can be read back. A part is
    /// numbered once: only while its name still ends in the model's own number.
    /// </summary>
    internal static void RenameTextureOnlyParts(SceneObject? avatar, string? colorSuffix)
    {
        if (string.IsNullOrEmpty(colorSuffix))
            return;

        foreach (var part in All(avatar).Where(part => part.Name.EndsWith(DefaultNumber, AnyCase)))
        {
            if (ColorOnlyPrefixes.FirstOrDefault(prefix => part.Name.StartsWith(prefix, AnyCase)) is { } prefix)
            {
                part.GetOrAdd<RenamedPart>().ModelName ??= part.Name;
                part.Name = prefix + colorSuffix;
            }
        }
    }

    /// <summary>A part's name before any renaming: the default brows in colour 003 are not the model "brow003".</summary>
    internal static string ModelNameOf(SceneObject part) => part.Get<RenamedPart>()?.ModelName ?? part.Name;

    private sealed class RenamedPart : Component
    {
        public string? ModelName { get; set; }
    }
}
