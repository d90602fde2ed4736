namespace Dashhound.Game.Hud.SaveMe;

/// <summary>
/// The chest pop-up pays for every chest the run counted; after a save a run can end again, so the
/// pop-up is shown the chests not paid yet and the rest are remembered as paid.
/// </summary>
public static class ChestClaim
{
    public static int Unpaid(GamePlayGUI? run, RunCoinLedger? ledger) =>
        run == null ? 0 : Math.Max(0, run.chests - (ledger?.chestsPaid ?? 0));

    public static void Collect(chestPopup_Script popup)
    {
        var run = GamePlayGUI.instance;
        var ledger = RunCoinLedger.Instance;
        if (run == null || ledger == null) { popup.onCollectButtonClicked(); return; }
        int all = run.chests;
        run.chests = Unpaid(run, ledger);
        try { popup.onCollectButtonClicked(); }
        finally { run.chests = all; }
        ledger.chestsPaid = all;
        var stats = GameManager.Instance?.gameStats;
        var panel = GameOverPannel.Instance;
        if (panel != null && stats != null) GameOverPannel.SetText(panel.savemetotalCoinText, stats.CoinsCount);
    }
}
