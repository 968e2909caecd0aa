using System.Collections.Concurrent;
using System.Reflection;

namespace Lumenfold.Engine.Scenes;

/// <summary>Marks a public method, with one string parameter or none, that the host may call by name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HostMessageAttribute : Attribute;

/// <summary>Delivers the host's messages to components by name.</summary>
public sealed class HostMessages(World world)
{
    private readonly ConcurrentQueue<(string Receiver, string Method, string Text)> posted = new();

    /// <summary>Delivers a message at the start of the next frame. Thread-safe.</summary>
    public void Post(string receiver, string method, string text = "") => posted.Enqueue((receiver, method, text));

    /// <summary>Delivers a message now, to the active object of that name or else to a component of that class.</summary>
    /// <returns>False, with a warning in the log, when nothing takes it.</returns>
    public bool Send(string receiver, string method, string text = "")
    {
        var active = world.Scenes.AllObjects.Where(node => node.IsActiveInHierarchy).ToList();
        var candidates = active.Where(node => node.Name == receiver).SelectMany(node => node.Components)
            .Concat(active.SelectMany(node => node.Components).Where(component => component.GetType().Name == receiver));
        foreach (var component in candidates)
        {
            if (FindHandler(component, method) is not { } handler)
                continue;

            object[] arguments = handler.GetParameters().Length == 0 ? [] : [text];
            world.Log.Guard(() => handler.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
            return true;
        }

        world.Log.Warning($"No receiver for the host message {receiver}.{method}");
        return false;
    }

    internal void DeliverPosted()
    {
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var message); left--)
            Send(message.Receiver, message.Method, message.Text);
    }

    private static MethodInfo? FindHandler(Component component, string name) => component.GetType()
        .GetMethods(BindingFlags.Instance | BindingFlags.Public)
        .FirstOrDefault(method => method.Name == name && method.IsDefined(typeof(HostMessageAttribute)));
}
