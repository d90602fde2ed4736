/*
 * Drives the town's houses screen from outside: it pages between houses, unlocks them, buys wall
 * textures and props, earns coins from a video and leaves for the game scene. Each test builds its
 * own TownScene, in most cases with coins or ownership keys seeded through the constructor, then
 * calls OpenHouses, taps buttons and compares panels, wallet and stored keys. The texture and prop
 * helpers look in the panel at Selected_Panel_Index, so the right house must be on the page when
 * they are called. What is restored from the store is checked by calling Reload and opening the
 * houses again.
 */
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Scenes;
using Dashhound.Game.Tests.Menus;
using Dashhound.Game.Town;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Town;

public sealed class HousePanelTests
{
    static int HousePrice(int h) => TownBalance.House_Cash[h];

    static Button UnlockButton(TownScene town, int h) => town.Shop.Unlock_Buttons[h]!.GetComponent<Button>()!;
    /// <summary>
    /// Searches only the panel of the house now on the page; the texture number picks the button by
    /// its name, such as "Texture3".
    /// </summary>
    static Button TextureButton(TownScene town, int t) => MenuScene.ButtonIn(town.Houses.panelss[town.Houses.Selected_Panel_Index]!, "Texture" + t);
    static Button PropButton(TownScene town, int s) => MenuScene.ButtonIn(town.Houses.probs_Panelss[town.Houses.Selected_Panel_Index]!, "Prop" + s);
    /// <summary>
    /// A slot number is a child index under the house. The child's own flag is read, so the result
    /// says nothing about whether the house itself is showing.
    /// </summary>
    static bool Shown(TownScene town, int h, int slot) => town.Shop.Houses[h].transform.GetChild(slot).gameObject.ActiveSelf;

    static void Unlock(TownScene town, int h = 0) => town.Tap(UnlockButton(town, h));

    /// <summary>
    /// The rows sit on both sides of the limit: a wallet equal to the price is emptied to 0, while
    /// one coin less leaves price - 1 untouched and brings up the notice.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Unlocking_takes_the_price_when_the_wallet_holds_at_least_it_and_nothing_otherwise(int extra, bool unlocks)
    {
        using var town = new TownScene(s => s.SetInt("coins", HousePrice(0) + extra));
        var houses = town.OpenHouses();
        Assert.True(houses.Unlock_Popup[0]!.ActiveSelf);
        Assert.False(houses.Back_Press_Button!.interactable);

        Unlock(town);

        Assert.Equal(unlocks ? 0 : HousePrice(0) + extra, town.Coins);
        Assert.Equal(unlocks ? 1 : 0, town.Store.GetInt("Unlockpressed0", 0));
        // The notice and the textures panel exclude each other: a successful unlock leads straight
        // on to choosing a wall.
        Assert.Equal(!unlocks, houses.Not_Enough_Panel!.ActiveSelf);
        Assert.Equal(unlocks, houses.Textures_Panel!.ActiveSelf);
        Assert.Equal(unlocks ? "0" : (HousePrice(0) + extra).ToString(), houses.Coins_text!.text);
    }

    [Fact]
    public void Paging_stops_at_both_ends_restores_each_house_and_hides_the_one_left()
    {
        using var town = new TownScene(s =>
        {
            s.SetInt("Unlockpressed1", 1);
            // The key ends in the texture number, then the house number: 21 is texture 2 on house
            // 1, which is why HouseWallTextures.All[2] is expected on wall 1 below.
            s.SetInt("HouseTexture21", 1);
        });
        var houses = town.OpenHouses();
        Assert.False(houses.Back_Press_Button!.interactable);
        Assert.False(houses.build!.gameObject.ActiveSelf);

        town.Tap(houses.forward_Press_Button!);
        Assert.Equal(1, houses.Selected_Panel_Index);
        Assert.True(houses.Back_Press_Button.interactable);
        Assert.True(town.Shop.Houses[1].ActiveSelf);
        Assert.Same(HouseWallTextures.All[2], town.Shop.WallMaterial(1).mainTexture);
        Assert.True(houses.build.gameObject.ActiveSelf);
        Assert.False(houses.Unlock_Popup[1]!.ActiveSelf);

        // One tap has already reached house 1, so four more end on house 5, the last page, where
        // forward switches off.
        for (int i = 0; i < 4; i++) town.Tap(houses.forward_Press_Button!);
        Assert.Equal(5, houses.Selected_Panel_Index);
        Assert.False(town.Shop.Houses[1].ActiveSelf);
        Assert.False(houses.forward_Press_Button!.interactable);
        Assert.False(houses.build.gameObject.ActiveSelf);
        // One more press at the end, with the button found by name under its parent, must leave
        // the index at 5.
        town.Tap(houses.forward_Press_Button!.gameObject.transform.parent!.gameObject, "Forward");
        Assert.Equal(5, houses.Selected_Panel_Index);

        for (int i = 0; i < 5; i++) town.Tap(houses.Back_Press_Button!);
        Assert.Equal(0, houses.Selected_Panel_Index);
        Assert.False(houses.Back_Press_Button.interactable);
        Assert.True(houses.forward_Press_Button.interactable);
        // House 0 was never bought, so its unlock popup has to be back, unlike that of house 1,
        // which the store marks as unlocked.
        Assert.True(houses.Unlock_Popup[0]!.ActiveSelf);
    }

    [Fact]
    public void A_dressed_house_is_found_dressed_after_a_reload_with_each_group_showing_its_last_member()
    {
        // The wallet has to cover the house, a texture and all the props below, or the ownership
        // checks after the reload would fail.
        using var town = new TownScene(s => s.SetInt("coins", 20000));
        var houses = town.OpenHouses();
        Unlock(town);
        town.Tap(TextureButton(town, 3));
        // A puff of smoke and the purchase chime; the house stands once the smoke is up.
        Assert.NotNull(town.world.FindObjectOfType<SmokePuff>());
        Assert.Equal(1, town.Plays(town.Shop.sound!));
        Assert.False(town.Shop.Houses[0].ActiveSelf);
        town.Seconds(0.6f);
        Assert.True(town.Shop.Houses[0].ActiveSelf);

        town.Tap(houses.cross_Exit!, "PropsTab");
        // Tap order matters, because a later pick replaces an earlier one of the same group. Slot
        // 7 gives way, while 10, 11 and 12 stay up together.
        foreach (int slot in new[] { 0, 7, 16, 10, 11, 12, 24, 20 }) town.Tap(PropButton(town, slot));
        Assert.False(Shown(town, 0, 7));
        Assert.True(Shown(town, 0, 16));
        Assert.True(Shown(town, 0, 10) && Shown(town, 0, 11));
        // This key stores the chosen slot, and 0 is a real slot, so the default of -1 is needed to
        // tell it from nothing stored.
        Assert.Equal(0, town.Store.GetInt("Flower0", -1));
        Assert.Equal(1, town.Store.GetInt("Flower00", 0));
        int coinsAfter = town.Coins;

        town.Reload();
        houses = town.OpenHouses();
        Assert.True(town.Shop.Houses[0].ActiveSelf);
        Assert.Same(HouseWallTextures.All[3], town.Shop.WallMaterial(0).mainTexture);
        // Scans slots 0 to 27 in ascending order, so the expected list is sorted and not in tap
        // order. It also catches any slot that shows without having been tapped.
        int[] shown = Enumerable.Range(0, 28).Where(s => Shown(town, 0, s)).ToArray();
        Assert.Equal(new[] { 0, 10, 11, 12, 16, 20, 24 }, shown);
        Assert.True(houses.build!.gameObject.ActiveSelf);
        Assert.False(houses.Unlock_Popup[0]!.ActiveSelf);
        // The price tags of what was bought stay hidden in the panels of the new visit.
        town.Tap(houses.build);
        Assert.False(TextureButton(town, 3).transform.GetChild(0).gameObject.ActiveSelf);
        // Texture 4 was not bought and keeps its tag, which proves that the tags are hidden one by
        // one and not for the whole panel.
        Assert.True(TextureButton(town, 4).transform.GetChild(0).gameObject.ActiveSelf);
        town.Tap(houses.cross_Exit!, "PropsTab");
        Assert.False(PropButton(town, 16).transform.GetChild(0).gameObject.ActiveSelf);
        Assert.True(PropButton(town, 17).transform.GetChild(0).gameObject.ActiveSelf);
        // Putting the bought items back after the reload must not charge for them again.
        Assert.Equal(coinsAfter, town.Coins);
    }

    [Fact]
    public void A_stored_flower_beats_the_first_flower_flag_and_only_its_own_slot_shows()
    {
        using var town = new TownScene(s =>
        {
            s.SetInt("Unlockpressed0", 1);
            s.SetInt("HouseTexture00", 1);
            // Both records are present on purpose: the flag alone would point to flower 0, but the
            // stored choice of 3 has to win and slot 0 must stay hidden.
            s.SetInt("Flower0", 3);
            s.SetInt("Flower00", 1);
        });
        town.OpenHouses();
        int[] flowers = PropSlots.Flowers.Slots.Where(s => Shown(town, 0, s)).ToArray();
        Assert.Equal(new[] { 3 }, flowers);
    }

    [Fact]
    public void An_owned_item_goes_back_on_for_nothing_and_the_texture_chosen_last_is_the_one_restored()
    {
        using var town = new TownScene(s => s.SetInt("coins", 5000));
        var houses = town.OpenHouses();
        Unlock(town);
        int[] prices = TownBalance.TexturePrices(0);
        town.Tap(TextureButton(town, 4));
        town.Tap(TextureButton(town, 1));
        int afterTwo = town.Coins;
        Assert.Equal(5000 - HousePrice(0) - prices[4] - prices[1], afterTwo);

        // Texture 4 is already owned, so the wall changes back while the wallet stays as it was.
        town.Tap(TextureButton(town, 4));
        Assert.Equal(afterTwo, town.Coins);
        Assert.Same(HouseWallTextures.All[4], town.Shop.WallMaterial(0).mainTexture);
        town.Tap(houses.cross_Exit!, "PropsTab");
        town.Tap(PropButton(town, 8));
        int afterProp = town.Coins;
        // Slot 8 was paid for before afterProp was read, so going to 25 and back to 8 may cost
        // only the price of 25.
        town.Tap(PropButton(town, 25));
        town.Tap(PropButton(town, 8));
        Assert.Equal(afterProp - TownBalance.PropPrices(0)[25], town.Coins);
        Assert.True(Shown(town, 0, 8));
        Assert.False(Shown(town, 0, 25));

        town.Tap(houses.cross_Exit!, "Cross");
        town.Tap(houses.build!);
        town.Tap(TextureButton(town, 1));
        town.Reload();
        town.OpenHouses();
        // Textures 1 and 4 are owned; 1 went on last, so 1 it is, not the higher 4.
        Assert.Same(HouseWallTextures.All[1], town.Shop.WallMaterial(0).mainTexture);
        Assert.Equal(8, town.Store.GetInt("Umbrella0", -1));
    }

    [Fact]
    public void Too_few_coins_for_a_texture_or_a_prop_spend_nothing_and_show_the_notice_a_frame_later()
    {
        // Unlocking leaves exactly 10 coins, too few for texture 0.
        using var town = new TownScene(s => s.SetInt("coins", HousePrice(0) + 10));
        var houses = town.OpenHouses();
        Unlock(town);
        // Cleared by hand so that the notice seen below can only come from the texture tap.
        houses.Not_Enough_Panel!.SetActive(false);
        town.Tap(TextureButton(town, 0));
        Assert.False(houses.Not_Enough_Panel.ActiveSelf);
        town.Frames(1);
        Assert.Equal(10, town.Coins);
        Assert.True(houses.Not_Enough_Panel.ActiveSelf);
        Assert.Equal(0, town.Store.GetInt("HouseTexture00", 0));
        // The house stays hidden because it has no wall texture yet; the failed purchase must not
        // bring it up.
        Assert.False(town.Shop.Houses[0].ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_free_coins_video_pays_four_hundred_only_when_watched_to_the_end(bool watched)
    {
        using var town = new TownScene(s => s.SetInt("coins", 50));
        var houses = town.OpenHouses();
        town.Tap(houses.gameObject, "FreeCoins");
        Assert.True(houses.rewarded_panel!.ActiveSelf);
        town.Tap(houses.rewarded_panel, "Watch");
        Assert.NotNull(town.Overlay);
        // 5.5 s lets the video run out and pay, 50 + 400 = 450. The other branch closes it after
        // one second, then waits another to show that no late payment arrives.
        if (watched) town.Seconds(5.5f);
        else { town.Seconds(1f); town.Tap(town.Overlay!.CloseButton); town.Seconds(1f); }
        Assert.Equal(watched ? 450 : 50, town.Coins);
        Assert.Equal(watched ? "450" : "50", houses.Coins_text!.text);
        // The offer closes once it has paid and stays open after an aborted video.
        Assert.Equal(!watched, houses.rewarded_panel.ActiveSelf);
    }

    [Theory]
    [InlineData("Run")]
    [InlineData("Store")]
    [InlineData("Home")]
    public void Run_store_and_home_reach_the_game_scene_with_the_right_request(string button)
    {
        using var town = new TownScene();
        // As for a player who came to the town from the menus: the first launch's dog picker is behind them.
        GameManager.isCharacterSelectionShowed = true;
        var houses = town.OpenHouses();
        town.Tap(houses.gameObject, button);
        Assert.Equal(button == "Run", UI_Script.taptoRun);
        Assert.Equal(button == "Store", UI_Script.OnStore);
        // Run and Store pass through the loading card and an ad that must be closed first; Home
        // loads the game scene within two frames.
        if (button != "Home")
        {
            Assert.True(houses.Loading!.ActiveSelf);
            town.CloseAd();
            town.Seconds(1.5f);
            // The town is still active 1.5 s after the ad is closed; the load falls within the
            // next second.
            Assert.Equal(Scene2.Index, town.world.Scenes.ActiveSceneIndex);
            town.Seconds(1f);
        }
        else town.Frames(2);
        Assert.Equal(Scene1.Index, town.world.Scenes.ActiveSceneIndex);
        // The new scene gets a few frames to act on the request before its state is read.
        town.Frames(3);
        var state = GameManager.Instance!.currentState;
        Assert.Equal(button switch { "Run" => G.HUDController, "Store" => G.STORE, _ => G.MainMenu }, state);
    }
}
