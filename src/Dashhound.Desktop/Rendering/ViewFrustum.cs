using System.Numerics;
using EngineCamera = Dashhound.Engine.Rendering.Camera;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// Bounding-sphere test against a camera's view volume in engine space: the street behind the camera
/// and beyond the far clip never reaches the GPU.
/// </summary>
internal readonly struct ViewFrustum
{
    readonly Vector3 position;
    readonly Quaternion inverseRotation;
    readonly float near, far;
    // Side planes as (cos, sin) of their half-angles, so a sphere's distance to them is one dot product.
    readonly float cosH, sinH, cosV, sinV;

    public ViewFrustum(EngineCamera camera, float aspect)
    {
        position = camera.transform.Position;
        inverseRotation = Quaternion.Inverse(camera.transform.Rotation);
        near = camera.nearClipPlane;
        far = camera.farClipPlane;
        float tanV = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        float tanH = tanV * aspect;
        float h = MathF.Atan(tanH), v = MathF.Atan(tanV);
        cosH = MathF.Cos(h); sinH = MathF.Sin(h);
        cosV = MathF.Cos(v); sinV = MathF.Sin(v);
    }

    /// <summary>Whether a unit shape placed by an engine-space matrix may show.</summary>
    public bool MayContain(in Matrix4x4 world) => MayContain(world.Translation, BoundingRadius(world));

    /// <summary>Half the diagonal of the scaled unit box, which holds every unit shape.</summary>
    public static float BoundingRadius(in Matrix4x4 world)
    {
        float sx = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        float sy = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        float sz = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return 0.5f * MathF.Sqrt(sx + sy + sz);
    }

    public bool MayContain(Vector3 centre, float radius)
    {
        var p = Vector3.Transform(centre - position, inverseRotation);
        if (p.Z + radius < near || p.Z - radius > far) return false;
        if (MathF.Abs(p.X) * cosH - p.Z * sinH > radius) return false;
        if (MathF.Abs(p.Y) * cosV - p.Z * sinV > radius) return false;
        return true;
    }
}
