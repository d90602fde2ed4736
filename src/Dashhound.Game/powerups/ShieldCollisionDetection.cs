using Dashhound.Game.Audio;
using Dashhound.Game.Hud;

namespace Dashhound.Game.Powerups;

/// <summary>
/// On an obstacle: the first obstacle the shield's reach meets steps aside (its colliders go off for a
/// second) and uses the shield up, so the dog's own trigger never reaches it.
/// </summary>
public sealed class ShieldCollisionDetection : ObstaclePass
{
    public const string ShieldReachTag = "ShieldCollider";
    public const float PassTime = 1f;

    /// <summary>The detector that started last.</summary>
    public static ShieldCollisionDetection? instance;

    static ShieldCollisionDetection() => ProcessStatics.Register(static () => instance = null);

    protected override string ReachTag => ShieldReachTag;
    protected override float PassSeconds => PassTime;
    protected override bool PowerOn(PlayerPowerManager power) => power.isShieldpower;

    protected override void Awake()
    {
        instance = this;
        isCollided = false;
    }

    protected override void Passing()
    {
        var sound = SoundManager.Instance;
        sound?.Play_OneShot(sound._Slide);
        var power = PlayerPowerManager.instance!;
        power.isShieldpower = false;
        HudController.Instance?.doubleTapSpriteAnim?.SetActive(true);
        power.DestroyCurrentShield();
    }

    // The shield's flash must not stay on the screen, even for an obstacle pooled in mid-pass.
    protected override void Passed() => HudController.Instance?.doubleTapSpriteAnim?.SetActive(false);
}
