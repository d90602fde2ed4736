using Dashhound.Engine.Core;
using Dashhound.Game.Autoplay;

namespace Dashhound.Bench;

/// <summary>
/// Brackets the self-playing dog's own step so its allocations can be told from the game's: one meter
/// starts just before the player and one just after, in the player's update order, so they run on either
/// side of it every frame. All three survive scene loads and keep their places.
/// </summary>
sealed class BotMeter : Behaviour
{
    bool opens;
    long mark;
    BotMeter? opener;

    /// <summary>What the player allocated in its steps since it was attached.</summary>
    public long Bytes { get; private set; }

    public static (AutoPlayer bot, BotMeter meter) Attach(World world)
    {
        var previous = World.Current;
        World.Current = world;
        try
        {
            var before = new GameObject("BotMeter before");
            world.DontDestroyOnLoad(before);
            var open = before.AddComponent<BotMeter>();
            open.opens = true;
            var bot = AutoPlayer.Attach(world);
            var after = new GameObject("BotMeter after");
            world.DontDestroyOnLoad(after);
            var close = after.AddComponent<BotMeter>();
            close.opener = open;
            return (bot, close);
        }
        finally
        {
            World.Current = previous;
        }
    }

    protected override void Update()
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (opens) mark = now;
        else if (opener != null) Bytes += now - opener.mark;
    }
}
