using Lumenfold.Module.Core;

namespace Lumenfold.Module.Flow;

/// <summary>For components that exist once in a world and outlive its scenes.</summary>
internal static class PersistentObjects
{
    /// <summary>Makes the component, on an object named after its class, unless the world has it already.</summary>
    public static void Ensure<T>() where T : Component, new()
    {
        if (InstanceSlot<T>.Value is null)
            new SceneObject(typeof(T).Name).Add<T>();
    }

    /// <summary>Makes a waking component the world's one; when there is one already, the newcomer's object goes.</summary>
    public static bool Register<T>(T component) where T : Component
    {
        if (InstanceSlot<T>.Value is not null)
        {
            component.Enabled = false;
            component.Object.Destroy();
            return false;
        }

        InstanceSlot<T>.Value = component;
        component.Object.KeepAcrossScenes();
        return true;
    }
}
