using System.Numerics;
using Dashhound.Engine.Controls;

namespace Dashhound.Desktop.Devices;

/// <summary>
/// The left stick as four direction buttons. A direction engages past <see cref="EngageAt"/> and lets go only
/// below <see cref="ReleaseAt"/>, so a stick resting near the edge does not chatter, and only the dominant
/// axis counts, so a diagonal push is one swipe and not two.
/// </summary>
public sealed class StickDirections
{
    public const float EngageAt = 0.55f;
    public const float ReleaseAt = 0.3f;

    KeyCode engaged = KeyCode.None;

    /// <summary>The direction held now (<see cref="KeyCode.None"/> inside the dead zone).</summary>
    public KeyCode Update(Vector2 stick)
    {
        if (engaged != KeyCode.None && Along(stick, engaged) >= ReleaseAt) return engaged;
        engaged = KeyCode.None;
        float ax = MathF.Abs(stick.X), ay = MathF.Abs(stick.Y);
        if (MathF.Max(ax, ay) < EngageAt) return engaged;
        engaged = ax >= ay
            ? (stick.X < 0 ? KeyCode.PadLeft : KeyCode.PadRight)
            : (stick.Y < 0 ? KeyCode.PadUp : KeyCode.PadDown);
        return engaged;
    }

    public void Reset() => engaged = KeyCode.None;

    static float Along(Vector2 stick, KeyCode direction) => direction switch
    {
        KeyCode.PadLeft => -stick.X,
        KeyCode.PadRight => stick.X,
        KeyCode.PadUp => -stick.Y,
        _ => stick.Y,
    };
}
