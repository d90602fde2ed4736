namespace Dashhound.Engine.UI;

/// <summary>
/// Handlers bound to a control, called in the order they were added. A handler may add or remove
/// handlers while it runs; the change applies from the next call.
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> handlers = new();
    Action[] snapshot = Array.Empty<Action>();
    bool dirty;

    public int Count => handlers.Count;
    public void AddListener(Action handler) { handlers.Add(handler); dirty = true; }
    public void RemoveListener(Action handler) { if (handlers.Remove(handler)) dirty = true; }
    public void RemoveAllListeners() { handlers.Clear(); dirty = true; }

    public void Invoke()
    {
        if (dirty) { snapshot = handlers.ToArray(); dirty = false; }
        var list = snapshot;
        for (int i = 0; i < list.Length; i++) list[i]();
    }
}

/// <summary>Handlers that take the control's new value.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> handlers = new();
    Action<T>[] snapshot = Array.Empty<Action<T>>();
    bool dirty;

    public int Count => handlers.Count;
    public void AddListener(Action<T> handler) { handlers.Add(handler); dirty = true; }
    public void RemoveListener(Action<T> handler) { if (handlers.Remove(handler)) dirty = true; }
    public void RemoveAllListeners() { handlers.Clear(); dirty = true; }

    public void Invoke(T value)
    {
        if (dirty) { snapshot = handlers.ToArray(); dirty = false; }
        var list = snapshot;
        for (int i = 0; i < list.Length; i++) list[i](value);
    }
}
