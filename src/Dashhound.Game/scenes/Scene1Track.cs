using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Game.Powerups;
using Dashhound.Game.Track;
using Dashhound.Game.Track.Content;

namespace Dashhound.Game.Scenes;

/// <summary>
/// The endless street of scene 1: the segment conveyor, the block generator, the pools, the jetpack coin
/// trail, the spawner's store and the object that carries flags across reloads.
/// </summary>
public static class Scene1Track
{
    /// <summary>Where the first segment begins: behind the camera, so the street is under it from the first frame.</summary>
    public static readonly Vector3 StartPosition = new(0f, 0f, -40f);

    public static void Build(World world)
    {
        var platforms = new GameObject("PlatformManager").AddComponent<PlatformManager>();
        platforms.startPos = StartPosition;
        // Templates are taken in order and never reused within a scene, so list each variant once, in turn.
        platforms.platform = SegmentTemplates.All;
        platforms.minNoOfPlatform = 4;
        var warmup = SceneWarmup.For(world);
        warmup.Add(platforms.Warm);

        var blocks = new GameObject("BlockManager").AddComponent<BlockManager>();
        blocks.firstBlock = BlockTemplates.First;
        blocks.blockPrefabs = BlockTemplates.All;
        // Three of each layout: the camera hands a block back before the street lays its fifth after it, and a
        // layout drawn twice in a row still finds one.
        warmup.Add(() => blocks.Warm(3));

        BuildPools(warmup);
        new GameObject("UpperCoinsScript").AddComponent<UpperCoinsScript>();

        var spawner = world.FindObjectOfType<PowerUpGenerator>(includeInactive: true)
            ?? new GameObject("PowerUpGenerator").AddComponent<PowerUpGenerator>();
        spawner.powerUps = PickupTemplates.Rotation;
        spawner.SkateBoard_Model = PickupTemplates.Skateboard;
        spawner.HeadStart_Model = PickupTemplates.HeadStart;
        spawner.Models = Runner.Movers.RoadsideMovers.InterleavedWith(RoadsideTemplates.Models);
        // Two of each pickup: one lies ahead at a time, and a taken one is back before the next comes.
        var spawns = new GameObject("SpawnPool").AddComponent<SpawnPool>();
        warmup.Add(() =>
        {
            foreach (var pickup in PickupTemplates.Rotation) spawns.Warm(pickup, 2);
            spawns.Warm(Powerups.Effects.PowerupEffects.BoostBurst, 6);
            // The roadside models and the car a passing stretch sends; one of each is out at a time.
            foreach (var model in RoadsideTemplates.Reused) spawns.Warm(model, 1);
        });

        new GameObject("ScriptDontDestory") { tag = ScriptDontDestory.Tag }.AddComponent<ScriptDontDestory>();
    }

    /// <summary>An obstacle-free street from the next block on: for long test runs and for showing the dog off.</summary>
    public static void UseEmptyBlocks(World world)
    {
        var blocks = world.FindObjectOfType<BlockManager>(includeInactive: true)
            ?? throw new InvalidOperationException("Scene 1 has no block generator.");
        blocks.testBlocks = new[] { EmptyBlock };
    }

    static readonly Template EmptyBlock = BlockTemplates.FromLayout("EmptyBlock", "...");

    static void BuildPools(SceneWarmup warmup)
    {
        var go = new GameObject("ObjectPoolingManager");
        var pools = go.AddComponent<ObjectPoolingManager>();
        pools.coinPool = Pool(warmup, go, "coinPool", coins: true, 120, CoinTemplate.Coin);
        pools.redTrainPool = Pool(warmup, go, "redTrainPool", false, 16, TrainTemplates.Red);
        pools.greenTrainPool = Pool(warmup, go, "greenTrainPool", false, 16, TrainTemplates.Green);
        pools.slantTrainPool = Pool(warmup, go, "slantTrainPool", false, 10, TrainTemplates.Slant);
        pools.smallBarigadePool = Pool(warmup, go, "smallBarigadePool", false, 12, StreetObstacleTemplates.SmallBarricade);
        pools.largeBarigadePool = Pool(warmup, go, "largeBarigadePool", false, 10, StreetObstacleTemplates.LargeBarricade);
        pools.chestPooling = Pool(warmup, go, "chestPooling", false, 4, StreetObstacleTemplates.Chest);
        pools.EnemyPooling = Pool(warmup, go, "EnemyPooling", false, 4, StreetObstacleTemplates.OrangeCat, StreetObstacleTemplates.GreyCat);
        pools.Slide_Probs = Pool(warmup, go, "Slide_Probs", false, 5, StreetObstacleTemplates.LongSlide, StreetObstacleTemplates.TriangleSlide);
    }

    // Spares a template: about what a ten-minute run draws from it beyond the street's first stretch,
    // built with the scene so that a run (and every restart, which builds the scene again) takes them
    // instead of building obstacles while it plays. A longer run still grows the pool as before.
    static ObjectPooling Pool(SceneWarmup warmup, GameObject manager, string name, bool coins, int spares, params Template[] templates)
    {
        var pool = manager.CreateChild(name).AddComponent<ObjectPooling>();
        pool.objectToPool = templates;
        pool.iscoinPooling = coins;
        warmup.Add(() => pool.Warm(spares));
        return pool;
    }
}
