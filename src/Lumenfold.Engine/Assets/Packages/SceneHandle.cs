namespace Lumenfold.Engine.Assets.Packages;

/// <summary>The load of a scene.</summary>
public sealed class SceneHandle(SceneLoadMode mode, bool isSuspended) : PackageHandle
{
    private Template? waiting;

    /// <summary>Null until the scene has arrived and is activated.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Lets a suspended scene into the world, now or when it arrives.</summary>
    public void Activate()
    {
        isSuspended = false;
        if (waiting is { } template)
            Arrive(template);
    }

    /// <summary>Unloads the scene, or keeps it from ever being opened, and releases the handle.</summary>
    public void Unload()
    {
        Release();
        Scene?.World.Scenes.Unload(Scene);
        (Scene, waiting) = (null, null);
    }

    internal void Arrive(Template template)
    {
        waiting = IsValid && isSuspended ? template : null;
        if (IsValid && !isSuspended)
            Scene = template.OpenAsScene(mode);
    }
}
