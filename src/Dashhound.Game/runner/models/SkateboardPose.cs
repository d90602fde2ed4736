/*
 * Each frame the current clip is turned into a lift, pitch and roll for the ride transform. Target
 * works out the wanted offset, and LateUpdate blends towards it from the offset held when ClipFade
 * last reported a change. That snapshot must be taken before shown is overwritten.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using AnimationComponent = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner.Models;

/// <summary>Rocks the board while it rolls ("skateidle") and pops it into an ollie ("skatejump").</summary>
public sealed class SkateboardPose : Behaviour
{
    public AnimationComponent animation = null!;
    public Transform ride = null!;
    readonly ClipFade fade = new();
    float clock;
    (float lift, float pitch, float roll) shown, from;

    protected override void LateUpdate()
    {
        float dt = Engine.Time.deltaTime;
        clock += dt;
        if (fade.Advance(animation, dt)) from = shown;

        var target = Target();
        float w = fade.Weight(animation);
        shown = (from.lift + (target.lift - from.lift) * w, from.pitch + (target.pitch - from.pitch) * w, from.roll + (target.roll - from.roll) * w);
        const float D = MathF.PI / 180f;
        // X and Z are overwritten with zero, so ride has to rest at its parent's origin.
        ride.LocalPosition = new Vector3(0f, shown.lift, 0f);
        ride.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, shown.pitch * D, shown.roll * D);
    }

    (float lift, float pitch, float roll) Target()
    {
        var s = animation.Current;
        if (s != null && s.name == "skatejump")
        {
            float u = Math.Clamp(s.normalizedTime, 0f, 1f);
            float lift = 0.9f * MathF.Sin(MathF.PI * u);
            // The nose kicks up to -25 degrees at u = 0.15, then dips to +10 at 0.65. Both halves
            // are zero at u = 0.3, so they join without a jump.
            float pitch = u < 0.3f ? -25f * MathF.Sin(MathF.PI * u / 0.3f) : 10f * MathF.Sin(MathF.PI * (u - 0.3f) / 0.7f);
            return (lift, pitch, 0f);
        }
        return (0.02f * MathF.Sin(clock * 4f), 0f, 3f * MathF.Sin(clock * 1.7f));
    }
}
