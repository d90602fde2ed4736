using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Game.Audio;
using Dashhound.Game.Powerups;
using EngineAnimation = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner;

/// <summary>The four moves steering asks for.</summary>
public sealed partial class PlayerScript
{
    const string RunClipCall = nameof(PlayerAnimationController.PlayRunAnimation);

    static bool FlightBlocksMoves()
    {
        var power = PlayerPowerManager.instance;
        return power != null && (power.isJetpackEnabled || power.isJetPackJustTurnedOff);
    }

    /// <summary>Jump: only from the ground and never around a flight.</summary>
    public void UpSwiped()
    {
        if (FlightBlocksMoves() || !controller.isGrounded) return;
        SoundFxManager.instance?.jumpSounds?.Play();
        jumpJustPressed = true;
        moveDirection.Y += Manager.jumpHeight;
        PlayerAnimationController.instance?.CancelInvoke(RunClipCall);

        if (PlayerPowerManager.instance is { isSkate: true } && SkateBoard != null)
        {
            var board = SkateBoard.GetComponent<EngineAnimation>();
            board?.Play("skatejump");
            // Still on the ground in this frame, so the board settles straight back to idle.
            board?.Play("skateidle");
        }

        var anim = ModelAnimation;
        anim?.Play("Jump");
        Invoke(nameof(jumpPart), 0.5f);
        anim?.Stop("Run");
        hasJumpedFromGround = true;
    }

    public void jumpPart() => SpawnEffect(jumpParticle, midpoint);

    /// <summary>Slide: shrinks the capsule for a second; in the air it also drops the dog at once.</summary>
    public void DownSwiped()
    {
        skidCount++;
        if (FlightBlocksMoves()) return;
        SoundFxManager.instance?.Skid?.Play();
        if (!controller.isGrounded) gravity = SlideDropGravity;

        slideDown = true;
        isRolling = true;
        SetCapsuleHeight(SlidingHeight);
        InvokeWhileActive(nameof(StandUp), SlideSeconds);
        moveDirection.Y -= Manager.jumpHeight;
        SpawnEffect(skiddingParticle, TAIL);
        PlayOnModel(skidCount % 5 == 0 ? "Skidding_1" : "Roll");

        var animController = PlayerAnimationController.instance;
        if (animController != null)
        {
            animController.CancelInvoke(RunClipCall);
            animController.Invoke(RunClipCall, 0.7f);
        }
        Invoke(nameof(WaitSlide), 0.2f);
    }

    public void WaitSlide() => slideDown = false;

    /// <summary>How long a roll keeps the capsule low; every roll stands the dog up its own second later.</summary>
    public const float SlideSeconds = 1f;

    public void StandUp()
    {
        SetCapsuleHeight(StandingHeight);
        PlayerAnimationController.instance?.Invoke(RunClipCall, 0.7f);
    }

    /// <summary>Keeps the capsule's feet where they are, so shrinking does not lift the dog off the street.</summary>
    void SetCapsuleHeight(float height)
    {
        controller.height = height;
        controller.center = new Vector3(controller.center.X, height * 0.5f, controller.center.Z);
    }

    public void LeftSwiped() => ChangeLane(-1, "LeapLeft");

    public void RightSwiped() => ChangeLane(+1, "LeapRight");

    /// <summary>Lane change: allowed in the air and in flight; the sideways travel happens in the frame step.</summary>
    void ChangeLane(int step, string clip)
    {
        int target = currentLane + step;
        if (target < 0 || target > 2) return;
        SoundFxManager.instance?.jumpSound?.Play();
        SpawnEffect(sideTurnParticle, midpoint);
        previousLane = currentLane;
        PlayOnModel(clip);
        currentLane = target;
        if (isGrounded) PlayerAnimationController.instance?.Invoke(RunClipCall, 0.2f);
    }

    void SpawnEffect(Template? effect, Transform? at)
    {
        if (effect == null || at == null) return;
        Powerups.Effects.EffectRecycler.Spawn(effect, at.Position, transform);
    }
}
