using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus;
using Dashhound.Game.Services;

namespace Dashhound.Game.Town;

/// <summary>
/// The puzzle of one building: four grey pieces, each Build press buys the next for the building's piece
/// price and colours it in. The fourth closes the panel half a second later and sets off the building's
/// construction; the building is finished for good.
/// </summary>
public sealed class PuzzlesLogic : Behaviour
{
    public GameObject?[] GreyImages = Array.Empty<GameObject?>();
    public GameObject?[] colorfulImages = Array.Empty<GameObject?>();
    public int count;
    /// <summary>This panel's own progress bar (each building's panel has one).</summary>
    public statusScript? status;
    /// <summary>The building this panel belongs to.</summary>
    public int building;
    public float closeSeconds = 0.5f;

    static readonly string[] PieceEvents =
    {
        "puzzle_build_button_clicked_1st_colorfull_puzzle_activated",
        "puzzle_build_button_clicked_2nd_colorfull_puzzle_activated",
        "puzzle_build_button_clicked_3rd_colorfull_puzzle_activated",
        "puzzle_build_button_clicked_4th_colorfull_puzzle_activated",
    };

    protected override void Awake()
    {
        int p = Math.Clamp(World.Store.GetInt(SaveKeys.Puzzle(building), 0), 0, 4);
        for (int i = 0; i < p && i < colorfulImages.Length; i++) colorfulImages[i]?.SetActive(true);
        count = p;
    }

    protected override void Update()
    {
        foreach (var g in GreyImages) if (g != null && !g.ActiveSelf) g.SetActive(true);
    }

    public void OnBuildButtonClick()
    {
        if (count >= 4) return;
        var ui = MainUIHandler.instance!;
        var current = MainUIHandler.current_House_Texture;
        int b = current?.House_ID ?? building;
        int price = current?.Puzzle_price ?? TownBalance.PiecePrice(b);
        var stats = ui.gameStats!;
        // Equal is enough, as for every other purchase of the game.
        if (stats.CoinsCount < price)
        {
            ui.noCoinsPanelLogic();
            CustomAnalytics.logDesignEvent("not_enough_coins_panel_activated");
            return;
        }
        int k = count;
        colorfulImages[k]?.SetActive(true);
        var fillers = (status ?? statusScript.instance)?.Status_Fillers;
        if (fillers != null && k < fillers.Length) fillers[k]?.SetActive(true);
        World.Store.SetInt(SaveKeys.Puzzle(b), k + 1);
        stats.CoinsCount -= price;
        ui.ShowCoins();
        CustomAnalytics.logDesignEvent(PieceEvents[k]);
        if (k == 3)
        {
            Invoke(nameof(BannerCallBack), closeSeconds);
            // Only this building's panel is open; every building has one, so every building can finish.
            Invoke(nameof(ClosePanel), closeSeconds);
            TextureChangeDelay();
            World.Store.SetInt(SaveKeys.Texture(b), 1);
        }
        count++;
    }

    public void TextureChangeDelay() => MainUIHandler.current_House_Texture?.changeTexture();

    public void BannerCallBack() => MenuAds.ShowOnlyAdaptiveBanner();

    void ClosePanel()
    {
        var ui = MainUIHandler.instance;
        if (ui == null) return;
        int b = building;
        if (b < ui.puzzlePanel.Length) ui.puzzlePanel[b]?.SetActive(false);
        if (b < ui.house_Upgrade_Panel.Length) ui.house_Upgrade_Panel[b]?.SetActive(false);
        status?.Finished();
    }
}

/// <summary>A puzzle panel's progress bar, its lock and buy button, and its way back to the map.</summary>
public sealed class statusScript : Behaviour
{
    public static statusScript? instance;
    static statusScript() => ProcessStatics.Register(static () => instance = null);

    public GameObject?[] Status_Fillers = Array.Empty<GameObject?>();
    public GameObject? lockImage, buybutton;
    public int building;

    protected override void Awake()
    {
        instance = this;
        int p = Math.Clamp(World.Store.GetInt(SaveKeys.Puzzle(building), 0), 0, 4);
        for (int i = 0; i < p && i < Status_Fillers.Length; i++) Status_Fillers[i]?.SetActive(true);
        if (p == 4) Finished();
    }

    protected override void OnEnable() => instance = this;

    public void Finished()
    {
        lockImage?.SetActive(false);
        buybutton?.SetActive(false);
    }

    /// <summary>Back to the street, where another building can be chosen; the town needs no reload for it.</summary>
    public void onBackButtonClick() => MainUIHandler.instance?.BackToMap();
}
