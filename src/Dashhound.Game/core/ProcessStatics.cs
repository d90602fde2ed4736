using Dashhound.Engine.Core;

namespace Dashhound.Game;

/// <summary>
/// The game keeps a handful of statics that live for the whole process (run state, request flags,
/// singletons). A test process builds many worlds, so every class with such statics registers a reset
/// here, and building a scene in a world not seen before runs them all. Reloading a scene in the same
/// world keeps every static, as a real session does.
/// </summary>
public static class ProcessStatics
{
    static readonly List<Action> resets = new();
    static readonly object gate = new();
    static World? boundWorld;

    /// <summary>Call from the static constructor of a class that owns process-lifetime statics.</summary>
    public static void Register(Action reset)
    {
        lock (gate) resets.Add(reset);
    }

    /// <summary>Resets every registered static when <paramref name="world"/> differs from the last world seen.</summary>
    public static void BeginWorld(World world)
    {
        Action[] toRun;
        lock (gate)
        {
            if (ReferenceEquals(boundWorld, world)) return;
            boundWorld = world;
            toRun = resets.ToArray();
        }
        foreach (var reset in toRun) reset();
    }

    /// <summary>True when a cached singleton still belongs to the current world and is alive.</summary>
    public static bool IsCurrent(Component? cached) => cached.IsAlive() && cached!.World == World.Current;
}
