using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Runner;

/// <summary>Turns about its own Z axis a fixed number of degrees every physics step: rotors, wheels, fans.</summary>
public sealed class RotationScript : Behaviour
{
    public bool rotate;
    /// <summary>Degrees per physics step.</summary>
    public float speed = 1f;
    public Transform myTransform = null!;

    protected override void Awake() => myTransform = transform;

    protected override void FixedUpdate()
    {
        if (rotate) myTransform.Rotate(new Vector3(0f, 0f, speed));
    }
}
