namespace Dashhound.Engine.Core;

/// <summary>
/// A recipe for a fresh copy of an object tree: a factory that builds the tree with its fields set.
/// Copies are built inside a build scope, so their creation steps run only once the whole tree exists.
/// </summary>
public sealed class Template
{
    readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal GameObject Build() => build();

    public override string ToString() => Name;
}
