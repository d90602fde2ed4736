using System.Numerics;
using Raylib_cs;
using EngineCamera = Dashhound.Engine.Rendering.Camera;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// The one place where the game's left-handed world (X right, Y up, Z forward) becomes Raylib's
/// right-handed one: X is negated. Everything the scene renderer hands to Raylib goes through here,
/// so lane 0 stays on the left of the screen.
/// </summary>
internal static class SpaceMirror
{
    static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 engine) => new(-engine.X, engine.Y, engine.Z);

    /// <summary>
    /// Model matrix for Raylib from an engine world matrix (row vectors, v * M). Mirroring on both sides
    /// keeps the determinant's sign, so triangle winding and back-face culling still agree; the unit
    /// meshes are symmetric in X, so reading their vertices as mirrored engine-local points changes nothing.
    /// Raylib reads matrices for column vectors, hence the transpose.
    /// </summary>
    public static Matrix4x4 Model(in Matrix4x4 engineWorld) =>
        Matrix4x4.Transpose(MirrorX * engineWorld * MirrorX);

    /// <summary>View matrix (Raylib convention) of a camera at an engine pose.</summary>
    public static Matrix4x4 View(Vector3 position, Vector3 forward, Vector3 up) =>
        Raymath.MatrixLookAt(Point(position), Point(position + forward), Point(up));

    public static Matrix4x4 View(EngineCamera camera)
    {
        var t = camera.transform;
        return View(t.Position, t.Forward, t.Up);
    }

    /// <summary>OpenGL perspective (depth -1..1) with the camera's own field of view and clip planes.</summary>
    public static Matrix4x4 Projection(EngineCamera camera, float aspect) =>
        Projection(camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane);

    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far) =>
        Raymath.MatrixPerspective(fieldOfViewDegrees * MathF.PI / 180f, aspect, MathF.Max(1e-3f, near), MathF.Max(near + 1e-3f, far));
}
