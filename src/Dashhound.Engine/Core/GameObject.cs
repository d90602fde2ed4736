using System.Numerics;

namespace Dashhound.Engine.Core;

/// <summary>
/// A node of the scene: name, tag, layer, transform and components. Activity is the own flag combined
/// with every ancestor's; lifecycle steps fire whenever that combined state changes, whatever the cause.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new();
    bool activeSelf = true;
    bool activeInHierarchy;
    internal bool isRegistered;
    internal bool surviveLoads;
    internal bool waitingToWake;
    internal int creationOrder;
    internal int objectSlot = -1;

    public GameObject(string name = "GameObject", GameObject? parent = null, bool active = true)
    {
        this.name = name;
        transform = new Transform(this);
        World = World.Current ?? throw new InvalidOperationException("No world is current; create a World first.");
        activeSelf = active;
        World.Register(this);
        if (parent != null) transform.SetParent(parent.transform, keepWorld: false);
        else World.RefreshActivation(this);
    }

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }
    public World World { get; }

    /// <summary>True once destruction has been carried out; every later check treats the object as gone.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was requested (it takes effect at the end of the frame, or after its delay).</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>
    /// Destroyed, or going at the end of the frame with itself or an ancestor; such an object is no longer
    /// found by look-ups. The parent walk is short: street hierarchies are a few levels deep.
    /// </summary>
    internal bool IsGone
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
                if (t.gameObject.IsDestroyed || t.gameObject.IsDestroyPending) return true;
            return false;
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        World.RefreshActivation(this);
    }

    /// <summary>
    /// Its own flag and every ancestor's are on: active in the hierarchy, or about to be once the build
    /// scope it was made in closes.
    /// </summary>
    internal bool IsSwitchedOn
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject.activeSelf || t.gameObject.IsDestroyed) return false;
            return true;
        }
    }

    internal bool ComputeActiveInHierarchy()
    {
        if (!activeSelf || IsDestroyed) return false;
        var p = transform.parent;
        return p == null || p.gameObject.activeInHierarchy;
    }

    internal void SetActiveInHierarchyFlag(bool v) => activeInHierarchy = v;

    internal void OnHierarchyChanged() => World.RefreshActivation(this);

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Attaches a component built elsewhere (for components with constructor arguments).</summary>
    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed '{name}'.");
        if (c.gameObject != null) throw new InvalidOperationException("A component belongs to one object only.");
        c.Bind(this);
        components.Add(c);
        World.OnComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public IReadOnlyList<Component> Components => components;

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components) if (c is T t) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy) GetComponents(into);
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Convenience for content code: a child object with a local position.</summary>
    public GameObject CreateChild(string childName, Vector3 localPosition = default)
    {
        var child = new GameObject(childName, this);
        child.transform.LocalPosition = localPosition;
        return child;
    }

    public override string ToString() => IsDestroyed ? $"{name} (destroyed)" : name;
}

public static class GameObjectLiveness
{
    /// <summary>
    /// The one liveness check: false for null, for a destroyed object and for one whose destruction
    /// (or an ancestor's) is pending. Use it wherever a reference may outlive its object.
    /// </summary>
    public static bool IsAlive(this GameObject? go) => go != null && !go.IsGone;

    public static bool IsAlive(this Component? c) => c != null && c.gameObject.IsAlive() && !c.IsRemoved;
}
