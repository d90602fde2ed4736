using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Scenes;

/// <summary>
/// The player object: the capsule, its trigger and kick colliders, the anchors effects appear at, the
/// eleven characters (all hidden until the run picks one) and the ride models.
/// </summary>
public static class PlayerRig
{
    public static readonly Vector3 StartPosition = Vector3.Zero;
    /// <summary>Where the chaser appears: far enough behind to be off screen at first.</summary>
    public static readonly Vector3 ChaserOffset = new(0f, 0f, -24f);

    public static PlayerScript Build(GameManager manager)
    {
        var go = new GameObject("Player") { tag = "Player", layer = SceneLayers.Player };
        go.transform.Position = StartPosition;

        var controller = go.AddComponent<CharacterController>();
        controller.height = PlayerScript.StandingHeight;
        controller.radius = 0.8f;
        controller.center = new Vector3(0f, PlayerScript.StandingHeight * 0.5f, 0f);
        controller.stepOffset = 0.4f;

        var body = go.AddComponent<BoxCollider>();
        body.isTrigger = true;
        body.size = new Vector3(1.6f, 2.6f, 2.4f);
        body.center = new Vector3(0f, 1.3f, 0f);

        var kick = go.CreateChild("KickCollider", new Vector3(0f, 1f, 1.6f));
        kick.layer = SceneLayers.EnemyCollider;
        var kickBox = kick.AddComponent<BoxCollider>();
        kickBox.isTrigger = true;
        kickBox.size = new Vector3(2f, 2f, 1.6f);

        var player = go.AddComponent<PlayerScript>();
        player.controller = controller;
        player.midpoint = go.CreateChild("midpoint", new Vector3(0f, 1.4f, 0f)).transform;
        player.TAIL = go.CreateChild("TAIL", new Vector3(0f, 0.6f, -1.3f)).transform;
        player.Ai_position = go.CreateChild("Ai_position", ChaserOffset).transform;
        player.coin_Par_point = go.CreateChild("coin_Par_point", new Vector3(0f, 2f, 0.8f)).transform;
        player.CoinChest_Point = go.CreateChild("CoinChest_Point", new Vector3(0f, 2.4f, 0.5f)).transform;
        player.hitParticle_Point = go.CreateChild("hitParticle_Point", new Vector3(0f, 1.2f, 1.8f)).transform;
        player.SHIELD_POINT = go.CreateChild("SHIELD_POINT", new Vector3(0f, 1.4f, 0f)).transform;
        player.SpeedUp_particlePoint = go.CreateChild("SpeedUp_particlePoint", new Vector3(0f, 1.2f, -1f)).transform;

        player.jumpParticle = EffectTemplates.Dust;
        player.sideTurnParticle = EffectTemplates.SideSwoosh;
        player.skiddingParticle = EffectTemplates.Skid;
        player.Landing_Particle = EffectTemplates.Landing;
        player.Hit_Particle = EffectTemplates.Hit;
        player.Speedup_Particles = EffectTemplates.SpeedUp;
        player.Skate_Particle = EffectTemplates.SkateDust;
        // Its particles are made at the scene's warm-up, not when the dog first comes on stage.
        SceneWarmup.For(World.Current!).Add(PawDust.Build(go.CreateChild("PawDust"), player).Warm);
        player.Enemy = ChaserTemplate.Enemy;
        var keeper = new GameObject("ChaserKeeper").AddComponent<ChaserKeeper>();
        SceneWarmup.For(World.Current!).Add(() => keeper.Warm(ChaserTemplate.Enemy));
        player.EnemySpeed = 51f;

        // The models turn on their own holder, so straightening it after a move never turns the capsule.
        var holder = go.CreateChild("Models");
        holder.AddComponent<PlayerAnimationController>();
        player.players = PlayerModels.BuildCharacters(holder.transform);
        player.unicornFBX = PlayerModels.BuildUnicorn(holder.transform);
        player.jetPackObject = PlayerModels.BuildJetpack(holder.transform, out player.dogHead);
        player.SkateBoard = PlayerModels.BuildSkateboard(go.transform);
        player.Car_Dog = PlayerModels.BuildCar(go.transform);

        var speedLines = go.CreateChild("SpeedParticles", new Vector3(0f, 1.5f, 4f));
        speedLines.SetActive(false);
        manager.speedparticles = speedLines;
        return player;
    }
}
