using Lumenfold.Engine.Assets.Format.Values;

namespace Lumenfold.Engine.Assets;

/// <summary>Copies object trees; references within a tree lead to the copies, and all others stay as they are.</summary>
public static class Cloning
{
    private const string CloneSuffix = "(Clone)";

    /// <summary>
    /// Makes a live copy named "X(Clone)", below a parent or at the top of the active scene. It has the original's local pose,
    /// or else its pose in the world, and it wakes before this returns.
    /// </summary>
    public static SceneObject Clone(this SceneObject original, Transform? parent = null, bool keepWorldPose = false)
    {
        var copy = original.CloneDetached();
        if (keepWorldPose)
        {
            copy.Transform.SetPose(original.Transform.Position, original.Transform.Rotation);
            copy.Transform.LocalScale = original.Transform.WorldScale;
        }

        return Place(copy, parent, keepWorldPose);
    }

    /// <summary>Makes a live copy named "X(Clone)" that wakes at a pose in the world.</summary>
    public static SceneObject Clone(this SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = original.CloneDetached();
        copy.Transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        copy.Transform.LocalRotation = Quaternion.Conjugate(parent?.Rotation ?? Quaternion.Identity) * rotation;
        return Place(copy, parent, keepWorldPose: false);
    }

    /// <summary>Makes a copy of the same name that is in no scene; it needs no world.</summary>
    public static SceneObject CloneDetached(this SceneObject original)
    {
        var twins = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var components = new List<Component>();
        var copy = CopyTree(original, null, twins, components);
        foreach (var component in components)
            StoredType.Of(component.GetType()).Copy(component, twins[component], twins);
        return copy;
    }

    private static SceneObject CopyTree(
        SceneObject original, Transform? parent, Dictionary<object, object> twins, List<Component> found)
    {
        var copy = SceneObject.Detached(original.Name);
        copy.Layer = original.Layer;
        copy.Tag = original.Tag;
        copy.SetActive(original.IsActiveSelf);
        copy.Transform.SetParent(parent, keepWorldPose: false);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        twins[original] = copy;
        twins[original.Transform] = copy.Transform;

        foreach (var component in original.Components)
        {
            twins[component] = copy.Add((Component)StoredType.Of(component.GetType()).Create());
            found.Add(component);
        }

        foreach (var child in original.Transform.Children)
            CopyTree(child.Object, copy.Transform, twins, found);
        return copy;
    }

    private static SceneObject Place(SceneObject copy, Transform? parent, bool keepWorldPose)
    {
        copy.Name += CloneSuffix;
        if (parent is null)
            World.Current.Scenes.Active.Add(copy);
        else
            copy.Transform.SetParent(parent, keepWorldPose);
        return copy;
    }
}
