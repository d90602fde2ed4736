using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Runner;

/// <summary>
/// Narrows the run camera's view while a run is on screen, so the dog fills the lower part of the
/// picture and reads at a glance, and widens it again for the menus, which frame their own stages.
/// Only the lens changes: the camera keeps its place behind the dog, and with it everything timed
/// by how far the camera stands behind (the street's recycling, the spawns ahead of it).
/// </summary>
public sealed class RunFraming : Behaviour
{
    public const float RunFieldOfView = 46f;
    public const float MenuFieldOfView = 60f;
    /// <summary>Degrees per real second of the zoom between the two.</summary>
    public const float ZoomSpeed = 40f;

    Camera? lens;

    protected override void Awake() => lens = gameObject.GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (lens == null) return;
        var gm = GameManager.Instance;
        var state = gm?.currentState;
        // Paused or crashed, the run stays framed as it was.
        bool run = state is GameManager.GameState.HUDController or GameManager.GameState.PAUSEMENU or GameManager.GameState.GameOver;
        float wanted = run ? RunFieldOfView : MenuFieldOfView;
        float step = ZoomSpeed * Time.unscaledDeltaTime;
        float now = lens.fieldOfView;
        lens.fieldOfView = now < wanted ? MathF.Min(wanted, now + step) : MathF.Max(wanted, now - step);
    }
}
