using Dashhound.Engine.Core;
using Dashhound.Game.Hud;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Powerups;

/// <summary>
/// On an obstacle: the first obstacle the ride's reach meets while the skateboard (or car) is ridden
/// steps aside for a second; the ride breaks up, the dog is back on foot at once and the skateboard
/// state ends a second later.
/// </summary>
public sealed class SkateBoardDetectionScript : ObstaclePass
{
    public const string SkateReachTag = "SkateBoard";
    public const float PassTime = 1f;

    GameObject? dust;

    protected override string ReachTag => SkateReachTag;
    protected override float PassSeconds => PassTime;
    protected override bool PowerOn(PlayerPowerManager power) => power.isSkate;

    protected override void OnEnable() => isCollided = false;

    protected override void Passing()
    {
        var player = PlayerScript.instance;
        ShowFirstChild(player?.SkateBoard);
        ShowFirstChild(player?.Car_Dog);
        if (player == null) return;
        player.playerFBX?.SetActive(true);
        player.PlayOnModel("Run");
        var owner = GamePlayManager.Instance?.player?.transform ?? player.transform;
        if (player.Skate_Particle != null && player.midpoint != null)
            dust = Instantiate(player.Skate_Particle, player.midpoint.Position, System.Numerics.Quaternion.Identity, owner);
        player.SkateBoard?.SetActive(false);
        player.Car_Dog?.SetActive(false);
    }

    // Also for an obstacle pooled before its second was up: the ride must still end, or the offer would wait for ever.
    protected override void Passed()
    {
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
}
