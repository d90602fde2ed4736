using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Engine.Rendering;

/// <summary>A perspective view. Objects on layers outside <see cref="cullingMask"/> or beyond the far clip are not drawn.</summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public int cullingMask = ~0;
    public Color backgroundColor = new(0.55f, 0.78f, 0.95f);
    public int depth;

    /// <summary>The first enabled camera tagged "MainCamera", in creation order, on an active object.</summary>
    /// <remarks>Asked several times a frame by the street's clean-up markers, so it looks only at the world's cameras.</remarks>
    public static Camera? main => World.Current is { } w ? MainOf(w) : null;

    /// <summary>The main camera of a given world (see <see cref="main"/>).</summary>
    public static Camera? MainOf(World w)
    {
        var cameras = w.cameras;
        Camera? first = null;
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            var c = cameras[i];
            var go = c.gameObject;
            if (go.IsDestroyed) { cameras.RemoveAt(i); continue; }
            if (go.IsGone || !go.ActiveInHierarchy || !c.enabled || go.tag != "MainCamera") continue;
            if (first == null || go.creationOrder <= first.gameObject.creationOrder) first = c;
        }
        return first;
    }

    public bool Sees(int layer) => (cullingMask & (1 << layer)) != 0;

    public Matrix4x4 ViewMatrix()
    {
        var p = transform.Position;
        return Matrix4x4.CreateLookAtLeftHanded(p, p + transform.Forward, transform.Up);
    }

    /// <summary>Aspect is width over height of the screen being drawn.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * MathF.PI / 180f, aspect, nearClipPlane, farClipPlane);

    /// <summary>The ray from the camera through a screen point in pixels (Y up from the bottom).</summary>
    public Physics.Ray ScreenPointToRay(Vector2 screenPoint, int screenWidth, int screenHeight)
    {
        float aspect = screenWidth / (float)screenHeight;
        float nx = screenPoint.X / screenWidth * 2f - 1f;
        float ny = screenPoint.Y / screenHeight * 2f - 1f;
        float tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var local = new Vector3(nx * tan * aspect, ny * tan, 1f);
        var dir = Vector3.Normalize(transform.TransformDirection(local));
        return new Physics.Ray(transform.Position, dir);
    }

    /// <summary>Screen point in pixels (Y up) of a world point, and its depth along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, int screenWidth, int screenHeight)
    {
        var local = Vector3.Transform(world - transform.Position, Quaternion.Inverse(transform.Rotation));
        float tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
        float aspect = screenWidth / (float)screenHeight;
        if (local.Z <= 1e-5f) return new Vector3(-1, -1, local.Z);
        float nx = local.X / (local.Z * tan * aspect);
        float ny = local.Y / (local.Z * tan);
        return new Vector3((nx + 1f) * 0.5f * screenWidth, (ny + 1f) * 0.5f * screenHeight, local.Z);
    }
}
