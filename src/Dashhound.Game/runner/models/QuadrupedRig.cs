using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Runner.Models;

/// <summary>
/// The joints of a four-legged model (dog, unicorn, jetpack figure) with their rest places, so a
/// <see cref="Pose"/> can be laid onto them. Missing joints are skipped (the jetpack figure has no head of its own).
/// </summary>
public sealed class QuadrupedRig : Component
{
    public Transform body = null!;
    public Transform? head, earL, earR, tail;
    public Transform legFL = null!, legFR = null!, legBL = null!, legBR = null!;

    Vector3 bodyRest, headRest, earLRest, earRRest, tailRest, fl, fr, bl, br;

    /// <summary>Remembers the built layout as the rest pose.</summary>
    public void CaptureRest()
    {
        bodyRest = body.LocalPosition;
        if (head != null) headRest = head.LocalPosition;
        if (earL != null) earLRest = earL.LocalPosition;
        if (earR != null) earRRest = earR.LocalPosition;
        if (tail != null) tailRest = tail.LocalPosition;
        fl = legFL.LocalPosition; fr = legFR.LocalPosition; bl = legBL.LocalPosition; br = legBR.LocalPosition;
    }

    static Quaternion Rot(float pitch, float yaw, float roll)
    {
        const float D = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(yaw * D, pitch * D, roll * D);
    }

    public void Apply(in Pose p)
    {
        // The body turns about its own centre; legs hang from the body so they follow its bob and lean.
        body.LocalPosition = bodyRest + new Vector3(0f, p.bodyY, p.bodyZ);
        body.LocalRotation = Rot(p.bodyPitch, p.bodyYaw, p.bodyRoll);
        if (head != null)
        {
            head.LocalPosition = headRest + new Vector3(0f, -p.headDrop, -0.25f * p.headDrop);
            head.LocalRotation = Rot(p.headPitch, p.headYaw, p.headRoll);
        }
        if (earL != null) earL.LocalRotation = Rot(p.earPitch, 0f, p.earSpread);
        if (earR != null) earR.LocalRotation = Rot(p.earPitch, 0f, -p.earSpread);
        if (tail != null) tail.LocalRotation = Rot(p.tailPitch, p.tailYaw, 0f);
        Leg(legFL, p.legFL, p.legSpread, -1f, p.frontTuck);
        Leg(legFR, p.legFR, p.legSpread, 1f, p.frontTuck);
        Leg(legBL, p.legBL, p.legSpread, -1f, p.backTuck);
        Leg(legBR, p.legBR, p.legSpread, 1f, p.backTuck);
    }

    static void Leg(Transform leg, float swing, float spread, float side, float tuck)
    {
        leg.LocalRotation = Rot(swing, 0f, spread * side);
        leg.LocalScale = new Vector3(1f, Math.Clamp(tuck, 0.2f, 1.2f), 1f);
    }
}
