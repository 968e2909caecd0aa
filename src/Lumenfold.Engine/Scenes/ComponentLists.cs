/*
 * Sorts listed components into one set for all, one for each frame callback and one for each type
 * asked for. Add and Remove pass each change through ForSetsOf, which keeps the sets in step. New
 * components also wait in a queue until StartPending starts them, and the frame calls skip any
 * that have not started.
 */
using System.Diagnostics;

namespace Lumenfold.Engine.Scenes;

/// <summary>Keeps a world's enabled components sorted by what the frame has to do with them.</summary>
internal sealed class ComponentLists(LogSink log)
{
    private readonly ActiveSet<Component> all = new();
    private readonly ActiveSet<Component> fixedUpdates = new();
    private readonly ActiveSet<Component> updates = new();
    private readonly ActiveSet<Component> lateUpdates = new();
    private readonly Dictionary<Type, IActiveSet> byKind = [];
    private readonly Queue<Component> unstarted = new();

    public ActiveSet<T> Of<T>() where T : class
    {
        if (!byKind.TryGetValue(typeof(T), out var set))
        {
            // The first request for a type fills its set from the full one; from then on ForSetsOf
            // keeps it current. T may be a base class or an interface.
            byKind[typeof(T)] = set = new ActiveSet<T>();
            foreach (var component in all)
                set.Add(component);
        }

        return (ActiveSet<T>)set;
    }

    public void Add(Component component)
    {
        ForSetsOf(component, static (set, member) => set.Add(member));
        // Disabling and enabling again before the start queues a component twice, which is
        // harmless because StartOnce acts once.
        if (!component.HasStarted)
            unstarted.Enqueue(component);
    }

    public void Remove(Component component) => ForSetsOf(component, static (set, member) => set.Remove(member));

    public void StartPending()
    {
        // Components enabled by an OnStart join the queue and start in this same pass.
        while (unstarted.TryDequeue(out var component))
            component.StartOnce();
    }

    public void FixedUpdate() => Call(fixedUpdates, static component => component.RunFixedUpdate());

    public void Update() => Call(updates, static component => component.RunUpdate());

    public void LateUpdate() => Call(lateUpdates, static component => component.RunLateUpdate());

    [Conditional("EDITOR")]
    public void DrawGizmos() => Call(all, static component => component.RunDrawGizmos());

    /// <summary>
    /// Call this only when no loop over a set is running, since closing the gaps shifts members
    /// under an enumerator's index.
    /// </summary>
    public void Compact()
    {
        foreach (var set in (ReadOnlySpan<IActiveSet>)[all, fixedUpdates, updates, lateUpdates])
            set.Compact();
        foreach (var set in byKind.Values)
            set.Compact();
    }

    private void ForSetsOf(Component component, Action<IActiveSet, Component> change)
    {
        var callbacks = FrameCallbacks.Of(component);
        change(all, component);
        if (callbacks.FixedUpdate)
            change(fixedUpdates, component);
        if (callbacks.Update)
            change(updates, component);
        if (callbacks.LateUpdate)
            change(lateUpdates, component);
        foreach (var set in byKind.Values)
            change(set, component);
    }

    private void Call(ActiveSet<Component> set, Action<Component> callback)
    {
        foreach (var component in set)
        {
            if (component.HasStarted)
                log.Guard(callback, component);
        }
    }
}
