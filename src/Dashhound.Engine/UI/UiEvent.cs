namespace Dashhound.Engine.UI;

/// <summary>
/// Handlers bound to a control, called in the order they were added. A handler may add or remove
/// handlers while it runs; the change applies from the next call.
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> handlers = new();
    Action[] snapshot = Array.Empty<Action>();

    public int Count => handlers.Count;
    public void AddListener(Action handler) { handlers.Add(handler); Refresh(); }
    public void RemoveListener(Action handler) { if (handlers.Remove(handler)) Refresh(); }
    public void RemoveAllListeners() { handlers.Clear(); Refresh(); }

    // The copy is made when the handlers change (a screen binds its buttons as it is built), not at the
    // first press, which is a frame of play; a call in progress keeps walking the copy it started with.
    void Refresh() => snapshot = handlers.Count == 0 ? Array.Empty<Action>() : handlers.ToArray();

    public void Invoke()
    {
        var list = snapshot;
        for (int i = 0; i < list.Length; i++) list[i]();
    }
}

/// <summary>Handlers that take the control's new value.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> handlers = new();
    Action<T>[] snapshot = Array.Empty<Action<T>>();

    public int Count => handlers.Count;
    public void AddListener(Action<T> handler) { handlers.Add(handler); Refresh(); }
    public void RemoveListener(Action<T> handler) { if (handlers.Remove(handler)) Refresh(); }
    public void RemoveAllListeners() { handlers.Clear(); Refresh(); }

    // The copy is made when the handlers change (a screen binds its buttons as it is built), not at the
    // first press, which is a frame of play; a call in progress keeps walking the copy it started with.
    void Refresh() => snapshot = handlers.Count == 0 ? Array.Empty<Action<T>>() : handlers.ToArray();

    public void Invoke(T value)
    {
        var list = snapshot;
        for (int i = 0; i < list.Length; i++) list[i](value);
    }
}
