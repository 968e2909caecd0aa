using Lumenfold.Engine.Assets.Format;
using Lumenfold.Engine.Assets.Packages;

namespace Lumenfold.Content.Building;

/// <summary>What one run of a recipe was made from, and what it gave.</summary>
/// <param name="Stamp">The digest of the recipe's sources.</param>
/// <param name="Shapes">For each type that it stored, the digest of that type's stored members and their defaults.</param>
/// <param name="Files">The digest of each file, by its path in the output.</param>
/// <param name="Packaged">Its entries in the asset package.</param>
/// <param name="Links">The resources that it expects other recipes to make.</param>
internal sealed record RecipeRecord(
    string Stamp,
    Dictionary<string, string> Shapes,
    Dictionary<string, string> Files,
    List<PackageEntry> Packaged,
    List<string> Links)
{
    public bool IsCurrent(string stamp) =>
        Stamp == stamp && Shapes.All(shape => Type.GetType(shape.Key) is { } type && TypeShape.Of(type) == shape.Value);
}
