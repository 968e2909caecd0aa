namespace Lumenfold.Engine.Scenes;

/// <summary>A set of object trees that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; }
    public IEnumerable<SceneObject> Roots => RootTransforms.Select(root => root.Object);

    internal List<Transform> RootTransforms { get; } = [];

    /// <summary>Makes an object a root of this scene; a detached one wakes.</summary>
    public void Add(SceneObject root) => root.Transform.MoveTo(null, this, keepWorldPose: root.Parent is not null);

    /// <summary>Adds detached trees so that all are in the scene, and can be found, before the first of them wakes.</summary>
    internal void AddTogether(IReadOnlyList<SceneObject> roots)
    {
        var affected = new List<Component>();
        foreach (var root in roots)
        {
            root.Transform.Unlink();
            RootTransforms.Add(root.Transform);
            root.Join(this, affected);
        }

        foreach (var component in affected)
            component.RaiseCallbacks();
    }

    internal void DestroyAll()
    {
        foreach (var root in Roots.ToList())
            root.DestroyNow();
    }
}
