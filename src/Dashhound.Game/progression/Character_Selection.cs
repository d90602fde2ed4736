using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Engine.UI;
using Dashhound.Game.Audio;
using Dashhound.Game.Menus;
using Dashhound.Game.Runner.Models;

namespace Dashhound.Game.Progression;

/// <summary>
/// The dog picker: a carousel of the eleven dogs from 0 to 10 (no wrap). Dog 0 is free; the others are
/// bought once for coins and owned for good. Play with an owned dog starts a run with it; buying takes
/// the coins and the dog at once, then a short celebration leads into the run.
/// </summary>
public sealed partial class Character_Selection : BaseMenu
{
    public const int Last = 10;

    public GameObject[] playerSelect = Array.Empty<GameObject>();
    public int character1Cost, character2Cost, character3Cost, character4Cost, character5Cost;
    public int character6Cost, character7Cost, character8Cost, character9Cost, character10Cost;
    public GameObject? selectBtn, coinBtn;
    public Text? charcCoinText, coinText;
    public GameObject? bg_Image, notEnoughCoin, LoadingGp, doubleReward_popup;
    public GameObject? AnimationScreen1, Animated_Cats, white_Image, White_Loadding, HeroEntrance_Screen, Hero_Screen_Cats;
    /// <summary>The name of the dog on view, its place in the line-up, and a lock over dogs not owned yet.</summary>
    public Text? nameText, indexText;
    public GameObject? lockImage;

    public int count;
    /// <summary>The player has paged the carousel since the screen came up.</summary>
    bool browsed;

    static GameStats Stats => GameManager.Instance!.gameStats;

    /// <summary>Ownership keys: dog 1 is "Purchase", dogs 2 to 10 "Purchase2" to "Purchase10"; dog 0 has none.</summary>
    public static string OwnershipKey(int index) => SaveKeys.Purchase(index);

    public bool IsOwned(int index) => index == 0 || (index >= 1 && index <= Last && World.Store.GetInt(OwnershipKey(index), 0) == 1);

    public int PriceOf(int index) => index switch
    {
        1 => character1Cost, 2 => character2Cost, 3 => character3Cost, 4 => character4Cost, 5 => character5Cost,
        6 => character6Cost, 7 => character7Cost, 8 => character8Cost, 9 => character9Cost, 10 => character10Cost,
        _ => 0,
    };

    /// <summary>Takes the prices from the game's balance table.</summary>
    public void UsePrices(int[] costs)
    {
        character1Cost = costs[1]; character2Cost = costs[2]; character3Cost = costs[3]; character4Cost = costs[4];
        character5Cost = costs[5]; character6Cost = costs[6]; character7Cost = costs[7]; character8Cost = costs[8];
        character9Cost = costs[9]; character10Cost = costs[10];
    }

    protected override void Start() => MenuAnalytics.Log("character_selection_activated");

    protected override void OnEnable()
    {
        MenuManager.Instance?.screentocam();
        count = 0;
        browsed = false;
        ShowOnView();
        // Shown again without a reload: the last purchase card and loading screen are over.
        if (!IsIntroPlaying)
        {
            LoadingGp?.SetActive(false);
            White_Loadding?.SetActive(false);
        }
        // The balance may have changed since the screen was last up (a purchase, a run).
        if (coinText != null && GameManager.Instance != null) coinText.SetNumber(Stats.CoinsCount);
    }

    protected override void Update()
    {
        if (IsIntroPlaying && SkipPressed()) SkipIntro();
    }

    static readonly Ui.TextTable Places = new(static n => (n + 1) + " / " + (Last + 1));

    /// <summary>Shows the dog at <see cref="count"/> alone, with play for an owned dog and its price otherwise.</summary>
    void ShowOnView()
    {
        for (int i = 0; i < playerSelect.Length; i++) playerSelect[i].SetActive(i == count);
        bool owned = IsOwned(count);
        if (count < playerSelect.Length) Menus.ModelSilhouette.Apply(playerSelect[count], !owned);
        selectBtn?.SetActive(owned);
        coinBtn?.SetActive(!owned);
        bg_Image?.SetActive(owned);
        lockImage?.SetActive(!owned);
        if (!owned && charcCoinText != null) charcCoinText.text = Ui.TextTable.Numbers.Of(PriceOf(count));
        if (nameText != null && count < CharacterColors.Names.Length) nameText.text = CharacterColors.Names[count];
        if (indexText != null) indexText.text = Places.Of(count);
    }

    public void OnButtonPress(string btn)
    {
        switch (btn)
        {
            case "Next":
                browsed = true;
                if (count <= Last - 1) count++;
                ShowOnView();
                break;
            case "Previous":
                browsed = true;
                if (count >= 1) count--;
                ShowOnView();
                break;
            case "Play":
                PlayOrBuy();
                break;
        }
    }

    // Button-friendly forms of the three presses.
    public void NextPressed() => OnButtonPress("Next");
    public void PreviousPressed() => OnButtonPress("Previous");
    public void PlayPressed() => OnButtonPress("Play");

    void PlayOrBuy()
    {
        int n = count;
        if (n == 0)
        {
            Stats.PlayerSelect = 0;
            GamePlayCallBack();
            return;
        }
        if (IsOwned(n))
        {
            GamePlayCallBack();
            // The run's dog reads the choice when it starts, after this handler.
            Stats.PlayerSelect = n;
            return;
        }
        var stats = Stats;
        int price = PriceOf(n);
        if (stats.CoinsCount >= price)
        {
            stats.CoinsCount -= price;
            if (n < playerSelect.Length) playerSelect[n].SetActive(false);
            LoadingGp?.SetActive(true);
            World.Store.SetInt(OwnershipKey(n), 1);
            stats.PlayerSelect = n;
            LoadingGp?.GetComponent<SelectedHeroView>()?.Refresh();
            if (coinText != null) coinText.text = stats.CoinsCount.ToString();
            // Nothing to offer without videos: the celebration runs straight into the intro.
            if (!MenuAds.RewardedVideosAvailable) OnNoButtonClicked();
            else doubleReward_popup?.SetActive(true);
        }
        if (!IsOwned(n))
        {
            notEnoughCoin?.SetActive(true);
            Invoke(nameof(disableNotEnoughCoin), 0.5f);
        }
    }

    public void GamePlayCallBack()
    {
        var sound = SoundManager.Instance;
        sound?.Play_BGM(sound.GameplaySound);
        RunStart.Begin();
    }

    /// <summary>
    /// Home keeps the dog on view when it is owned; a dog not owned leaves the choice as it was. The
    /// screen always opens on the free dog, so going home without paging keeps the choice too: otherwise
    /// the picker opening by itself at launch would swap a bought dog back to the free one.
    /// </summary>
    public void HomeBtn()
    {
        if (browsed && IsOwned(count)) Stats.PlayerSelect = count;
        MenuManager.Instance?.PushMenu(GameManager.GameState.MainMenu);
    }

    public void OnCross() => MenuManager.Instance?.PushMenu(GameManager.GameState.MainMenu);

    public void disableNotEnoughCoin() => notEnoughCoin?.SetActive(false);

    public void OnRewarded2xButtonClicked() => MenuAds.ShowDoubleCoinsVideo();

    /// <summary>The double-coins video asked for here was watched: the coming run pays double, and it starts.</summary>
    public void LoadingRewardedVideoCallback()
    {
        GameManager.isRewarded2xEnabled = true;
        OnNoButtonClicked();
    }

    public void ShowingBigBanner() => MenuAds.ShowOnlyRectBanner();

    public void ShowingBanner() => MenuAds.ShowOnlyAdaptiveBanner();
}
