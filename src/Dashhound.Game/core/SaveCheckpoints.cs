using System.Runtime.CompilerServices;
using Dashhound.Engine.Core;

namespace Dashhound.Game;

/// <summary>
/// After the wallet changes, the store folds its log into the main file at the end of the frame, when the
/// other writes of the same purchase (what was bought) are in too. A copy of the main file then holds
/// every banking and purchase, and a lost log costs only what came since.
/// </summary>
public static class SaveCheckpoints
{
    sealed class Due { public bool value; }

    static readonly ConditionalWeakTable<World, Due> worlds = new();

    public static void Request(World world)
    {
        if (!worlds.TryGetValue(world, out var due)) due = Watch(world);
        due.value = true;
    }

    // Apart from Request: the hook's lambda captures the world, and a captured parameter would make its
    // closure at every call of the method that declares it, not only at the first.
    static Due Watch(World world)
    {
        var due = new Due();
        worlds.Add(world, due);
        world.EndOfFramePhase += () =>
        {
            if (!due.value) return;
            due.value = false;
            world.Store.Checkpoint();
        };
        return due;
    }
}
