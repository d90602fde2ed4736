using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Audio;
using Dashhound.Game.Hud;
using Dashhound.Game.Powerups;
using Dashhound.Game.Runner;
using Dashhound.Game.Track;

namespace Dashhound.Game.Scenes;

/// <summary>
/// The scene of the menus and the runs: the game manager, the dog with its models and anchors, the run
/// camera, the sound objects, the light and the fog.
/// </summary>
public static class Scene1
{
    public const int Index = 1;

    /// <summary>Sky colour; the fog fades into it at the far clip distance.</summary>
    public static readonly Color Sky = Color.Rgb(247, 205, 160);
    public const float FarClip = 220f;

    public static void Build(World world)
    {
        ProcessStatics.BeginWorld(world);
        PlayerSettings.Apply(world);
        SceneLayers.Register();
        SetLook(world);
        PersistentServices.Ensure(world);

        var manager = BuildGameManager();
        new GameObject("DataManager").AddComponent<DataManager>();
        SoundSetting.Follow(world);
        SoundObjects.CreateSoundManager(world);
        SoundObjects.CreateSoundEffects(world);

        var player = PlayerRig.Build(manager);
        var camera = RunCamera.Build(player.transform);

        new GameObject("PlayerPowerManager").AddComponent<PlayerPowerManager>();
        new GameObject("PowerUpGenerator").AddComponent<PowerUpGenerator>();
        var run = new GameObject("GamePlay");
        var gamePlay = run.AddComponent<GamePlayManager>();
        gamePlay.mainCamera = camera;
        gamePlay.player = player.gameObject;
        run.AddComponent<GamePlayGUI>();
        run.AddComponent<RunHistoryRecorder>();
        Scene1Hud.Build(world);
        Scene1Powerups.Build(world);

        Scene1Track.Build(world);
        Scene1Offers.Build(world);
        Scene1AfterCrash.Build(world);
        Scene1Menus.Build(world);
        Scene1Store.Build(world);
        // Every screen is built by now: listed here rather than when the menus start, in a restart's first frame.
        world.FindObjectOfType<Menus.MenuManager>(includeInactive: true)?.AddSceneMenus();
        WarmEmitters(world);
        var warmup = SceneWarmup.For(world);
        warmup.Add(() => WarmEffects(world));
        warmup.Add(() => PersistentServices.Warm(world));
        if (SceneWarmup.LoadingForRestart(world)) warmup.RunNow();
    }

    // The dog's effects wait under the dog for their first spawn: a coin sparkle a few at a time, the rest one or two.
    static void WarmEffects(World world)
    {
        var player = world.FindObjectOfType<PlayerScript>(includeInactive: true);
        var dispatch = world.FindObjectOfType<PlayerCollisionDetector>(includeInactive: true);
        var run = world.FindObjectOfType<GamePlayManager>(includeInactive: true);
        if (player != null)
        {
            // A puff outlives the gap between quick moves: long runs have had four jump or lane puffs out at once.
            Warm(player.jumpParticle, player.transform, 5);
            Warm(player.skiddingParticle, player.transform, 3);
            Warm(player.sideTurnParticle, player.transform, 5);
            // The landing dust of the dog's first appearance, moved onto the chosen dog when it lands.
            Warm(player.Landing_Particle, player.transform, 1);
            Warm(player.Hit_Particle, player.transform, 2);
            // A boost's speed lines (two pickups can overlap) and the one shield bubble.
            Warm(player.Speedup_Particles, (player.SelectedModel() ?? player.playerFBX)?.transform ?? player.transform, 2);
            if (player.SHIELD_POINT != null) Warm(player.Shield, player.SHIELD_POINT, 1);
        }
        if (dispatch == null) return;
        Warm(run?.SingleCoinParticle, dispatch.transform, 12);
        Warm(run?.ChestParticles, dispatch.transform, 2);
        Warm(run?.DoubleCoinParticle, dispatch.transform, 1);
        Warm(player?.MagnetParticle, dispatch.transform, 1);
        Warm(player?.skiddingParticle, dispatch.transform, 1);
    }

    static void Warm(Template? effect, Transform parent, int count)
    {
        if (effect != null) Powerups.Effects.EffectRecycler.Warm(effect, parent, count);
    }

    // Most emitters sleep until their first coin, crash or power-up; sizing their pools now keeps that
    // first moment of a run from allocating.
    static void WarmEmitters(World world)
    {
        // The world's list of emitters is made with the first scene, not when the first run's dust wakes.
        Dashhound.Engine.Particles.ParticleRegistry.For(world);
        var found = new List<Dashhound.Engine.Particles.ParticleEmitter>();
        foreach (var o in world.AllObjects())
        {
            found.Clear();
            o.GetComponents(found);
            foreach (var e in found) e.Warm();
        }
    }

    static void SetLook(World world)
    {
        var look = world.Render;
        look.ambientColor = new Color(0.55f, 0.5f, 0.5f);
        look.fog = true;
        look.fogColor = Sky;
        look.fogStartDistance = 90f;
        look.fogEndDistance = FarClip;

        // Late-afternoon sun from behind the dog's left shoulder, low enough for long soft shading.
        var sun = new GameObject("Sun");
        sun.transform.Rotation = MathUtil.Euler(40f, 30f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.color = new Color(1f, 0.92f, 0.8f);
        light.intensity = 1.05f;
    }

    static GameManager BuildGameManager()
    {
        var go = new GameObject("GameManager") { tag = GameManager.Tag };
        var manager = go.AddComponent<GameManager>();
        manager.gameStats = go.AddComponent<GameStats>();
        go.AddComponent<Daily.UnicornRide>();
        manager.initialState = GameManager.GameState.MainMenu;
        // Lanes are 6.6 to the left and 7 to the right of the middle; the roadside runner hops between these.
        manager.lanePositions = new[] { -6.6f, 0f, 7f };
        // Below the first pace step (38 at 1500 points), so the pace only ever rises, and well below the
        // chaser, who has to gain on the dog whenever he comes.
        manager.playerStartSpeed = 30f;
        manager.numberOfUpperCoins = 30;
        manager.unicronPowerDuration = 10;
        manager.Colors = new List<ProceduralTexture>(Runner.Models.CharacterColors.Textures);
        manager.CurrentPlayerActive = Runner.Models.CharacterColors.SharedCoat;
        return manager;
    }
}
