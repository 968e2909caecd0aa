using System.Collections.Concurrent;
using System.Reflection;

namespace Lumenfold.Engine.Scenes;

/// <summary>The per-frame callbacks that a component type overrides; a frame visits no component in vain.</summary>
internal sealed record FrameCallbacks(bool FixedUpdate, bool Update, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, FrameCallbacks> Known = new();

    public static FrameCallbacks Of(Component component) => Known.GetOrAdd(component.GetType(), static type =>
        new FrameCallbacks(Overrides(type, "OnFixedUpdate"), Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate")));

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
