using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Game.Runner.Models;
using AnimationComponent = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner.Movers;

/// <summary>
/// Lays the dog-catcher's clip onto his joints every frame: an impatient stand with a tapping foot, or a
/// leaning run with pumping knees and the net held out ahead. Clip changes fade over the clip player's fade.
/// Angles are degrees; a positive swing moves a foot or hand backwards, a positive lean tips him forwards.
/// </summary>
public sealed class DogCatcherPose : Behaviour
{
    public AnimationComponent animation = null!;
    public Transform hips = null!, torso = null!, head = null!;
    public Transform legL = null!, legR = null!, shinL = null!, shinR = null!, armL = null!, armR = null!;

    struct Angles
    {
        public float bob, lean, headPitch, legL, legR, kneeL, kneeR, armL, armR, armSpread;
    }

    Vector3 hipsRest;
    Angles shown, from;
    readonly ClipFade fade = new();

    /// <summary>How far forward the body leans now, in degrees (tests tell the run from the stand by it).</summary>
    public float Lean => shown.lean;

    public void CaptureRest() => hipsRest = hips.LocalPosition;

    /// <summary>Back to the stand he was built in, for a chaser sent out again: idle from its first frame, no blend from before.</summary>
    public void SetBack()
    {
        fade.Reset();
        shown = default;
        from = default;
        animation.PlayFresh("Idle");
    }

    protected override void Start() => LateUpdate();

    protected override void LateUpdate()
    {
        if (fade.Advance(animation, Engine.Time.deltaTime)) from = shown;

        var s = animation.Current;
        float u = s == null ? 0f : s.normalizedTime - MathF.Floor(s.normalizedTime);
        var target = s != null && s.name == "Run" ? Run(u) : Stand(u);
        float w = fade.Weight(animation);
        shown = w >= 1f ? target : Lerp(from, target, ClipFade.Smooth(w));
        Apply(shown);
    }

    static Angles Run(float u)
    {
        float p = u * MathF.PI * 2f;
        float sin = MathF.Sin(p);
        return new Angles
        {
            bob = 0.18f * MathF.Abs(MathF.Cos(p)),
            lean = 16f,
            headPitch = -10f,
            legL = -50f * sin,
            legR = 50f * sin,
            // Each knee folds while its foot swings back and through.
            kneeL = 70f * MathF.Max(0f, MathF.Sin(p + 1.2f)),
            kneeR = 70f * MathF.Max(0f, MathF.Sin(p + 1.2f + MathF.PI)),
            armL = 45f * sin,
            // The net arm stays raised ahead, swinging only a little with the stride.
            armR = -75f - 8f * sin,
            armSpread = 10f,
        };
    }

    static Angles Stand(float u)
    {
        float p = u * MathF.PI * 2f;
        return new Angles
        {
            bob = 0.03f * MathF.Sin(p),
            headPitch = 4f * MathF.Sin(p),
            // An impatient tap of the left foot.
            kneeL = 18f * MathF.Max(0f, MathF.Sin(p * 2f)),
            legL = -6f * MathF.Max(0f, MathF.Sin(p * 2f)),
            armL = 8f,
            armR = -40f,
            armSpread = 14f,
        };
    }

    static Angles Lerp(in Angles a, in Angles b, float t)
    {
        static float L(float x, float y, float k) => x + (y - x) * k;
        return new Angles
        {
            bob = L(a.bob, b.bob, t), lean = L(a.lean, b.lean, t), headPitch = L(a.headPitch, b.headPitch, t),
            legL = L(a.legL, b.legL, t), legR = L(a.legR, b.legR, t), kneeL = L(a.kneeL, b.kneeL, t), kneeR = L(a.kneeR, b.kneeR, t),
            armL = L(a.armL, b.armL, t), armR = L(a.armR, b.armR, t), armSpread = L(a.armSpread, b.armSpread, t),
        };
    }

    static Quaternion Pitch(float degrees, float roll = 0f) =>
        Quaternion.CreateFromYawPitchRoll(0f, degrees * MathF.PI / 180f, roll * MathF.PI / 180f);

    void Apply(in Angles a)
    {
        hips.LocalPosition = hipsRest + new Vector3(0f, a.bob, 0f);
        torso.LocalRotation = Pitch(a.lean);
        head.LocalRotation = Pitch(a.headPitch);
        // The legs hang from the hips, not the torso, so they stay under him while he leans.
        legL.LocalRotation = Pitch(a.legL);
        legR.LocalRotation = Pitch(a.legR);
        shinL.LocalRotation = Pitch(a.kneeL);
        shinR.LocalRotation = Pitch(a.kneeR);
        // A positive roll swings a hand towards +X: out for the right arm, in for the left.
        armL.LocalRotation = Pitch(a.armL, -a.armSpread);
        armR.LocalRotation = Pitch(a.armR, a.armSpread);
    }
}
