using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Runner;

/// <summary>
/// Keeps the run camera a fixed distance behind the dog. Lane changes are followed with a soft lag;
/// height follows in steps, so a jump does not bob the view while landings, slides and flights do move
/// it, never faster than <see cref="MaxHeightSpeed"/>. Outside a run the menus place the camera.
/// </summary>
public sealed class CameraFollowScript : Behaviour
{
    /// <summary>Last, after all movement of the frame.</summary>
    public override int UpdateOrder => ExecutionOrder.Camera;

    public const float MaxHeightSpeed = 50f;

    public Transform? target;
    public float distance;
    public float height, currentHeight;
    public float horizontalSpeed = 2f;
    public float currentXPos;
    public float baseHeight;
    public float currentBaseHeight;
    /// <summary>The crash's jolt, laid over the followed position.</summary>
    public readonly CameraShake shake = new();

    protected override void Awake()
    {
        var p = transform.Position;
        height = currentHeight = p.Y;
        distance = target != null ? p.Z - target.Position.Z : p.Z;
    }

    protected override void LateUpdate()
    {
        var gm = GameManager.Instance;
        if (target == null || gm == null || gm.currentState != GameManager.GameState.HUDController) return;

        float dt = Time.deltaTime;
        float fraction = MathUtil.Clamp01(horizontalSpeed * dt);
        var t = target.Position;
        currentXPos = MathUtil.Lerp(currentXPos, t.X, fraction);
        baseHeight = MathUtil.Lerp(baseHeight, t.Y, fraction);

        var player = PlayerScript.instance;
        var power = PlayerPowerManager.instance;
        bool grounded = player != null && player.controller != null && player.controller.isGrounded;
        if (grounded || (power != null && power.isJetpackEnabled)) baseHeight = t.Y;

        float wanted;
        if (power != null && power.isJetPackJustTurnedOff) wanted = baseHeight = t.Y;
        else wanted = baseHeight;

        currentBaseHeight = MathUtil.MoveTowards(currentBaseHeight, wanted, MaxHeightSpeed * dt);
        transform.Position = new System.Numerics.Vector3(currentXPos, currentBaseHeight + currentHeight, t.Z + distance)
            + shake.Step(Time.unscaledDeltaTime);
    }
}
