using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Storage;

namespace Dashhound.Game.Hud.SaveMe;

/// <summary>
/// The coins of a run that are not in the wallet yet, kept in the store every few seconds. A run that
/// ends without its game over (the power goes, the process is killed) then pays them at the next start,
/// once: every banking clears the amount in the same save that fills the wallet. Closing the game during
/// a run banks them at once, as leaving from the pause menu does.
/// </summary>
public sealed class PendingRunCoins : Behaviour
{
    /// <summary>The saved amount: the run's count minus what of it is already banked.</summary>
    public const string Key = SaveKeys.PendingRunCoins;
    /// <summary>At most this much of a run's coins is lost when the process dies; each save costs one disk sync.</summary>
    public const float SaveEverySeconds = 2f;

    static World? settledIn;
    float lastSave = float.NegativeInfinity;

    protected override void Awake()
    {
        SettleLeftover(World);
        World.Quitting += BankOnQuit;
    }

    protected override void OnDestroy() => World.Quitting -= BankOnQuit;

    protected override void Update()
    {
        var run = GamePlayGUI.instance;
        var ledger = RunCoinLedger.Instance;
        if (run == null || ledger == null) return;
        int unbanked = ledger.Unbanked(run.coinsCollected);
        var store = World.Store;
        if (store.GetInt(Key, 0) == unbanked) return;
        // Real time, so a paused run saves at once; while running, a sync every couple of seconds is plenty.
        float now = Time.realtimeSinceStartup;
        if (Time.timeScale > 0f && now - lastSave < SaveEverySeconds) return;
        lastSave = now;
        store.SetInt(Key, unbanked);
    }

    /// <summary>Part of every banking: the run's coins are in the wallet, nothing of them is pending.</summary>
    public static void Clear(IKeyValueStore store)
    {
        if (store.HasKey(Key)) store.DeleteKey(Key);
    }

    /// <summary>Pays what a run left pending when the game last stopped; once per session, at its first scene.</summary>
    public static void SettleLeftover(World world)
    {
        if (ReferenceEquals(settledIn, world)) return;
        var stats = GameManager.Instance?.gameStats;
        if (stats == null) return;
        settledIn = world;
        var store = world.Store;
        int pending = store.GetInt(Key, 0);
        if (pending <= 0)
        {
            Clear(store);
            return;
        }
        using (store.WriteTogether())
        {
            stats.CoinsCount += pending;
            Clear(store);
        }
        store.Checkpoint();
        DebugLog.Log($"Wallet: banked {pending} coins of a run the game did not see end");
    }

    void BankOnQuit()
    {
        var run = GamePlayGUI.instance;
        var ledger = RunCoinLedger.Instance;
        var stats = GameManager.Instance?.gameStats;
        if (run == null || ledger == null || stats == null) return;
        if (ledger.Unbanked(run.coinsCollected) > 0) DebugLog.Log("Wallet: the game is closing during a run; its coins go into the wallet");
        ledger.Bank(stats, run.coinsCollected);
    }
}
