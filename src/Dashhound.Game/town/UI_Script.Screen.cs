/*
 * Runs the screen where houses are unlocked, dressed and paged through. Selected_Panel_Index names
 * the house on view, and nearly every method reads it to pick the popup, model, panels and save
 * keys. Awake and the paging methods rebuild that house from the store, while unlocking writes the
 * flag that the rebuild reads. The building panels hide the paging arrows until they are closed,
 * which keeps the index still meanwhile. Leaving sets static requests that outlive the scene and
 * then loads the game scene. Gameplay_Controller.instance must be set before Awake, because
 * prices, models and textures come from it.
 */
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.Routines;
using Dashhound.Engine.Storage;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus;

namespace Dashhound.Game.Town;

/// <summary>
/// The house-panel screen: six plots paged one at a time, each unlocked once for coins and then dressed
/// through the building panels. Every visit puts back what was bought: unlocks, the wall texture chosen
/// last and the props. Its other buttons leave for the game scene or pay coins for a video.
/// </summary>
public sealed partial class UI_Script : Behaviour
{
    /// <summary>
    /// Counts from zero and must stay between 0 and Shop.Houses.Length - 1, as it indexes the
    /// houses directly.
    /// </summary>
    public int Selected_Panel_Index;
    /// <summary>
    /// Needs a place for every house. An entry may be null, but its index is used without a length
    /// check when a house is unlocked or restored.
    /// </summary>
    public GameObject?[] Unlock_Popup = Array.Empty<GameObject?>();
    public GameObject? Textures_Panel, Items_Panel;
    public GameObject?[] panelss = Array.Empty<GameObject?>(), probs_Panelss = Array.Empty<GameObject?>();
    public Button? forward_Press_Button, Back_Press_Button;
    public GameObject? Home_Button, cross_Exit;
    /// <summary>The build button and, on it, the picture of the house.</summary>
    public Button? build;
    public Image? buildPicture;
    public ProceduralTexture?[] Dogs_Pngs_Houses = Array.Empty<ProceduralTexture?>();
    public GameStats? gameStats;
    public Text? Coins_text;
    public GameObject? Not_Enough_Panel, Loading, rewarded_panel;
    /// <summary>Shown with the build button: the house's number and whether it is locked.</summary>
    public Text? houseTitle;
    public int n = TownBalance.PropSlotCount;
    /// <summary>The camera, framed higher while the building panels cover the lower screen.</summary>
    public TownCameraFlight? cameraFlight;
    /// <summary>
    /// Real seconds that the loading picture stays up before the scene is loaded.
    /// </summary>
    public float leaveSeconds = 2f;

    IKeyValueStore Store => World.Store;
    static Gameplay_Controller Shop => Gameplay_Controller.instance!;
    /// <summary>
    /// Set by the first press that leaves and not cleared here, so further presses during the wait
    /// cannot start a second load.
    /// </summary>
    bool leaving;

    /// <summary>
    /// Restores the house on view much as paging does, but also sets the arrows, since the first
    /// house may already be at either end.
    /// </summary>
    protected override void Awake()
    {
        MenuAds.ShowOnlyAdaptiveBanner();
        ShowCoins();
        instance = this;
        disabling_Unlock_popups();
        HousesActivation();
        if (Selected_Panel_Index == 0 && Back_Press_Button != null) Back_Press_Button.interactable = false;
        if (Selected_Panel_Index == Shop.Houses.Length - 1 && forward_Press_Button != null) forward_Press_Button.interactable = false;
        probsChecking();
        // HousesActivation shows the build button only if a texture is owned. This covers a house
        // that is unlocked but has no texture yet.
        if (Unlocked(Selected_Panel_Index)) ShowBuild(Selected_Panel_Index);
        ShowTitle();
    }

    // Coming back from the town map: the wallet may have changed there.
    protected override void OnEnable()
    {
        // The instance check holds only once Awake has claimed it, and Awake fills in the coins
        // itself.
        if (instance == this) ShowCoins();
    }

    /// <summary>
    /// The label does not follow the wallet by itself, so call this after each change to
    /// CoinsCount.
    /// </summary>
    public void ShowCoins()
    {
        if (Coins_text != null && gameStats != null) Coins_text.text = gameStats.CoinsCount.ToString();
    }

    /// <summary>
    /// A key that was never saved reads as 0, which means locked.
    /// </summary>
    bool Unlocked(int h) => Store.GetInt(SaveKeys.Unlockpressed(h), 0) == 1;

    // ---- restoring the house on view ----

    void disabling_Unlock_popups()
    {
        int h = Selected_Panel_Index;
        // This can only hide a popup. Showing one is left to ShowOnlyUnlockPopup, which has to run
        // first.
        if (Unlocked(h)) Unlock_Popup[h]?.SetActive(false);
    }

    /// <summary>
    /// Shows the house and dresses its walls if at least one texture is owned. With textures 0 and
    /// 2 owned the loop ends on 2; a saved choice of 0 then replaces it. With none owned, the model
    /// and its wall material are left alone.
    /// </summary>
    void HousesActivation()
    {
        int h = Selected_Panel_Index;
        int worn = -1;
        for (int t = 0; t < TownBalance.TextureCount; t++)
        {
            if (Store.GetInt(SaveKeys.HouseTexture(t, h), 0) != 1) continue;
            ShowBuild(h);
            Shop.Houses[h].SetActive(true);
            worn = t;
        }
        if (worn < 0) return;
        // The texture chosen last wins over the highest one bought, as long as it is still owned.
        int chosen = Store.GetInt(SaveKeys.HouseTextureChosen(h), -1);
        // The range is tested before the store is asked, so the default of -1 or a number outside
        // the list keeps the highest owned texture.
        if (chosen >= 0 && chosen < TownBalance.TextureCount && Store.GetInt(SaveKeys.HouseTexture(chosen, h), 0) == 1) worn = chosen;
        Shop.WallMaterial(h).mainTexture = Shop.Textures[worn];
    }

    /// <summary>
    /// Slot numbers are child positions under the house model, so reordering its children would
    /// show the wrong props. Apart from child 0, props are only switched on here.
    /// </summary>
    void probsChecking()
    {
        int h = Selected_Panel_Index;
        var house = Shop.Houses[h].transform;
        void Show(int slot) => house.GetChild(slot).gameObject.SetActive(true);
        foreach (var group in new[] { PropSlots.Fences, PropSlots.Umbrellas, PropSlots.Boxes, PropSlots.Hydrants })
        {
            // A group saves the slot number of its chosen prop, so one value can name only one
            // fence, for example. A value outside the group, including the default -1, shows
            // nothing.
            int value = Store.GetInt(SaveKeys.PropGroup(group.Key, h), -1);
            if (Array.IndexOf(group.Slots, value) >= 0) Show(value);
        }
        foreach (int single in PropSlots.Singles)
            if (Store.GetInt(SaveKeys.ProbsCheck(single, h), 0) == 1) Show(single);
        // Flowers 1 to 5 take the place of child 0: a saved 3 shows child 3 and hides child 0. Any
        // other value falls back to the separate flag for flower 0.
        int flower = Store.GetInt(SaveKeys.PropGroup(SaveKeys.Flower, h), -1);
        if (flower is >= 1 and <= 5)
        {
            Show(flower);
            house.GetChild(0).gameObject.SetActive(false);
        }
        else if (Store.GetInt(SaveKeys.Flower0(h), 0) == 1) Show(0);
    }

    void BuildButtonByUnlock()
    {
        int h = Selected_Panel_Index;
        if (Unlocked(h)) ShowBuild(h);
        else build?.gameObject.SetActive(false);
    }

    /// <summary>
    /// Shows the button whether or not the house is unlocked, so callers decide that. If the house
    /// has no picture, the previous one stays.
    /// </summary>
    void ShowBuild(int h)
    {
        if (build == null) return;
        build.gameObject.SetActive(true);
        if (buildPicture != null && h < Dogs_Pngs_Houses.Length && Dogs_Pngs_Houses[h] != null) buildPicture.sprite = Dogs_Pngs_Houses[h];
    }

    void ShowTitle()
    {
        if (houseTitle != null) houseTitle.text = "HOUSE " + (Selected_Panel_Index + 1) + " OF " + Shop.Houses.Length;
    }

    /// <summary>
    /// Expects the index to have moved and the popup to have been switched already.
    /// BuildButtonByUnlock comes after HousesActivation so that the unlock flag has the last word
    /// on the button.
    /// </summary>
    void RestoreHouseOnView()
    {
        disabling_Unlock_popups();
        HousesActivation();
        probsChecking();
        BuildButtonByUnlock();
        ShowTitle();
    }

    // ---- paging ----

    public void ForwardPress()
    {
        // The arrows are the only bound; a stray press past the last house does nothing.
        if (Selected_Panel_Index >= Shop.Houses.Length - 1) return;
        int left = Selected_Panel_Index;
        Selected_Panel_Index++;
        // Shows the new house's popup even if it is bought; the restore below then hides it. In
        // the other order the popup would cover an unlocked house.
        ShowOnlyUnlockPopup(Selected_Panel_Index);
        Shop.Houses[left].SetActive(false);
        RestoreHouseOnView();
        if (Back_Press_Button != null) Back_Press_Button.interactable = true;
        // With six houses the arrow goes dead on index 5.
        if (Selected_Panel_Index == Shop.Houses.Length - 1 && forward_Press_Button != null) forward_Press_Button.interactable = false;
    }

    public void BackPress()
    {
        if (Selected_Panel_Index <= 0) return;
        int left = Selected_Panel_Index;
        Selected_Panel_Index--;
        // The popup is switched before the restore here too, for the same reason as in
        // ForwardPress.
        ShowOnlyUnlockPopup(Selected_Panel_Index);
        if (Selected_Panel_Index == 0 && Back_Press_Button != null) Back_Press_Button.interactable = false;
        RestoreHouseOnView();
        Shop.Houses[left].SetActive(false);
        if (forward_Press_Button != null) forward_Press_Button.interactable = true;
    }

    void ShowOnlyUnlockPopup(int index)
    {
        for (int i = 0; i < Unlock_Popup.Length; i++) Unlock_Popup[i]?.SetActive(i == index);
    }

    // ---- unlocking and building ----

    public void OnUnlockButtonClicked(int index)
    {
        // The button's number goes to House_Index and LoadPrices, while the price, the payment and
        // the saved flags go by the house on view.
        House_Index = index;
        Shop.LoadPrices(index);
        int h = Selected_Panel_Index;
        int price = Shop.House_Cash[h];
        var stats = gameStats!;
        // Having exactly the price is enough: 500 coins buy a house costing 500 and leave 0. When
        // short, nothing is spent or saved.
        if (stats.CoinsCount < price)
        {
            Not_Enough_Panel?.SetActive(true);
            return;
        }
        stats.CoinsCount -= price;
        ShowCoins();
        Store.SetInt(SaveKeys.PurchasedHouseWithCash(h), 1);
        Unlock_Popup[h]?.SetActive(false);
        OpenPanels(h);
        // This is the flag that Unlocked reads. Without it the house would count as locked at the
        // next restore.
        Store.SetInt(SaveKeys.Unlockpressed(h), 1);
        // The popup is already hidden; turning off its picture as well keeps that from being drawn
        // if the object is switched on again.
        var picture = Unlock_Popup[h]?.GetComponent<Image>();
        if (picture != null) picture.enabled = false;
    }

    public void OnBuildClicked()
    {
        int h = Selected_Panel_Index;
        Shop.LoadPrices(h);
        OpenPanels(h);
    }

    /// <summary>
    /// Opens on the walls tab and leaves active only the panels of house h. Cross_Clicked undoes
    /// these steps, so a control hidden here must be brought back there.
    /// </summary>
    void OpenPanels(int h)
    {
        Textures_Panel?.SetActive(true);
        Items_Panel?.SetActive(false);
        SetPaging(false);
        build?.gameObject.SetActive(false);
        cross_Exit?.SetActive(true);
        for (int i = 0; i < panelss.Length; i++) panelss[i]?.SetActive(i == h);
        for (int i = 0; i < probs_Panelss.Length; i++) probs_Panelss[i]?.SetActive(i == h);
        cameraFlight?.FlyTo(0.6f, HouseStage.DressingView);
    }

    /// <summary>The props tab of the building panels.</summary>
    public void ShowProps()
    {
        Textures_Panel?.SetActive(false);
        Items_Panel?.SetActive(true);
    }

    /// <summary>The walls tab of the building panels.</summary>
    public void ShowTextures()
    {
        Items_Panel?.SetActive(false);
        Textures_Panel?.SetActive(true);
    }

    public void Cross_Clicked()
    {
        SetPaging(true);
        Textures_Panel?.SetActive(false);
        Items_Panel?.SetActive(false);
        cross_Exit?.SetActive(false);
        // OpenPanels hid the build button, and this brings it back. After a purchase the unlock
        // flag is already saved, so the button appears then as well.
        BuildButtonByUnlock();
        int h = Selected_Panel_Index;
        if (h < panelss.Length) panelss[h]?.SetActive(false);
        if (h < probs_Panelss.Length) probs_Panelss[h]?.SetActive(false);
        cameraFlight?.FlyTo(0.6f, HouseStage.View);
    }

    /// <summary>The paging arrows and the way home, hidden while the building panels are open.</summary>
    public GameObject?[] pagingControls = Array.Empty<GameObject?>();

    /// <summary>
    /// Changes whether the arrows are seen, not whether they can be pressed, so an arrow disabled
    /// at the first or last house is still disabled when it returns.
    /// </summary>
    void SetPaging(bool on)
    {
        forward_Press_Button?.gameObject.SetActive(on);
        Back_Press_Button?.gameObject.SetActive(on);
        Home_Button?.SetActive(on);
        foreach (var c in pagingControls) c?.SetActive(on);
    }

    public void CloseNotEnough() => Not_Enough_Panel?.SetActive(false);

    // ---- leaving and the free coins ----

    public void Home_Button_Clicked()
    {
        if (leaving) return;
        leaving = true;
        // The request is static and would survive the load, so it is cleared to keep going home
        // from starting a run.
        taptoRun = false;
        World.Scenes.LoadScene(Scenes.Scene1.Index);
    }

    public void OnStoreButtonClicked()
    {
        if (leaving) return;
        OnStore = true;
        Leave();
    }

    public void onRunClicked()
    {
        if (leaving) return;
        taptoRun = true;
        Leave();
    }

    /// <summary>
    /// Callers set their static request first, because the game scene can read it only after the
    /// load that begins here.
    /// </summary>
    void Leave()
    {
        leaving = true;
        MenuAds.ShowInterstitial();
        MenuAds.ShowOnlyRectBanner();
        StartCoroutine(gameplay());
    }

    public IEnumerator<Wait> StoreCall() => gameplay();

    /// <summary>
    /// Nothing here runs until the routine is started. It does not check leaving, so that is up to
    /// the caller.
    /// </summary>
    public IEnumerator<Wait> gameplay()
    {
        Loading?.SetActive(true);
        yield return Wait.ForRealSeconds(leaveSeconds);
        Not_Enough_Panel?.SetActive(false);
        World.Scenes.LoadScene(Scenes.Scene1.Index);
    }

    /// <summary>Opens the free-coins video offer.</summary>
    public void OpenRewardedPanel() => rewarded_panel?.SetActive(true);

    public void CloseRewardedPanel() => rewarded_panel?.SetActive(false);

    public void RewardedButton()
    {
        GameManager.CURRMODE = GameManager.MODE_FREE;
        // The coins are paid in the callback, not here, so pressing the button alone earns
        // nothing.
        MenuAds.ShowRewardedVideo(onRewardVideoComplete);
    }

    public void onRewardVideoComplete() => rewardAftertheVideo();

    /// <summary>
    /// Every call pays the reward again, so it must be called once per video.
    /// </summary>
    public void rewardAftertheVideo()
    {
        rewarded_panel?.SetActive(false);
        gameStats!.CoinsCount += TownBalance.FreeCoinsVideoReward;
        ShowCoins();
    }

    public void ShowingBigBanner() => MenuAds.ShowOnlyRectBanner();

    public void ShowingBanner() => MenuAds.ShowOnlyAdaptiveBanner();
}
