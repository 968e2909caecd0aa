namespace Lumenfold.Desktop.Scripting;

/// <summary>Finds the object that a script names by the end of its path, where "@2" is the child with index 2.</summary>
internal static class ObjectPath
{
    public static SceneObject? Find(World world, string path)
    {
        var steps = path.Split('/');
        return world.Scenes.AllObjects.FirstOrDefault(node => node.IsActiveInHierarchy && EndsWith(node, steps));
    }

    private static bool EndsWith(SceneObject? node, ReadOnlySpan<string> steps) =>
        steps.IsEmpty || (node is not null && Matches(node, steps[^1]) && EndsWith(node.Parent, steps[..^1]));

    private static bool Matches(SceneObject node, string step) =>
        step.StartsWith('@') && int.TryParse(step.AsSpan(1), out var index)
            ? node.Parent is not null && node.Transform.SiblingIndex == index
            : node.Name == step;
}
