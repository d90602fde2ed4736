using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;

namespace Dashhound.Game.Town;

/// <summary>
/// Moves the town's camera: put at once, or flown from where it is to a new place and view over a few
/// seconds, easing in and out. Flights may pass through waypoints (the welcome tour).
/// </summary>
public sealed class TownCameraFlight : Behaviour
{
    readonly List<(Vector3 Position, Vector3 Target)> path = new();
    float duration, elapsed;
    Vector3 target;

    public Vector3 Target => target;
    public bool Flying => path.Count > 0 && elapsed < duration;

    public void Place(Vector3 position, Vector3 lookAt)
    {
        path.Clear();
        Pose(position, lookAt);
    }

    /// <summary>Flies from the present pose through the waypoints, arriving after <paramref name="seconds"/>.</summary>
    public void FlyTo(float seconds, params (Vector3 Position, Vector3 Target)[] waypoints)
    {
        path.Clear();
        path.Add((transform.Position, target));
        path.AddRange(waypoints);
        duration = MathF.Max(0.01f, seconds);
        elapsed = 0f;
    }

    /// <summary>Ends a flight where it was going.</summary>
    public void Finish()
    {
        if (path.Count == 0) return;
        var last = path[^1];
        path.Clear();
        Pose(last.Position, last.Target);
    }

    protected override void LateUpdate()
    {
        if (path.Count < 2) return;
        elapsed = MathF.Min(duration, elapsed + Time.deltaTime);
        float k = elapsed / duration;
        k = k * k * (3f - 2f * k);
        float along = k * (path.Count - 1);
        int i = Math.Min((int)along, path.Count - 2);
        float f = along - i;
        // Catmull-Rom through the waypoints keeps a long tour smooth at every turn.
        var p = Spline(i, f, static w => w.Position);
        var t = Spline(i, f, static w => w.Target);
        Pose(p, t);
        if (elapsed >= duration) path.Clear();
    }

    Vector3 Spline(int i, float f, Func<(Vector3 Position, Vector3 Target), Vector3> pick)
    {
        var p0 = pick(path[Math.Max(0, i - 1)]);
        var p1 = pick(path[i]);
        var p2 = pick(path[i + 1]);
        var p3 = pick(path[Math.Min(path.Count - 1, i + 2)]);
        float f2 = f * f, f3 = f2 * f;
        return 0.5f * (2f * p1 + (p2 - p0) * f + (2f * p0 - 5f * p1 + 4f * p2 - p3) * f2 + (3f * p1 - p0 - 3f * p2 + p3) * f3);
    }

    void Pose(Vector3 position, Vector3 lookAt)
    {
        target = lookAt;
        transform.Position = position;
        var dir = lookAt - position;
        if (dir.LengthSquared() < 1e-6f) return;
        dir = Vector3.Normalize(dir);
        float yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        float pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * 180f / MathF.PI;
        transform.Rotation = MathUtil.Euler(pitch, yaw, 0f);
    }
}
