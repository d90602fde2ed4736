/*
 * Carries a ray and its hit as plain values; distance counts in lengths of direction, which
 * nothing here normalizes.
 */
using System.Numerics;

namespace Dashhound.Engine.Physics;

public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}

public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Core.Transform transform => collider.transform;
}
