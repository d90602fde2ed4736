using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Timing;
using Dashhound.Game.Autoplay;
using Dashhound.Game.Hud;
using Dashhound.Game.Runner;
using Dashhound.Game.Scenes;
using Dashhound.Game.Track;

namespace Dashhound.Game.Tests.Autoplay;

/// <summary>Scene 1 in a fresh seeded world, optionally with the self-playing dog attached, stepped at a fixed step.</summary>
public sealed class BotWorld : IDisposable
{
    public readonly World world;
    public readonly AutoPlayer? bot;
    public readonly float dt;
    /// <summary>Scene loads the harness made because the bot had stopped after a crash.</summary>
    public int Reloads { get; private set; }

    /// <param name="returning">A player who launched before, so ads are filled (a first launch gets none).</param>
    public BotWorld(int seed, float dt, bool withBot = true, DateTime? wordPendingOn = null, bool returning = false)
    {
        DebugLog.Clear();
        this.dt = dt;
        world = new World(seed: seed);
        if (returning) world.Store.SetInt(Dashhound.Game.Services.HouseAds.LaunchRecord.Key, 1);
        world.Scenes.Register(Scene1.Index, Scene1.Build);
        // A chosen day with its word still to spell lays that day's letters in the street.
        if (wordPendingOn is DateTime day)
            world.WallClock = new SteppedWallClock(day);
        else
        {
            // Today's word already spelled: the seeded street then holds the same pickups whatever the date.
            world.Store.SetInt(SaveKeys.LetterWordDay, Dashhound.Game.Daily.LetterWords.DayNumber(world.WallClock.Now));
            Dashhound.Game.Daily.LetterProgress.SetComplete(world.Store, true);
        }
        if (withBot) bot = AutoPlayer.Attach(world);
        world.Scenes.LoadScene(Scene1.Index);
    }

    public PlayerScript? Player => PlayerScript.instance;
    public GamePlayGUI? Gui => GamePlayGUI.instance;
    public float Time => (float)world.Clock.time;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>One frame; when the bot has given up after a crash, the scene is loaded again as a restart would.</summary>
    public void Frame()
    {
        world.Step(dt);
        if (bot != null && bot.Stopped)
        {
            Reloads++;
            world.Scenes.LoadScene(Scene1.Index);
        }
    }

    /// <summary>Live objects, colliders, and the size of every pool of the loaded scene.</summary>
    public Census Count()
    {
        var pools = new List<ObjectPooling>();
        world.FindObjectsOfType(pools, includeInactive: true);
        var sizes = new SortedDictionary<string, int>();
        foreach (var p in pools) sizes[p.name] = p.objectArrayList.Count;
        return new Census(Time, world.ObjectCount, world.Physics.ColliderCount, sizes);
    }

    public void Dispose() => world.Dispose();
}

public sealed record Census(float time, int objects, int colliders, SortedDictionary<string, int> pools)
{
    public int PoolTotal => pools.Values.Sum();

    public override string ToString() =>
        $"t={time,6:0}s objects={objects,5} colliders={colliders,4} pools={PoolTotal,4} ({string.Join(", ", pools.Select(p => $"{p.Key} {p.Value}"))})";
}
