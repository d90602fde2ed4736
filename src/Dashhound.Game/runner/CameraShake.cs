using System.Numerics;

namespace Dashhound.Game.Runner;

/// <summary>
/// A short jolt of the run camera: a wobble that dies away with the square of the time left, so the
/// hit lands hard and settles softly. It is an offset on top of wherever the follower put the camera,
/// and it does nothing at all while the player asks for reduced motion.
/// </summary>
public sealed class CameraShake
{
    public const float CrashStrength = 0.65f;
    public const float CrashSeconds = 0.45f;

    float left, duration, strength, phase;

    public bool IsShaking => left > 0f && !MotionPreference.Reduced;

    public void Start(float strength, float seconds)
    {
        if (MotionPreference.Reduced || seconds <= 0f) return;
        this.strength = MathF.Max(strength, left > 0f ? this.strength : 0f);
        duration = left = seconds;
        phase = 0f;
    }

    /// <summary>Advances by real seconds (a slowed clock must not stretch the jolt) and gives this frame's offset.</summary>
    public Vector3 Step(float realSeconds)
    {
        if (left <= 0f) return Vector3.Zero;
        left -= realSeconds;
        phase += realSeconds;
        if (left <= 0f || MotionPreference.Reduced)
        {
            left = 0f;
            return Vector3.Zero;
        }
        float k = left / duration;
        float a = strength * k * k;
        // Two unrelated frequencies per axis read as a knock, not as a regular buzz.
        return new Vector3(
            (MathF.Sin(phase * 53f) + 0.5f * MathF.Sin(phase * 97f + 1.1f)) * a,
            (MathF.Sin(phase * 61f + 2.3f) + 0.5f * MathF.Sin(phase * 89f)) * a * 0.7f,
            0f);
    }
}
