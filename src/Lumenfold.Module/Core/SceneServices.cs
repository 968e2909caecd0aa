namespace Lumenfold.Module.Core;

/// <summary>Finds the components that serve others, and makes the missing ones.</summary>
public static class SceneServices
{
    /// <summary>The first one on an active object, or else a new one on an object named after its class.</summary>
    public static T FindOrCreate<T>(bool keepAcrossScenes = true) where T : Component, new() =>
        World.Current.Scenes.FindComponent<T>() ?? Create<T>(keepAcrossScenes);

    internal static T Registered<T>(bool keepAcrossScenes) where T : Component, new() =>
        InstanceSlot<T>.Value ??= FindOrCreate<T>(keepAcrossScenes);

    /// <summary>The one made on first need, on an object named after its class; one placed in a scene is not it.</summary>
    internal static T Made<T>(bool keepAcrossScenes) where T : Component, new() =>
        InstanceSlot<T>.Value ??= Create<T>(keepAcrossScenes);

    internal static void RegisterOrLeave<T>(T component) where T : Component
    {
        if ((InstanceSlot<T>.Value ??= component) != component)
            component.Object.Destroy();
    }

    private static T Create<T>(bool keepAcrossScenes) where T : Component, new()
    {
        var carrier = new SceneObject(typeof(T).Name);
        if (keepAcrossScenes)
            carrier.KeepAcrossScenes();
        return carrier.Add<T>();
    }
}
