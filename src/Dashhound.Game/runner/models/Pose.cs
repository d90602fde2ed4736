namespace Dashhound.Game.Runner.Models;

/// <summary>
/// Where a four-legged model's joints are at one moment. Angles are degrees: pitch positive tips the
/// nose down, yaw positive turns right, roll positive drops the left side; a leg swing positive moves its
/// foot backwards, a tuck of 0.4 shortens a leg to 40 %. Lengths are units added to the rest layout.
/// </summary>
public struct Pose
{
    public float bodyY, bodyZ, bodyPitch, bodyYaw, bodyRoll;
    public float headPitch, headYaw, headRoll, headDrop;
    public float earSpread, earPitch;
    public float tailPitch, tailYaw;
    public float legFL, legFR, legBL, legBR;
    public float legSpread, frontTuck, backTuck;

    public static Pose Stand => new()
    {
        tailPitch = 50f, earSpread = 12f, frontTuck = 1f, backTuck = 1f,
    };

    public static Pose Lerp(in Pose a, in Pose b, float t)
    {
        static float L(float x, float y, float k) => x + (y - x) * k;
        return new Pose
        {
            bodyY = L(a.bodyY, b.bodyY, t), bodyZ = L(a.bodyZ, b.bodyZ, t),
            bodyPitch = L(a.bodyPitch, b.bodyPitch, t), bodyYaw = L(a.bodyYaw, b.bodyYaw, t), bodyRoll = L(a.bodyRoll, b.bodyRoll, t),
            headPitch = L(a.headPitch, b.headPitch, t), headYaw = L(a.headYaw, b.headYaw, t), headRoll = L(a.headRoll, b.headRoll, t),
            headDrop = L(a.headDrop, b.headDrop, t),
            earSpread = L(a.earSpread, b.earSpread, t), earPitch = L(a.earPitch, b.earPitch, t),
            tailPitch = L(a.tailPitch, b.tailPitch, t), tailYaw = L(a.tailYaw, b.tailYaw, t),
            legFL = L(a.legFL, b.legFL, t), legFR = L(a.legFR, b.legFR, t), legBL = L(a.legBL, b.legBL, t), legBR = L(a.legBR, b.legBR, t),
            legSpread = L(a.legSpread, b.legSpread, t), frontTuck = L(a.frontTuck, b.frontTuck, t), backTuck = L(a.backTuck, b.backTuck, t),
        };
    }

    /// <summary>The largest difference of any joint, in degrees or hundredths of a unit (tests compare poses with it).</summary>
    public static float Distance(in Pose a, in Pose b)
    {
        float d = 0f;
        void M(float x, float y, float k = 1f) => d = MathF.Max(d, MathF.Abs(x - y) * k);
        M(a.bodyY, b.bodyY, 100f); M(a.bodyZ, b.bodyZ, 100f); M(a.bodyPitch, b.bodyPitch); M(a.bodyYaw, b.bodyYaw); M(a.bodyRoll, b.bodyRoll);
        M(a.headPitch, b.headPitch); M(a.headYaw, b.headYaw); M(a.headRoll, b.headRoll); M(a.headDrop, b.headDrop, 100f);
        M(a.earSpread, b.earSpread); M(a.earPitch, b.earPitch); M(a.tailPitch, b.tailPitch); M(a.tailYaw, b.tailYaw);
        M(a.legFL, b.legFL); M(a.legFR, b.legFR); M(a.legBL, b.legBL); M(a.legBR, b.legBR);
        M(a.legSpread, b.legSpread); M(a.frontTuck, b.frontTuck, 100f); M(a.backTuck, b.backTuck, 100f);
        return d;
    }
}
