/*
 * Writes the direct children of the root as JSON into jsonResult, replacing the last export;
 * positions, angles and scales are local to the parent.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Lumenfold.Module.Planet.Authoring;

/// <summary>For designers: turns the children of an object into the text of a building table.</summary>
public sealed class ChildTransformExporter : Component
{
    /// <summary>The component's own object when none is set.</summary>
    public Transform? root;

    public int startId = 1;
    public int category;
    public int subCategory;

    public string? jsonResult { get; private set; }

    public string? LastJson => jsonResult;

    public void Export()
    {
        var children = (root.IsAlive ? root : Transform).Children.ToArray();
        jsonResult = $$"""{"buildings":[{{string.Join(',', children.Select(Entry))}}]}""";
    }

    private static string Numbers(Vector3 vector) => $"[{Number(vector.X)},{Number(vector.Y)},{Number(vector.Z)}]";

    /// <summary>
    /// Keeps at most three decimals and always a point: 1.23456 becomes 1.235, and 2 stays 2.
    /// </summary>
    private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Ids follow child order: with startId 1 the third child gets 3. The name goes through
    /// JsonConvert so that quotes in it are escaped.
    /// </summary>
    private string Entry(Transform child, int index) => string.Create(
        CultureInfo.InvariantCulture,
        $"{{\"id\":{startId + index},\"name\":{JsonConvert.ToString(child.Name)},"
        + $"\"category\":{category},\"subCategory\":{subCategory},\"prefabPath\":\"\","
        + $"\"position\":{Numbers(child.LocalPosition)},\"rotation\":{Numbers(child.LocalEulerAngles)},"
        + $"\"scale\":{Numbers(child.LocalScale)}}}");
}
