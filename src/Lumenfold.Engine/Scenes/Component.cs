namespace Lumenfold.Engine.Scenes;

/// <summary>A piece of behaviour or data on a scene object.</summary>
public abstract partial class Component : EngineObject
{
    private CancellationTokenSource? lifetime;

    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform => Object.Transform;
    public World World => Object.World;

    /// <summary>The name of the component's object.</summary>
    public sealed override string Name
    {
        get => Object.Name;
        set => Object.Name = value;
    }

    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Object is null)
                return;

            UpdateListing();
            RaiseCallbacks();
        }
    } = true;

    public bool IsActiveAndEnabled => Enabled && !isLeaving && Object.IsActiveInHierarchy;

    /// <summary>Cancelled when the component is destroyed, for ending its awaits.</summary>
    public CancellationToken Lifetime => isLeaving ? new CancellationToken(true) : (lifetime ??= new()).Token;

    public T? Get<T>() where T : class => Object.Get<T>();

    /// <summary>
    /// Runs a routine's first step now and the others in later frames, until it ends or the object is deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => World.Routines.Start(steps, this);

    public void StopAllRoutines() => World.Routines.StopAllOf(this);

    /// <summary>Calls back after a time, also while the object is inactive; stop the result to cancel the call.</summary>
    public Routine CallAfter(float seconds, Action callback) => World.Routines.CallAfter(Wait.Seconds(seconds), callback, this);

    public sealed override void Destroy()
    {
        if (Object.Scene is null)
            DestroyNow();
        else
            World.Scenes.Doom(this);
    }

    public void DestroyNow()
    {
        if (isLeaving)
            return;

        Leave();
        IsDestroyed = true;
        Object.Forget(this);
    }

    /// <summary>Once, when the object is first active, even if the component is disabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>In every frame of an editor build.</summary>
    protected virtual void OnDrawGizmos() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that woke.</summary>
    protected virtual void OnDestroy() { }
}
