namespace Lumenfold.Engine.Scenes;

/// <summary>Whether a scene replaces the loaded ones or joins them.</summary>
public enum SceneLoadMode
{
    Single,
    Additive,
}

/// <summary>A world's loaded scenes, and the searches through them.</summary>
public sealed class SceneList
{
    private readonly World world;
    private readonly List<Scene> loaded = [];
    private readonly Queue<EngineObject> doomed = new();

    internal SceneList(World world)
    {
        this.world = world;
        Persistent = new Scene(world, "Persistent");
        Active = new Scene(world, "Untitled");
        loaded.Add(Active);
    }

    /// <summary>Raised when a loaded scene has taken the place of the others, after its objects woke.</summary>
    public event Action? ActiveChanged;

    /// <summary>The scene that new objects join.</summary>
    public Scene Active { get; private set; }

    /// <summary>The scene of the objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    public IReadOnlyList<Scene> Loaded => loaded;

    public IEnumerable<SceneObject> Roots => loaded.Append(Persistent).SelectMany(scene => scene.Roots);

    /// <summary>Every object of every scene, active or not, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects => Roots.SelectMany(root => root.SelfAndDescendants());

    /// <summary>Loads a scene made of detached trees.</summary>
    public Scene Open(string name, IReadOnlyList<SceneObject> roots, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var scene = new Scene(world, name);
        var replaced = mode == SceneLoadMode.Single ? loaded.ToArray() : [];
        loaded.Add(scene);
        foreach (var old in replaced)
            Unload(old);
        scene.AddTogether(roots);
        if (mode == SceneLoadMode.Single)
            ActiveChanged?.Invoke();
        return scene;
    }

    public void Unload(Scene scene)
    {
        if (!loaded.Remove(scene))
            return;

        if (loaded.Count == 0)
            loaded.Add(new Scene(world, "Untitled"));
        if (Active == scene)
            Active = loaded[0];
        scene.DestroyAll();
    }

    /// <summary>The first active object of that name, or at that "/"-separated path below any object.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        string[] steps = nameOrPath.TrimStart('/').Split('/', 2);
        return (nameOrPath.StartsWith('/') ? Roots : AllObjects)
            .Where(start => start.Name == steps[0])
            .Select(start => steps.Length == 1 ? start : start.Find(steps[1]))
            .FirstOrDefault(found => found is { IsActiveInHierarchy: true });
    }

    /// <summary>
    /// The first component of a type on an active object, enabled or not. It walks the scenes: keep the result.
    /// </summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class => Roots
        .Where(root => includeInactive || root.IsActiveSelf)
        .Select(root => root.GetInChildren<T>(includeInactive))
        .FirstOrDefault(found => found is not null);

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        [.. Roots.Where(root => includeInactive || root.IsActiveSelf)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    internal void Doom(EngineObject objectOrComponent) => doomed.Enqueue(objectOrComponent);

    internal void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var next))
        {
            (next as SceneObject)?.DestroyNow();
            (next as Component)?.DestroyNow();
        }
    }

    internal void UnloadAll()
    {
        foreach (var scene in loaded.ToArray())
            Unload(scene);
        Persistent.DestroyAll();
    }
}
