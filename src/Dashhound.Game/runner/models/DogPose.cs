using Dashhound.Engine.Core;
using AnimationComponent = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner.Models;

/// <summary>
/// Turns the clip that the model's <see cref="AnimationComponent"/> plays into joint angles every frame.
/// A new clip fades in from the pose actually on screen at that moment, so a move that interrupts another,
/// or a clip restarted while it plays, never pops.
/// </summary>
public sealed class DogPose : Behaviour, Track.IPoolSetBack
{
    public AnimationComponent animation = null!;
    public QuadrupedRig rig = null!;
    /// <summary>The pose shown while no clip has been played yet.</summary>
    public string restClip = "Idle";

    Pose shown = Pose.Stand;
    Pose from = Pose.Stand;
    readonly ClipFade fade = new();
    float clock;

    /// <summary>The pose laid on the joints in the last frame (tests compare clips by it).</summary>
    public Pose Shown => shown;

    protected override void Start() => LateUpdate();

    /// <summary>As built: standing, its clock at zero, with no clip seen yet to fade from.</summary>
    public void SetBack()
    {
        shown = Pose.Stand;
        from = Pose.Stand;
        fade.Reset();
        clock = 0f;
    }

    protected override void LateUpdate()
    {
        float dt = Engine.Time.deltaTime;
        clock += dt;
        if (fade.Advance(animation, dt)) from = shown;

        var target = Target();
        float w = ClipFade.Smooth(fade.Weight(animation));
        shown = w >= 1f ? target : Pose.Lerp(from, target, w);
        rig.Apply(shown);
    }

    Pose Target()
    {
        var s = animation.Current;
        if (s == null) return PoseLibrary.Evaluate(restClip, 0f, clock);
        float u = s.clip.wrapMode == Engine.Animation.WrapMode.Loop
            ? s.normalizedTime - MathF.Floor(s.normalizedTime)
            : Math.Clamp(s.normalizedTime, 0f, 1f);
        return PoseLibrary.Evaluate(s.name, u, clock);
    }
}
