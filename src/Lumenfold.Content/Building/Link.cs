using System.Runtime.CompilerServices;

namespace Lumenfold.Content.Building;

/// <summary>Lets templates refer to a built-in resource by its path, where they would otherwise each carry a copy.</summary>
public static class Link
{
    private const string StandInName = "(link)";

    /// <summary>An empty stand-in for the resource that some recipe puts at this path; good only for assigning.</summary>
    public static T To<T>(string resourcePath)
        where T : Asset
    {
        var standIn = (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        standIn.Name = StandInName;
        standIn.ResourcePath = resourcePath;
        return standIn;
    }

    /// <summary>Has the asset written once, as the resource at this path, so that all its users share one object.</summary>
    public static T SharedAs<T>(this T asset, string resourcePath)
        where T : Asset
    {
        asset.ResourcePath = resourcePath;
        return asset;
    }

    internal static bool IsStandIn(Asset asset) => asset.Name == StandInName;
}
