using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;

namespace Dashhound.Desktop.Tests.Support;

/// <summary>Slides its object down the street along +Z and starts over, so a still frame still shows motion.</summary>
public sealed class PlaceholderMover : Behaviour
{
    public float speed = 9f;
    public float startZ = 2f;
    public float endZ = 70f;
    /// <summary>Turns per second of a gentle spin, so the light plays over the faces.</summary>
    public float spinDegrees = 50f;

    protected override void Update()
    {
        var p = transform.LocalPosition;
        p.Z += speed * Time.deltaTime;
        float length = endZ - startZ;
        if (length > 0f && p.Z > endZ) p.Z = startZ + (p.Z - endZ) % length;
        transform.LocalPosition = p;
        transform.Rotate(new Vector3(0f, spinDegrees * Time.deltaTime, 0f));
    }
}
