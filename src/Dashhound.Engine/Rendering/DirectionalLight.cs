using Dashhound.Engine.Core;

namespace Dashhound.Engine.Rendering;

/// <summary>The sun: light travels along the object's forward axis.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color color = new(1f, 0.95f, 0.85f);
    public float intensity = 1f;

    protected internal override void OnEnable() => World.Rendering.Add(this);
    protected internal override void OnDisable() => World.Rendering.Remove(this);
}
