namespace Lumenfold.Module.Core;

/// <summary>The in-process event bus. Main thread only; a handler that fails ends the dispatch.</summary>
public sealed class EventManager : Singleton<EventManager>
{
    private readonly Dictionary<EventEnum, eventHandler?> dic = [];

    public delegate void eventHandler(EventEnum event_name, object[] udata);

    /// <summary>The events of the bus.</summary>
    public enum EventEnum
    {
        GET_UINFO_FINISH = 0,
    }

    public void AddListener(EventEnum event_name, eventHandler h) => dic[event_name] = dic.GetValueOrDefault(event_name) + h;

    public void RemoveListener(EventEnum event_name, eventHandler h)
    {
        if (dic.Remove(event_name, out var handlers) && handlers - h is { } remaining)
            dic[event_name] = remaining;
    }

    public void DispatchEvent(EventEnum event_name, object[] udata) =>
        dic.GetValueOrDefault(event_name)?.Invoke(event_name, udata);
}
