using Dashhound.Engine.Core;

namespace Dashhound.Game.Hud.SaveMe;

/// <summary>
/// What of this run is already in the wallet. A run can end several times (each save-me continues it),
/// and the run's counters keep counting from zero of the run, so every banking, doubling and chest
/// payout takes only the part not yet paid. It lives with the scene: a reload starts a new run.
/// </summary>
public sealed class RunCoinLedger : Behaviour
{
    static RunCoinLedger? instance;

    static RunCoinLedger() => ProcessStatics.Register(static () => instance = null);

    /// <summary>How much of the run's coin count is in the wallet.</summary>
    public int banked;
    /// <summary>The run's coin count up to which the coins were already doubled by a video.</summary>
    public int doubledUpTo;
    /// <summary>Chests of the run already paid out.</summary>
    public int chestsPaid;
    /// <summary>A game over is being handled and no save has continued the run yet.</summary>
    public bool gameOverOpen;
    /// <summary>Game overs of this run, the one on screen included.</summary>
    public int gameOvers;

    public static RunCoinLedger? Instance
    {
        get
        {
            if (!ProcessStatics.IsCurrent(instance)) instance = World.Current?.FindObjectOfType<RunCoinLedger>(includeInactive: true);
            return instance;
        }
    }

    protected override void Awake() => instance = this;

    /// <summary>Coins counted in the run but not in the wallet yet.</summary>
    public int Unbanked(int coinsCollected) => Math.Max(0, coinsCollected - banked);

    /// <summary>Puts the run's unbanked coins in the wallet; returns how many went in.</summary>
    public int Bank(GameStats stats, int coinsCollected)
    {
        int amount = Unbanked(coinsCollected);
        var store = stats.World.Store;
        // The wallet and the run's pending amount change in one save, so a crash between them can neither
        // lose the coins nor pay them again at the next start.
        using (store.WriteTogether())
        {
            if (amount > 0) stats.CoinsCount += amount;
            PendingRunCoins.Clear(store);
        }
        // One line per payment into the wallet, once it is saved, so a session's balance can be checked from the log.
        if (amount > 0) Engine.Diagnostics.DebugLog.Log($"Wallet: banked {amount} coins of the run");
        banked = Math.Max(banked, coinsCollected);
        return amount;
    }
}
