using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Game.Hud;
using Dashhound.Game.Powerups;
using Dashhound.Game.Powerups.Effects;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Scenes;

/// <summary>
/// The power-up side of scene 1: the dispatcher on the dog, the power manager, the dog's power reaches,
/// and the effects the pickups and powers show.
/// </summary>
public static class Scene1Powerups
{
    // The dog's own trigger spans x ±0.8, y 0..2.6, z ±1.2. The shield and ride reaches are a little
    // wider, taller and longer (mostly ahead), so whichever way an obstacle comes at the dog they touch
    // it first and it steps aside before the dog's trigger reaches it. They stay narrower than a lane,
    // so an obstacle in the next lane does not use the shield up.
    public static readonly (Vector3 center, Vector3 size) GuardReach = (new(0f, 1.4f, 0.9f), new(2.2f, 3.4f, 4.6f));
    /// <summary>Longer ahead: a boosted dog covers twice the ground per frame.</summary>
    public static readonly (Vector3 center, Vector3 size) BoostReach = (new(0f, 1.4f, 2.4f), new(2.4f, 3.6f, 8f));
    /// <summary>The magnet pulls coins from all three lanes, well ahead, so they reach the dog before it passes them.</summary>
    public static readonly (Vector3 center, Vector3 size) MagnetReach = (new(0f, 2.5f, 12f), new(24f, 9f, 30f));
    /// <summary>Coins swell a moment before the dog takes them.</summary>
    public static readonly (Vector3 center, Vector3 size) DoubleReach = (new(0f, 1.5f, 7f), new(5f, 4f, 12f));

    public static void Build(World world)
    {
        var player = world.FindObjectOfType<PlayerScript>(includeInactive: true)
            ?? throw new InvalidOperationException("Scene 1 needs the player before its power-ups.");
        var go = player.gameObject;

        go.AddComponent<PlayerCollisionDetector>().playerColliderTriger = go.GetComponent<BoxCollider>();
        var power = world.FindObjectOfType<PlayerPowerManager>(includeInactive: true)
            ?? new GameObject("PlayerPowerManager").AddComponent<PlayerPowerManager>();
        power.playerObject = player;

        Reach(go, CoinScript.MagnetReachTag, MagnetReach);
        Reach(go, DoubleCoinScript.DoubleReachTag, DoubleReach);
        Reach(go, ShieldCollisionDetection.ShieldReachTag, GuardReach);
        Reach(go, SkateBoardDetectionScript.SkateReachTag, GuardReach);
        Reach(go, BoostCollisionDetection.BoostReachTag, BoostReach);

        WireEffects(player, world);
    }

    static void Reach(GameObject player, string tag, (Vector3 center, Vector3 size) box)
    {
        var reach = player.CreateChild(tag);
        reach.tag = tag;
        var c = reach.AddComponent<BoxCollider>();
        c.isTrigger = true;
        c.center = box.center;
        c.size = box.size;
    }

    static void WireEffects(PlayerScript player, World world)
    {
        var t = player.transform;
        player.Stars = PowerupEffects.BuildStars(t);
        player.doublePower_particle = PowerupEffects.BuildDoubleGlow(t);
        player.magnet_electricc = PowerupEffects.BuildMagnetSparks(t);
        player.AnimCam = PowerupEffects.BuildBoostWind(t);
        player.Color_Sprites = PowerupEffects.BuildColorTrail(t);
        player.MagnetParticle = PowerupEffects.MagnetField;
        player.Shield = PowerupEffects.ShieldBubble;
        // The boost keeps its copy for the whole ten seconds, so it needs lines that last, not a flash.
        player.Speedup_Particles = PowerupEffects.SpeedLines;
        if (player.jetPackObject != null) PowerupEffects.BuildJetpackFlame(player.jetPackObject);

        var run = world.FindObjectOfType<GamePlayManager>(includeInactive: true);
        if (run == null) return;
        run.SingleCoinParticle = PowerupEffects.CoinSparkle;
        run.DoubleCoinParticle = PowerupEffects.DoubleCoinSparkle;
        run.ChestParticles = PowerupEffects.ChestBurst;
        run.playerSaveParticle = PowerupEffects.BuildPickupFlash(t);
    }
}
