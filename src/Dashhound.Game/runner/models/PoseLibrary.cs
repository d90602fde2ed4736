namespace Dashhound.Game.Runner.Models;

/// <summary>
/// The pose of every clip at a point of its playback (0..1 of the clip, or seconds for loops).
/// The body's travel is the controller's; these only bend the model.
/// </summary>
public static class PoseLibrary
{
    const float Tau = MathF.PI * 2f;

    static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Rises over [a, b], holds, then falls over [c, d].</summary>
    static float Window(float a, float b, float c, float d, float x) => Smooth(a, b, x) * (1f - Smooth(c, d, x));

    public static Pose Evaluate(string clip, float u, float seconds) => clip switch
    {
        "Run" => Run(u),
        "Jump" => Jump(u),
        "Roll" => Roll(u),
        "Skidding_1" => Skid(u),
        "LeapLeft" => Leap(u, -1f),
        "LeapRight" => Leap(u, 1f),
        "Crash" => Crash(u),
        "Fly" => Fly(seconds),
        "Skate" => Skate(seconds),
        _ => Idle(seconds),
    };

    /// <summary>A bounding gallop: the front pair and the back pair each reach together, slightly staggered.</summary>
    public static Pose Run(float u)
    {
        float p = u * Tau;
        var s = Pose.Stand;
        s.legFL = -38f * MathF.Sin(p);
        s.legFR = -38f * MathF.Sin(p - 0.5f);
        s.legBL = 38f * MathF.Sin(p + 0.4f);
        s.legBR = 38f * MathF.Sin(p - 0.1f);
        s.frontTuck = 0.9f + 0.1f * MathF.Cos(p);
        s.backTuck = 0.9f - 0.1f * MathF.Cos(p);
        s.bodyY = 0.12f * MathF.Sin(p) + 0.04f;
        s.bodyPitch = 7f * MathF.Cos(p);
        s.headPitch = -5f * MathF.Cos(p) - 4f;
        s.earSpread = 18f + 8f * MathF.Sin(p);
        s.earPitch = -25f + 10f * MathF.Sin(p);
        s.tailPitch = 50f + 12f * MathF.Sin(2f * p);
        s.tailYaw = 14f * MathF.Sin(p);
        // A little sway, so the stride also reads from straight behind.
        s.bodyRoll = 4f * MathF.Sin(p);
        return s;
    }

    /// <summary>Crouch and spring, tucked legs in the air, legs reaching down to land.</summary>
    public static Pose Jump(float u)
    {
        var s = Pose.Stand;
        float launch = Window(0f, 0.12f, 0.15f, 0.3f, u);
        float air = Window(0.12f, 0.3f, 0.65f, 0.9f, u);
        float land = Window(0.65f, 0.85f, 0.95f, 1.01f, u);
        s.bodyPitch = -18f * launch - 8f * air + 10f * land;
        s.legFL = s.legFR = -45f * launch - 70f * air - 15f * land;
        s.legBL = s.legBR = 45f * launch + 65f * air + 10f * land;
        s.frontTuck = 1f - 0.45f * air;
        s.backTuck = 1f - 0.4f * air;
        s.headPitch = -15f * launch - 10f * air + 8f * land;
        s.earSpread = 12f + 10f * air;
        s.earPitch = -40f * air;
        s.tailPitch = 50f + 20f * air;
        s.bodyY = 0.1f * air;
        return s;
    }

    /// <summary>Curled low, legs tucked, one barrel roll about the forward axis: about one unit tall.</summary>
    public static Pose Roll(float u)
    {
        var s = Pose.Stand;
        float low = Window(0f, 0.12f, 0.85f, 1.01f, u);
        float spin = Smooth(0.12f, 0.8f, u);
        s.bodyY = -1.0f * low - 0.35f * Smooth(0.85f, 1.01f, u);
        s.bodyRoll = 360f * spin;
        s.headDrop = 0.35f * low;
        s.headPitch = 70f * low;
        s.legFL = s.legFR = -85f * low;
        s.legBL = s.legBR = 85f * low;
        s.frontTuck = 1f - 0.6f * low;
        s.backTuck = 1f - 0.6f * low;
        s.earPitch = -50f * low;
        s.earSpread = 5f;
        s.tailPitch = 35f - 75f * low;
        return s;
    }

    /// <summary>A sideways power-slide: body turned and low, front legs braced, head up towards the run.</summary>
    public static Pose Skid(float u)
    {
        var s = Pose.Stand;
        float k = Window(0f, 0.15f, 0.85f, 1.01f, u);
        float shake = MathF.Sin(u * 60f) * 2.5f * k;
        s.bodyY = -0.95f * k;
        s.bodyYaw = 55f * k;
        s.bodyRoll = -18f * k + shake;
        s.bodyPitch = -8f * k;
        s.headDrop = 0.3f * k;
        s.headYaw = -45f * k;
        s.headPitch = 35f * k;
        s.legFL = s.legFR = -70f * k;
        s.legBL = s.legBR = 60f * k;
        s.frontTuck = s.backTuck = 1f - 0.35f * k;
        s.legSpread = 12f * k;
        s.earPitch = -45f * k;
        s.tailPitch = 35f - 50f * k;
        return s;
    }

    /// <summary>A hop to the side: banked and turned into the new lane, legs pushed out.</summary>
    public static Pose Leap(float u, float side)
    {
        var s = Run(0.25f);
        float k = MathF.Sin(MathF.PI * Math.Clamp(u, 0f, 1f));
        s.bodyRoll = -22f * side * k;
        s.bodyYaw = 18f * side * k;
        s.headYaw = 12f * side * k;
        s.bodyY += 0.2f * k;
        s.legFL = s.legFR = -35f * k;
        s.legBL = s.legBR = 40f * k;
        s.legSpread = 14f * k;
        s.earSpread += 20f * k;
        s.tailYaw = -30f * side * k;
        return s;
    }

    /// <summary>Thrown back by the hit, then over onto its side with legs out.</summary>
    public static Pose Crash(float u)
    {
        var s = Pose.Stand;
        float recoil = Window(0f, 0.1f, 0.25f, 0.45f, u);
        float fall = Smooth(0.2f, 0.6f, u);
        s.bodyPitch = -35f * recoil;
        s.headPitch = -30f * recoil + 20f * fall;
        s.bodyZ = -0.4f * fall;
        s.bodyRoll = 88f * fall;
        s.bodyY = 0.15f * recoil - 0.95f * fall;
        s.legFL = -30f * fall; s.legFR = -45f * fall;
        s.legBL = 30f * fall; s.legBR = 45f * fall;
        s.legSpread = 10f * fall;
        s.earSpread = 12f + 45f * fall;
        s.earPitch = 20f * fall;
        s.tailPitch = 35f - 60f * fall;
        return s;
    }

    /// <summary>Standing, breathing and wagging.</summary>
    public static Pose Idle(float seconds)
    {
        var s = Pose.Stand;
        s.bodyY = 0.02f * MathF.Sin(seconds * 2.5f);
        s.headPitch = -6f + 3f * MathF.Sin(seconds * 1.3f);
        s.headRoll = 6f * MathF.Sin(seconds * 0.7f);
        s.tailYaw = 28f * MathF.Sin(seconds * 11f);
        s.tailPitch = 45f;
        return s;
    }

    /// <summary>Stretched out in flight under the jetpack, legs trailing and paddling.</summary>
    public static Pose Fly(float seconds)
    {
        var s = Pose.Stand;
        float p = seconds * 5f;
        s.bodyY = 0.06f * MathF.Sin(p);
        s.bodyPitch = -6f + 3f * MathF.Sin(p * 0.5f);
        s.legFL = -60f + 8f * MathF.Sin(p * 1.6f);
        s.legFR = -60f + 8f * MathF.Sin(p * 1.6f + 1f);
        s.legBL = 70f + 6f * MathF.Sin(p * 1.6f + 2f);
        s.legBR = 70f + 6f * MathF.Sin(p * 1.6f + 3f);
        s.frontTuck = 0.85f; s.backTuck = 0.9f;
        s.earPitch = -60f; s.earSpread = 25f;
        s.tailPitch = 5f + 10f * MathF.Sin(p * 2f);
        return s;
    }

    /// <summary>Riding the board: knees bent, legs apart, leaning into the ride.</summary>
    public static Pose Skate(float seconds)
    {
        var s = Pose.Stand;
        s.bodyY = -0.3f + 0.03f * MathF.Sin(seconds * 3f);
        s.bodyRoll = 3f * MathF.Sin(seconds * 1.5f);
        s.legFL = s.legFR = -18f;
        s.legBL = s.legBR = 18f;
        s.frontTuck = s.backTuck = 0.8f;
        s.legSpread = 8f;
        s.earPitch = -35f; s.earSpread = 20f;
        s.tailPitch = 50f;
        s.headPitch = -8f;
        return s;
    }
}
