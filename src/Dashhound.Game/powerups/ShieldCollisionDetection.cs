using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Routines;
using Dashhound.Game.Audio;
using Dashhound.Game.Hud;

namespace Dashhound.Game.Powerups;

/// <summary>
/// On an obstacle: the first obstacle the shield's reach meets steps aside (its colliders go off for a
/// second) and uses the shield up, so the dog's own trigger never reaches it.
/// </summary>
public sealed class ShieldCollisionDetection : Behaviour
{
    public const string ShieldReachTag = "ShieldCollider";
    public const float PassTime = 1f;

    /// <summary>The detector that started last.</summary>
    public static ShieldCollisionDetection? instance;

    static ShieldCollisionDetection() => ProcessStatics.Register(static () => instance = null);

    public GameObject? Hurdle;
    public bool isCollided;
    bool passing;

    protected override void Awake()
    {
        instance = this;
        isCollided = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(ShieldReachTag)) return;
        var power = PlayerPowerManager.instance;
        if (power != null && power.isShieldpower) StartCoroutine(shield());
    }

    IEnumerator<Wait> shield()
    {
        var sound = SoundManager.Instance;
        sound?.Play_OneShot(sound._Slide);
        var power = PlayerPowerManager.instance!;
        power.isShieldpower = false;
        isCollided = true;
        ObstacleColliders.Set(gameObject, false);
        passing = true;
        HudController.Instance?.doubleTapSpriteAnim?.SetActive(true);
        power.DestroyCurrentShield();
        yield return Wait.ForSeconds(PassTime);
        EndPass();
    }

    void EndPass()
    {
        passing = false;
        HudController.Instance?.doubleTapSpriteAnim?.SetActive(false);
        ObstacleColliders.Set(gameObject, true);
    }

    protected override void OnDisable()
    {
        isCollided = false;
        // A passed obstacle can go back to its pool before its second is up, which stops the routine:
        // it must still come back solid, and the shield's flash must not stay on the screen.
        if (passing) EndPass();
    }
}
