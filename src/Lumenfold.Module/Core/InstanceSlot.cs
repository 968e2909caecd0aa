namespace Lumenfold.Module.Core;

/// <summary>Where the current world keeps the one registered component of a class.</summary>
public sealed class InstanceSlot<T> where T : Component
{
    private T? registered;

    /// <summary>Null once the component has been destroyed.</summary>
    public static T? Value
    {
        get => World.Current.State<InstanceSlot<T>>().registered.IfAlive;
        set => World.Current.State<InstanceSlot<T>>().registered = value;
    }
}
