using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Engine.Physics;

/// <summary>
/// Moves a character controller through the solids near its path. The move is cut into pieces no longer
/// than the capsule's radius, so even a 13-unit step of a fast frame cannot jump over a 1-unit-thick
/// solid (the footprint is wider than a piece); each piece moves along X, then Z, then Y.
/// </summary>
internal sealed class ControllerMover
{
    // Heights on the street are small numbers, so a tenth of a millimetre is well above float noise in Y.
    const float Eps = 1e-4f;
    // The controller rests this far above what it stands on, so its shape touches without sharing volume.
    const float RestGap = 1e-3f;
    const int MaxPieces = 4096;

    readonly List<Collider> live;
    Collider[] solids = new Collider[32];
    Bounds[] boxes = new Bounds[32];
    bool[] climbable = new bool[32];
    int count;

    CharacterController cc = null!;
    Vector3 pos, offset;
    float r, halfH;

    public ControllerMover(List<Collider> live) { this.live = live; }

    public CollisionFlags Move(CharacterController controller, Vector3 motion)
    {
        cc = controller;
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) motion = Vector3.Zero;
        var start = cc.transform.Position;
        pos = start;
        offset = cc.WorldCenterOffset;
        r = MathF.Max(cc.radius, 1e-3f);
        halfH = MathF.Max(cc.height * 0.5f, r);
        Gather(motion);

        var flags = CollisionFlags.None;
        bool landed = false;
        Depenetrate();

        float horizontal = MathF.Sqrt(motion.X * motion.X + motion.Z * motion.Z);
        float piece = MathF.Min(MathF.Max(r, 0.05f), 0.5f);
        int pieces = (int)MathF.Ceiling(MathF.Max(horizontal, MathF.Abs(motion.Y)) / piece);
        pieces = Math.Clamp(pieces, 1, MaxPieces);
        var step = motion / pieces;
        for (int i = 0; i < pieces; i++)
        {
            MoveAcross(0, step.X, ref flags);
            MoveAcross(2, step.Z, ref flags);
            MoveUpDown(step.Y, ref flags, ref landed);
        }

        bool grounded = landed || (motion.Y <= 0f && Supported());
        if (grounded) flags |= CollisionFlags.Below;
        cc.transform.Position = pos;
        cc.isGrounded = grounded;
        cc.collisionFlags = flags;
        float dt = cc.World.Clock.deltaTime;
        cc.velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        Release();
        return flags;
    }

    // ---- solids near the path ----

    void Gather(Vector3 motion)
    {
        var c = pos + offset;
        float reach = r + cc.skinWidth + 0.01f;
        float minX = MathF.Min(c.X, c.X + motion.X) - reach, maxX = MathF.Max(c.X, c.X + motion.X) + reach;
        float minZ = MathF.Min(c.Z, c.Z + motion.Z) - reach, maxZ = MathF.Max(c.Z, c.Z + motion.Z) + reach;
        count = 0;
        var self = cc.gameObject;
        for (int i = 0; i < live.Count; i++)
        {
            var s = live[i];
            if (s.isTrigger || s is CharacterController) continue;
            if ((cc.collisionMask & (1 << s.gameObject.layer)) == 0) continue;
            var b = s.WorldBounds();
            // Height is left open: a ramp can lift the controller further than the motion's own Y.
            if (b.min.X > maxX || b.max.X < minX || b.min.Z > maxZ || b.max.Z < minZ) continue;
            if (IsSelfOrChild(s.gameObject, self)) continue;
            if (count == solids.Length)
            {
                Array.Resize(ref solids, count * 2);
                Array.Resize(ref boxes, count * 2);
                Array.Resize(ref climbable, count * 2);
            }
            solids[count] = s;
            boxes[count] = b;
            climbable[count] = s is not RampCollider || RampCollider.SlopeOf(b) <= cc.slopeLimit;
            count++;
        }
    }

    void Release()
    {
        for (int i = 0; i < count; i++) solids[i] = null!;
        count = 0;
        cc = null!;
    }

    static bool IsSelfOrChild(GameObject go, GameObject self)
    {
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject == self) return true;
        return false;
    }

    // ---- the body at a position ----

    float Feet(Vector3 p) => p.Y + offset.Y - halfH;

    bool FootprintOverlaps(int i, Vector3 p)
    {
        ref readonly var b = ref boxes[i];
        float cx = p.X + offset.X, cz = p.Z + offset.Z;
        return cx - r < b.max.X - Eps && cx + r > b.min.X + Eps && cz - r < b.max.Z - Eps && cz + r > b.min.Z + Eps;
    }

    float TopAt(int i, Vector3 p)
    {
        float cz = p.Z + offset.Z;
        return solids[i].TopOver(boxes[i], cz - r, cz + r);
    }

    /// <summary>Solid <paramref name="i"/> shares volume with the body standing at feet height <paramref name="feet"/>.</summary>
    bool InWay(int i, Vector3 p, float feet, out float top)
    {
        top = 0f;
        if (!FootprintOverlaps(i, p)) return false;
        if (boxes[i].min.Y >= feet + 2f * halfH - Eps) return false;
        top = TopAt(i, p);
        return top > feet + Eps;
    }

    // ---- moving ----

    /// <summary>After the capsule grows (a slide ends) its feet may sink into the floor: lift it back onto it.</summary>
    void Depenetrate()
    {
        float feet = Feet(pos), best = float.NegativeInfinity;
        for (int i = 0; i < count; i++)
            if (InWay(i, pos, feet, out float top) && top - feet <= halfH + Eps && top > best) best = top;
        if (best == float.NegativeInfinity) return;
        var lifted = pos with { Y = pos.Y + best + RestGap - feet };
        if (Fits(lifted)) pos = lifted;
    }

    bool Fits(Vector3 p)
    {
        float feet = Feet(p);
        for (int i = 0; i < count; i++) if (InWay(i, p, feet, out _)) return false;
        return true;
    }

    void MoveAcross(int axis, float delta, ref CollisionFlags flags)
    {
        if (delta == 0f) return;
        float feet = Feet(pos);
        var target = pos;
        Add(ref target, axis, delta);
        for (int attempt = 0; attempt < 3; attempt++)
        {
            float lift = 0f;
            bool blocked = false;
            float limit = Get(target, axis);
            for (int i = 0; i < count; i++)
            {
                if (!InWay(i, target, feet, out float top)) continue;
                // A solid the body was already in (spawned inside, or a steep slope under it) does not hold it there.
                if (InWay(i, pos, feet, out _)) continue;
                float rise = top - feet;
                float allowed = cc.stepOffset + (solids[i] is RampCollider ? MathF.Abs(delta) * SlopeTan(i) : 0f);
                if (climbable[i] && rise <= allowed + Eps) { if (rise > lift) lift = rise; continue; }
                blocked = true;
                float face = delta > 0f
                    ? Get(boxes[i].min, axis) - r - Get(offset, axis) - cc.skinWidth
                    : Get(boxes[i].max, axis) + r - Get(offset, axis) + cc.skinWidth;
                limit = delta > 0f ? MathF.Min(limit, face) : MathF.Max(limit, face);
            }
            if (blocked)
            {
                flags |= CollisionFlags.Sides;
                float from = Get(pos, axis);
                limit = delta > 0f ? MathF.Max(limit, from) : MathF.Min(limit, from);
                Set(ref target, axis, limit);
                if (limit == from) return;
                continue;
            }
            if (lift > 0f)
            {
                var raised = target with { Y = target.Y + lift + RestGap };
                if (!Fits(raised))
                {
                    // A step with no headroom above it is a wall.
                    flags |= CollisionFlags.Sides;
                    return;
                }
                target = raised;
            }
            pos = target;
            return;
        }
    }

    float SlopeTan(int i)
    {
        ref readonly var b = ref boxes[i];
        float depth = b.max.Z - b.min.Z;
        return depth <= 0f ? 0f : (b.max.Y - b.min.Y) / depth;
    }

    void MoveUpDown(float dy, ref CollisionFlags flags, ref bool landed)
    {
        if (dy == 0f) return;
        float feet = Feet(pos);
        if (dy < 0f)
        {
            float best = float.NegativeInfinity;
            for (int i = 0; i < count; i++)
            {
                if (!FootprintOverlaps(i, pos)) continue;
                float top = TopAt(i, pos);
                if (top <= feet + Eps && top >= feet + dy - Eps && top > best) best = top;
            }
            if (best > float.NegativeInfinity)
            {
                pos.Y += best + RestGap - feet;
                flags |= CollisionFlags.Below;
                landed = true;
            }
            else pos.Y += dy;
        }
        else
        {
            float head = feet + 2f * halfH, lowest = float.PositiveInfinity;
            for (int i = 0; i < count; i++)
            {
                if (!FootprintOverlaps(i, pos)) continue;
                float bottom = boxes[i].min.Y;
                if (bottom >= head - Eps && bottom <= head + dy && bottom < lowest) lowest = bottom;
            }
            if (lowest < float.PositiveInfinity)
            {
                pos.Y += MathF.Max(0f, lowest - RestGap - head);
                flags |= CollisionFlags.Above;
            }
            else pos.Y += dy;
        }
    }

    /// <summary>Something solid lies within the skin width under the feet.</summary>
    bool Supported()
    {
        float feet = Feet(pos);
        for (int i = 0; i < count; i++)
        {
            if (!FootprintOverlaps(i, pos)) continue;
            float top = TopAt(i, pos);
            if (top <= feet + Eps && top >= feet - cc.skinWidth - RestGap) return true;
        }
        return false;
    }

    static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
    static void Set(ref Vector3 v, int axis, float value) { if (axis == 0) v.X = value; else if (axis == 1) v.Y = value; else v.Z = value; }
    static void Add(ref Vector3 v, int axis, float value) => Set(ref v, axis, Get(v, axis) + value);
}
