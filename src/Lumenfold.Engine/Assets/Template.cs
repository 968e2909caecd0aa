namespace Lumenfold.Engine.Assets;

/// <summary>A tree of objects that never wakes itself, and of which any number of live copies can be made.</summary>
public sealed class Template : Asset
{
    /// <param name="root">A detached object; the template takes it over.</param>
    public Template(SceneObject root)
    {
        Root = root.Scene is null ? root : throw new ArgumentException($"{root.Name} is part of a scene.", nameof(root));
        Name = root.Name;
    }

    /// <summary>The prototype, to be read and not changed.</summary>
    public SceneObject Root { get; }

    /// <summary>Makes a template whose root's children are the top-level objects of a scene.</summary>
    public static Template OfScene(string name, IEnumerable<SceneObject> roots)
    {
        var holder = SceneObject.Detached(name);
        foreach (var root in roots)
            root.Transform.SetParent(holder.Transform, keepWorldPose: false);
        return new Template(holder);
    }

    /// <inheritdoc cref="Cloning.Clone(SceneObject, Transform?, bool)"/>
    public SceneObject Instantiate(Transform? parent = null, bool keepWorldPose = false) => Root.Clone(parent, keepWorldPose);

    /// <inheritdoc cref="Cloning.Clone(SceneObject, Vector3, Quaternion, Transform?)"/>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Root.Clone(position, rotation, parent);

    /// <summary>
    /// Loads a copy of a template that <see cref="OfScene"/> made; all of it is in place before any of it wakes.
    /// </summary>
    public Scene OpenAsScene(SceneLoadMode mode = SceneLoadMode.Single)
    {
        var roots = Array.ConvertAll(Root.CloneDetached().Transform.Children.ToArray(), child => child.Object);
        return World.Current.Scenes.Open(Name, roots, mode);
    }
}
