namespace Lumenfold.Module.Core;

/// <summary>Deep searches of the scene graph, and dictionary access that tolerates null.</summary>
public static class GameToolEx
{
    /// <summary>Tests the direct children before anything deeper; without a root it searches the scenes.</summary>
    public static Transform? DeepFindTransform(this Transform? root, string? name)
    {
        if (name.IsEmpty())
            return null;
        if (!root.IsAlive)
            return World.Current.Scenes.Find(name)?.Transform;
        if (root.Find(name) is { } direct)
            return direct;

        foreach (var child in root.Children)
        {
            if (child.DeepFindTransform(name) is { } deeper)
                return deeper;
        }

        return null;
    }

    public static Transform? DeepFind(this Transform? root, string? name) => root.DeepFindTransform(name);

    /// <summary>Without a name, the root's own component.</summary>
    public static T? DeepFindComponent<T>(this Transform? root, string? name) where T : Component =>
        (name.IsEmpty() ? root : root.DeepFind(name))?.Object.Get<T>();

    /// <summary>A null value removes the entry.</summary>
    public static void SetValue<K, V>(this Dictionary<K, V>? dictionary, K? key, V? value) where K : notnull
    {
        if (dictionary is null || key is null)
            return;

        if (value is null)
            dictionary.Remove(key);
        else
            dictionary[key] = value;
    }

    public static V? GetValue<K, V>(this Dictionary<K, V>? dictionary, K? key) where K : notnull =>
        dictionary is null || key is null ? default : dictionary.GetValueOrDefault(key);
}
