using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Routines;
using Dashhound.Game.Hud;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Powerups;

/// <summary>
/// On an obstacle: the first obstacle the ride's reach meets while the skateboard (or car) is ridden
/// steps aside for a second; the ride breaks up, the dog is back on foot at once and the skateboard
/// state ends a second later.
/// </summary>
public sealed class SkateBoardDetectionScript : Behaviour
{
    public const string SkateReachTag = "SkateBoard";
    public const float PassTime = 1f;

    public GameObject? Hurdle;
    public bool isCollided;
    bool passing;
    GameObject? dust;

    protected override void OnEnable() => isCollided = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(SkateReachTag)) return;
        var power = PlayerPowerManager.instance;
        if (power != null && power.isSkate) StartCoroutine(skate());
    }

    IEnumerator<Wait> skate()
    {
        var player = PlayerScript.instance;
        ShowFirstChild(player?.SkateBoard);
        ShowFirstChild(player?.Car_Dog);
        isCollided = true;
        ObstacleColliders.Set(gameObject, false);
        passing = true;
        if (player != null)
        {
            player.playerFBX?.SetActive(true);
            player.PlayOnModel("Run");
            var owner = GamePlayManager.Instance?.player?.transform ?? player.transform;
            if (player.Skate_Particle != null && player.midpoint != null)
                dust = Instantiate(player.Skate_Particle, player.midpoint.Position, System.Numerics.Quaternion.Identity, owner);
            player.SkateBoard?.SetActive(false);
            player.Car_Dog?.SetActive(false);
        }
        yield return Wait.ForSeconds(PassTime);
        EndPass();
    }

    void EndPass()
    {
        passing = false;
        ObstacleColliders.Set(gameObject, true);
        PlayerScript.instance?.PlayOnModel("Run");
        var power = PlayerPowerManager.instance;
        if (power != null) power.isSkate = false;
        if (dust.IsAlive()) Destroy(dust);
        dust = null;
    }

    static void ShowFirstChild(GameObject? ride)
    {
        if (ride != null && ride.transform.childCount > 0) ride.transform.GetChild(0).gameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        isCollided = false;
        // Pooled before its second was up: the ride must still end, or the offer would wait for ever.
        if (passing) EndPass();
    }
}
