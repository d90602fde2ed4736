using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud.Offers;
using Dashhound.Game.Menus;

namespace Dashhound.Game.Hud;

/// <summary>
/// The small pop-up that sells unicorn uses for coins during a run. It opens over a frozen run and
/// gives the run its time back when closed. The price is taken and the use stored at once.
/// </summary>
public sealed class DoubleTapPowerController : Behaviour
{
    /// <summary>Kept for the scene; the price is <see cref="OfferPrices.UnicornUse"/>.</summary>
    public int doubletapPowerCost = OfferPrices.UnicornUse;
    public Text? coinsText, doublePowerText;
    public GameObject? notEnoghCoins, coinBtn;

    Routine? notice;

    static GameStats? Stats => GameManager.Instance?.gameStats;

    // Refreshed on every showing, not only the first: coins and uses change between runs.
    protected override void OnEnable()
    {
        var stats = Stats;
        if (stats == null) return;
        if (coinsText != null) coinsText.text = stats.CoinsCount.ToString();
        coinBtn?.SetActive(stats.CoinsCount >= OfferPrices.UnicornUse || stats.UnicornPurchase >= 1);
        if (doublePowerText != null) doublePowerText.text = stats.UnicornPurchase.ToString();
        notEnoghCoins?.SetActive(false);
    }

    /// <summary>Opens the pop-up over the run, which waits frozen until it is closed.</summary>
    public void Open()
    {
        World.Clock.timeScale = 0f;
        gameObject.SetActive(true);
    }

    public void DoubleTapBuyerCallBack()
    {
        var stats = Stats;
        if (stats == null) return;
        if (stats.CoinsCount < OfferPrices.UnicornUse)
        {
            coinBtn?.SetActive(false);
            ShowNotEnoughCoins();
            return;
        }
        stats.CoinsCount -= OfferPrices.UnicornUse;
        stats.UnicornPurchase += 1;
        if (doublePowerText != null) doublePowerText.text = stats.UnicornPurchase.ToString();
        if (coinsText != null) coinsText.text = stats.CoinsCount.ToString();

        var menu = MainMenuScreen.Instance;
        if (menu != null)
        {
            if (GameManager.Instance?.currentState == GameManager.GameState.MainMenu && menu.unicornPurchaseNo != null)
                menu.unicornPurchaseNo.text = stats.UnicornPurchase.ToString();
            if (menu.lifeTimecoins.Length > 0) menu.lifeTimecoins[0].text = stats.CoinsCount.ToString();
        }
        var hud = HudController.Instance;
        if (hud?.iconText != null) hud.iconText.text = stats.UnicornPurchase.ToString();
    }

    public void StoreBtnCallBack() => MenuManager.Instance?.PushMenu(GameManager.GameState.STORE);

    public void CloseNotEnoughCoinDisable() => notEnoghCoins?.SetActive(false);

    public void closeDoubleTapPopUp()
    {
        World.Clock.timeScale = 1f;
        gameObject.SetActive(false);
    }

    // The pop-up is open over a frozen run, so its notice keeps real time.
    void ShowNotEnoughCoins()
    {
        if (notEnoghCoins == null) return;
        StopCoroutine(notice);
        notEnoghCoins.SetActive(true);
        notice = StartCoroutine(HideNoticeLater());
    }

    IEnumerator<Wait> HideNoticeLater()
    {
        yield return Wait.ForRealSeconds(OfferPrices.NoCoinsSeconds);
        CloseNotEnoughCoinDisable();
        notice = null;
    }
}
