namespace Dashhound.Engine.Core;

/// <summary>Something attached to an object. Plain components carry data; behaviours also get lifecycle steps.</summary>
public abstract class Component
{
    public GameObject gameObject { get; private set; } = null!;
    public Transform transform => gameObject.transform;
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public string name => gameObject.name;

    /// <summary>Set when the component was removed with its object.</summary>
    public bool IsRemoved { get; internal set; }

    internal void Bind(GameObject go) => gameObject = go;

    /// <summary>
    /// Called for every component as its object is destroyed, woken or not (unlike OnDestroy), for the
    /// engine's own components to hand back what they borrowed from a store that outlives scenes.
    /// </summary>
    internal virtual void Released() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public World World => gameObject.World;
}
