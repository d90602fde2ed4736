using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Physics;
using Dashhound.Game;
using Dashhound.Game.Autoplay;
using Dashhound.Game.Runner;
using Dashhound.Game.Scenes;
using Dashhound.Game.Track.Content;

namespace Dashhound.Bench;

/// <summary>
/// Scene 1 played by the self-playing dog over several seeds: how its runs score, and how many of the
/// pickups that appear ahead of the dog sit inside an obstacle (a train car, a barricade, a slide, a
/// cat), where no dog can take them. Each pickup is judged once, when the dog is about to reach it.
/// </summary>
static class StreetSurvey
{
    const float Step = 1f / 30f;
    const float SampleEvery = 0.25f;

    static readonly string[] PickupTags =
    {
        "Coin", "Chest", "MagnetPower", "DoubleCoin", "JatPackPower", "shield", "BoostPower", "Headstart", "SkateModel", "alphabet",
    };
    static readonly string[] ObstacleTags =
    {
        TrainTemplates.TrainTag, StreetObstacleTemplates.SmallBarricadeTag, StreetObstacleTemplates.LargeBarricadeTag,
        StreetObstacleTemplates.CatTag, StreetObstacleTemplates.LongSlideTag, StreetObstacleTemplates.TriangleSlideTag, "NewPatchHurdle",
    };

    public static void Run(int seeds, float seconds)
    {
        int allSeen = 0, allInside = 0;
        var byTag = new SortedDictionary<string, (int seen, int inside)>();
        var scores = new List<int>();
        for (int seed = 1; seed <= seeds; seed++)
        {
            var (seen, inside, runs) = One(seed, seconds, byTag);
            allSeen += seen;
            allInside += inside;
            scores.AddRange(runs.Select(r => r.score));
            Console.WriteLine($"seed {seed}: {runs.Count} runs, scores {string.Join(" ", runs.Select(r => r.score))}; pickups ahead {seen}, inside obstacles {inside} ({Share(inside, seen)})");
        }
        Console.WriteLine($"all seeds: pickups ahead {allSeen}, inside obstacles {allInside} ({Share(allInside, allSeen)})");
        foreach (var (tag, (seen, inside)) in byTag) Console.WriteLine($"  {tag}: {inside} of {seen} inside ({Share(inside, seen)})");
        if (scores.Count > 0)
        {
            scores.Sort();
            Console.WriteLine($"bot scores: runs {scores.Count}, median {scores[scores.Count / 2]}, mean {scores.Average():0}, best {scores[^1]}");
        }
    }

    static string Share(int part, int whole) => whole == 0 ? "-" : $"{100.0 * part / whole:0.0} %";

    static (int seen, int inside, List<RunRecord> runs) One(int seed, float seconds, SortedDictionary<string, (int seen, int inside)> byTag)
    {
        DebugLog.Clear();
        using var world = new World(seed: seed);
        world.Scenes.Register(Scene1.Index, Scene1.Build);
        var bot = AutoPlayer.Attach(world);
        world.Scenes.LoadScene(Scene1.Index);

        var judged = new HashSet<GameObject>();
        var colliders = new List<Collider>();
        var obstacles = new List<Bounds>();
        int seen = 0, inside = 0;
        float next = 0f;
        while (world.Clock.time < seconds)
        {
            world.Step(Step);
            if (bot.Stopped) world.Scenes.LoadScene(Scene1.Index);
            if (world.Clock.time < next) continue;
            next += SampleEvery;
            var player = PlayerScript.instance;
            if (player == null || !player.gameObject.ActiveInHierarchy || Dashhound.Game.Game.gameState != Dashhound.Game.Game.GameState.Playing) continue;
            float dogZ = player.transform.Position.Z;

            colliders.Clear();
            world.FindObjectsOfType(colliders);
            obstacles.Clear();
            foreach (var c in colliders)
            {
                var root = Root(c.gameObject, ObstacleTags);
                if (root == null || !c.enabled) continue;
                obstacles.Add(root.tag == TrainTemplates.TrainTag ? CarVolume(root) : c.bounds);
            }
            judged.RemoveWhere(go => !go.IsAlive() || !go.ActiveInHierarchy);
            foreach (var c in colliders)
            {
                var go = c.gameObject;
                if (!c.enabled || Array.IndexOf(PickupTags, go.tag) < 0 || judged.Contains(go)) continue;
                var at = c.bounds.center;
                // Judged shortly before the dog gets there, when every block around it has been laid.
                if (at.Z < dogZ + 10f || at.Z > dogZ + 45f) continue;
                judged.Add(go);
                bool blocked = false;
                foreach (var o in obstacles)
                    if (o.Contains(at)) { blocked = true; break; }
                seen++;
                if (blocked) inside++;
                var (s, i) = byTag.GetValueOrDefault(go.tag);
                byTag[go.tag] = (s + 1, i + (blocked ? 1 : 0));
            }
        }
        var runs = bot.runs.ToList();
        // A run still under way when the time is up counts with the score it has so far.
        var gui = Dashhound.Game.Hud.GamePlayGUI.instance;
        if (Dashhound.Game.Game.gameState == Dashhound.Game.Game.GameState.Playing && gui != null)
            runs.Add(new RunRecord(gui.score, gui.coinsCollected, PlayerScript.instance?.transform.Position.Z ?? 0f, -1f));
        return (seen, inside, runs);
    }

    /// <summary>The nearest object up the parents (itself included) that carries one of the tags.</summary>
    static GameObject? Root(GameObject go, string[] tags)
    {
        for (var t = go.transform; t != null; t = t.parent)
            if (Array.IndexOf(tags, t.gameObject.tag) >= 0) return t.gameObject;
        return null;
    }

    /// <summary>A train car fills its lane from the street to the roof over the car's length; its colliders cover only the nose, sides and roof.</summary>
    static Bounds CarVolume(GameObject train)
    {
        var p = train.transform.Position;
        float half = TrackGeometry.TrainWidth * 0.5f;
        return new Bounds(new Vector3(p.X - half, p.Y - 2f, p.Z + TrackGeometry.TrainFrontStart),
            new Vector3(p.X + half, p.Y + TrackGeometry.RoofTop, p.Z + TrackGeometry.TrainFrontStart + TrackGeometry.CarLength));
    }
}
