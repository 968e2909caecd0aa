namespace Lumenfold.Module.Core;

/// <summary>
/// A scene component that registers itself when it wakes; the one that woke last holds, and none is ever created.
/// </summary>
public abstract class LFMonoSingleton<T> : Component where T : LFMonoSingleton<T>
{
    public static T? Instance => InstanceSlot<T>.Value;

    protected override void OnWake() => InstanceSlot<T>.Value = (T)this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            InstanceSlot<T>.Value = null;
    }
}
