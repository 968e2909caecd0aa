namespace Lumenfold.Engine.Scenes;

/// <summary>A named node of a scene that carries components.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string NoTag = "Untagged";

    private World? world;
    private bool isLeaving;

    /// <summary>Makes an object at the root of the current world's active scene.</summary>
    public SceneObject(string name) : this(name, World.Current.Scenes.Active)
    {
    }

    private SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        scene?.Add(this);
    }

    public Transform Transform { get; }
    public int Layer { get; set; }
    public string Tag { get; set; } = NoTag;

    /// <summary>Null while the object is detached.</summary>
    public Scene? Scene { get; private set; }

    public World World => world ?? World.Current;
    public SceneObject? Parent => Transform.Parent?.Object;
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>The object is in a scene, and it and all its ancestors are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path => Parent is { } parent ? $"{parent.Path}/{Name}" : Name;

    /// <summary>An object in no scene. It needs no world, may be built on any thread, and wakes when it joins a scene.</summary>
    public static SceneObject Detached(string name) => new(name, null);

    /// <summary>Adds an empty last child on this object's layer.</summary>
    public SceneObject CreateChild(string name)
    {
        var child = Detached(name);
        child.Layer = Layer;
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>The descendant at a "/"-separated path of names, active or not.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.Object;

    /// <summary>This object and all below it, depth first.</summary>
    public List<SceneObject> SelfAndDescendants()
    {
        var found = new List<SceneObject>();
        Collect(this);
        return found;

        void Collect(SceneObject node)
        {
            found.Add(node);
            foreach (var child in node.Transform.Children)
                Collect(child.Object);
        }
    }

    public void SetLayerOfTree(int layer)
    {
        foreach (var node in SelfAndDescendants())
            node.Layer = layer;
    }

    public void SetActive(bool active)
    {
        if (IsActiveSelf == active)
            return;

        IsActiveSelf = active;
        Rehome(Scene);
    }

    /// <summary>Moves this object's whole tree to the scene that no scene load unloads.</summary>
    public void KeepAcrossScenes() => World.Scenes.Persistent.Add(Transform.Root.Object);

    public override void Destroy()
    {
        if (Scene is null)
            DestroyNow();
        else
            World.Scenes.Doom(this);
    }

    public void DestroyAfter(float seconds) => World.Routines.CallAfter(Wait.Seconds(seconds), Destroy, this);

    public void DestroyNow()
    {
        if (isLeaving)
            return;

        var tree = SelfAndDescendants();
        foreach (var node in tree)
            node.isLeaving = true;
        foreach (var component in tree.SelectMany(node => node.components).ToList())
            component.Leave();

        // Callbacks may have added to the tree or rescued parts of it.
        foreach (var node in tree)
            node.isLeaving = false;
        foreach (var node in SelfAndDescendants())
            node.MarkDestroyed();
        Transform.Unlink();
    }

    /// <summary>Brings the tree in line with a new scene, parent or active flag, and then tells its components.</summary>
    internal void Rehome(Scene? scene)
    {
        List<Component>? affected = null;
        Propagate(scene, Parent?.IsActiveInHierarchy ?? scene is not null, ref affected);
        if (affected is null)
            return;

        foreach (var component in affected)
            component.RaiseCallbacks();
    }

    internal void Join(Scene scene, List<Component>? affected) => Propagate(scene, isParentActive: true, ref affected);

    private void Propagate(Scene? scene, bool isParentActive, ref List<Component>? affected)
    {
        bool isActive = isParentActive && IsActiveSelf && !IsDestroyed;
        if (scene == Scene && isActive == IsActiveInHierarchy)
            return;

        Scene = scene;
        world = scene?.World ?? world;
        if (isActive != IsActiveInHierarchy)
        {
            IsActiveInHierarchy = isActive;
            foreach (var component in components)
            {
                component.UpdateListing();
                (affected ??= []).Add(component);
            }
        }

        foreach (var child in Transform.Children)
            child.Object.Propagate(scene, isActive, ref affected);
    }

    private void MarkDestroyed()
    {
        isLeaving = true;
        foreach (var component in components.ToArray())
        {
            component.Leave();
            component.IsDestroyed = true;
        }

        IsDestroyed = true;
        IsActiveInHierarchy = false;
    }
}
