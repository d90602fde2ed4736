using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Runner;

/// <summary>
/// Narrows the run camera's view while a run is on screen, so the dog fills the lower part of the
/// picture and reads at a glance, and widens it again for the menus, which frame their own stages.
/// The camera also turns a little towards the dog while its follower is still catching up with a lane
/// change, so the narrower view never leaves the dog at the edge of the screen. Only the lens and the
/// turn change: the camera keeps its place behind the dog, and with it everything timed by how far the
/// camera stands behind (the street's recycling, the spawns ahead of it).
/// </summary>
public sealed class RunFraming : Behaviour
{
    public const float RunFieldOfView = 46f;
    public const float MenuFieldOfView = 60f;
    /// <summary>Degrees per real second of the zoom between the two.</summary>
    public const float ZoomSpeed = 40f;
    /// <summary>Share of the dog's sideways lead the turn takes up.</summary>
    public const float TurnShare = 0.5f;

    Camera? lens;
    CameraFollowScript? follow;
    float pitch;

    protected override void Awake()
    {
        lens = gameObject.GetComponent<Camera>();
        follow = gameObject.GetComponent<CameraFollowScript>();
        pitch = transform.LocalEulerAngles.X;
    }

    protected override void LateUpdate()
    {
        if (lens == null) return;
        var state = GameManager.Instance?.currentState;
        // Paused or crashed, the run stays framed as it was.
        bool run = state is GameManager.GameState.HUDController or GameManager.GameState.PAUSEMENU or GameManager.GameState.GameOver;
        float wanted = run ? RunFieldOfView : MenuFieldOfView;
        float step = ZoomSpeed * Time.unscaledDeltaTime;
        float now = lens.fieldOfView;
        lens.fieldOfView = now < wanted ? MathF.Min(wanted, now + step) : MathF.Max(wanted, now - step);

        if (state != GameManager.GameState.HUDController || follow?.target == null) return;
        float lead = follow.target.Position.X - transform.Position.X;
        float ahead = MathF.Max(1f, MathF.Abs(follow.distance));
        float yaw = MathF.Atan2(lead * TurnShare, ahead) * MathUtil.Rad2Deg;
        transform.Rotation = MathUtil.Euler(pitch, yaw, 0f);
    }
}
