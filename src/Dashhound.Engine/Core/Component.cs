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

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public World World => gameObject.World;
}
