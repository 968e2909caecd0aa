namespace Lumenfold.Module.Core;

/// <summary>
/// A component found in the scenes or else created to outlive them; a second one that wakes destroys its object.
/// </summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>, new()
{
    public static T Instance => SceneServices.Registered<T>(keepAcrossScenes: true);

    protected override void OnWake() => SceneServices.RegisterOrLeave((T)this);
}

/// <summary>A component found in the scenes or else created to outlive them; waking does not register it.</summary>
public abstract class ComponentSingletonDondestroy<T> : Component where T : ComponentSingletonDondestroy<T>, new()
{
    public static T Instance => SceneServices.Registered<T>(keepAcrossScenes: true);
}

/// <summary>
/// A component found in the scenes or else created in the active one; a second one that wakes destroys its object.
/// </summary>
public abstract class ComponentSingletonDefault<T> : Component where T : ComponentSingletonDefault<T>, new()
{
    public static T Instance => SceneServices.Registered<T>(keepAcrossScenes: false);

    protected override void OnWake() => SceneServices.RegisterOrLeave((T)this);
}
