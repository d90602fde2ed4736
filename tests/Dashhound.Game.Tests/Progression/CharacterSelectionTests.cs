/*
 * Works the dog picker through its buttons and checks what it shows, what it stores and which
 * state the game moves to. Each test builds its own scene with PickerWith, which can seed the save
 * first, then presses buttons by name and reads the picker, the store or the run. Dog 0 counts as
 * owned with nothing stored. A bought dog is marked in the store under "Purchase" for dog 1 and
 * under "Purchase" plus the index for the later dogs used here, such as "Purchase3".
 */
using Dashhound.Engine.Core;
using Dashhound.Game.Hud;
using Dashhound.Game.Progression;
using Dashhound.Game.Tests.Menus;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Progression;

public sealed class CharacterSelectionTests
{
    /// <summary>Scene 1 on its first frames: the dog picker opens by itself.</summary>
    static MenuScene PickerWith(Action<Engine.Storage.IKeyValueStore>? save = null)
    {
        // The save is filled through the constructor's callback, ahead of the two frames that
        // bring up the picker, so ownership and coins are in place when it opens.
        var scene = new MenuScene(w => save?.Invoke(w.Store));
        scene.Frames(2);
        Assert.Equal(G.CharacterSelection, scene.State);
        return scene;
    }

    static void Press(MenuScene scene, string button, int times = 1)
    {
        for (int i = 0; i < times; i++) scene.Tap(scene.Picker.gameObject, button);
    }

    static void AssertOnView(Character_Selection picker, int index, bool owned)
    {
        Assert.Equal(index, picker.count);
        // Looks at each dog and not just the one on view, so a model left showing from the
        // previous press fails the check.
        for (int i = 0; i < picker.playerSelect.Length; i++) Assert.Equal(i == index, picker.playerSelect[i].ActiveSelf);
        // The select and price buttons exclude each other: an owned dog shows selectBtn and
        // bg_Image, any other shows only coinBtn.
        Assert.Equal(owned, picker.selectBtn!.ActiveSelf);
        Assert.Equal(!owned, picker.coinBtn!.ActiveSelf);
        Assert.Equal(owned, picker.bg_Image!.ActiveSelf);
    }

    [Fact]
    public void The_carousel_stops_at_both_ends_and_shows_prices_of_dogs_not_owned()
    {
        using var scene = PickerWith();
        var p = scene.Picker;
        AssertOnView(p, 0, owned: true);
        Press(scene, "Previous");
        AssertOnView(p, 0, owned: true);

        Press(scene, "Next");
        AssertOnView(p, 1, owned: false);
        Assert.Equal(Balance.CharacterCost[1].ToString(), p.charcCoinText!.text);

        // From dog 1, nine presses reach dog 10, the last of eleven; the other two must change
        // nothing.
        Press(scene, "Next", 11);
        AssertOnView(p, 10, owned: false);
        Assert.Equal(Balance.CharacterCost[10].ToString(), p.charcCoinText.text);
    }

    [Fact]
    public void Coming_back_to_the_picker_starts_again_at_the_free_dog()
    {
        using var scene = PickerWith();
        Press(scene, "Next", 3);
        // Dog 3 is on view when the picker closes, so a picker that kept its old count would
        // reopen on 3 and not on 0.
        Press(scene, "Home");
        scene.Main.CharacterSelectCallBack();
        scene.Frames(1);
        AssertOnView(scene.Picker, 0, owned: true);
    }

    [Fact]
    public void Exactly_the_price_buys_the_dog_and_its_run_follows_the_celebration()
    {
        int price = Balance.CharacterCost[1];
        // The purse holds the price and not a coin more, which tests the boundary: an equal amount
        // is enough and leaves 0.
        using var scene = PickerWith(s => s.SetInt("coins", price));
        var p = scene.Picker;
        Press(scene, "Next");
        Press(scene, "Buy");

        var stats = scene.Manager.gameStats;
        Assert.Equal(0, stats.CoinsCount);
        Assert.Equal(1, scene.world.Store.GetInt("Purchase", 0));
        Assert.Equal(1, stats.PlayerSelect);
        Assert.True(p.LoadingGp!.ActiveSelf);
        Assert.Contains(Dashhound.Game.Runner.Models.CharacterColors.Names[1], MenuScene.TextsIn(p.LoadingGp));
        Assert.False(p.playerSelect[1].ActiveSelf);
        Assert.False(p.notEnoughCoin!.ActiveSelf);

        // Celebration, then the intro: 13.4 s of game time in all before the run.
        scene.Seconds(13.2f);
        Assert.Equal(G.CharacterSelection, scene.State);
        // 13.2 + 0.4 = 13.6 s, just past the 13.4 s, and two more frames leave room for the change
        // of state.
        scene.Seconds(0.4f);
        scene.Frames(2);
        Assert.Equal(G.HUDController, scene.State);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        Assert.True(GamePlayManager.Instance!.player!.ActiveSelf);
    }

    [Fact]
    public void One_coin_short_shows_the_notice_for_half_a_second_and_stores_nothing()
    {
        int price = Balance.CharacterCost[2];
        // A single missing coin must refuse the purchase, leaving both the purse and the dog's key
        // as they were.
        using var scene = PickerWith(s => s.SetInt("coins", price - 1));
        Press(scene, "Next", 2);
        Press(scene, "Buy");
        var p = scene.Picker;
        Assert.True(p.notEnoughCoin!.ActiveSelf);
        Assert.Equal(price - 1, scene.Manager.gameStats.CoinsCount);
        Assert.Equal(0, scene.world.Store.GetInt("Purchase2", 0));
        AssertOnView(p, 2, owned: false);
        scene.Seconds(0.5f);
        Assert.False(p.notEnoughCoin.ActiveSelf);
    }

    [Fact]
    public void Home_keeps_the_old_choice_when_the_dog_on_view_is_not_owned_and_takes_it_when_it_is()
    {
        // Each scene has its own block, so the first is disposed before the second is built; the
        // game's objects are reached through static instances that two live scenes would share.
        using (var scene = PickerWith(s => s.SetInt("playerSelect", 0)))
        {
            Press(scene, "Next", 3);
            Press(scene, "Home");
            Assert.Equal(0, scene.Manager.gameStats.PlayerSelect);
            Assert.True(scene.Main.characterHeros[0].ActiveSelf);
            // Home adds a second MainMenu entry on top of the picker; it does not drop back to the
            // first one.
            Assert.Equal(new[] { G.MainMenu, G.CharacterSelection, G.MainMenu }, scene.Stack);
        }
        using (var scene = PickerWith(s => s.SetInt("Purchase3", 1)))
        {
            Press(scene, "Next", 3);
            Press(scene, "Home");
            Assert.Equal(3, scene.Manager.gameStats.PlayerSelect);
            Assert.True(scene.Main.characterHeros[3].ActiveSelf);
        }
    }

    [Fact]
    public void Going_straight_home_from_the_picker_that_opened_by_itself_keeps_a_bought_dog()
    {
        using var scene = PickerWith(s =>
        {
            s.SetInt("Purchase5", 1);
            s.SetInt("playerSelect", 5);
        });
        // Dog 0 is on view and owned, and Home normally takes an owned dog on view. Nothing was
        // browsed here, though, so the stored choice of 5 has to win over the 0 the picker merely
        // opened on.
        AssertOnView(scene.Picker, 0, owned: true);
        Press(scene, "Home");
        Assert.Equal(5, scene.Manager.gameStats.PlayerSelect);
        Assert.True(scene.Main.characterHeros[5].ActiveSelf);
    }

    [Fact]
    public void An_owned_dog_plays_at_once_without_paying()
    {
        // The daily bonus can give dog 1 away: it then plays like any owned dog.
        using var scene = PickerWith(s =>
        {
            s.SetInt("Purchase", 1);
            s.SetInt("coins", 5000);
        });
        Press(scene, "Next");
        AssertOnView(scene.Picker, 1, owned: true);
        Press(scene, "Select");
        // Two frames are enough because selecting an owned dog skips the celebration and intro
        // that follow a purchase.
        scene.Frames(2);
        Assert.Equal(G.HUDController, scene.State);
        Assert.Equal(1, scene.Manager.gameStats.PlayerSelect);
        Assert.Equal(5000, scene.Manager.gameStats.CoinsCount);
        // The run's dog wakes after the choice is stored, so it runs as the chosen dog.
        Assert.True(PlayerModelShown(1));
    }

    /// <summary>
    /// Call this only once the run has started: it reads the runner's static instance, which must
    /// exist by then.
    /// </summary>
    static bool PlayerModelShown(int index) => Dashhound.Game.Runner.PlayerScript.instance!.players[index].ActiveSelf;

    [Fact]
    public void Prices_rise_and_the_first_dog_takes_a_few_good_runs()
    {
        var cost = Balance.CharacterCost;
        Assert.Equal(11, cost.Length);
        // Starts at 2 so that the first comparison is dog 2 against dog 1; the entry for the free
        // dog 0 is left out.
        for (int i = 2; i < cost.Length; i++) Assert.True(cost[i] > cost[i - 1]);
        // A good run banks about 100 to 300 coins.
        Assert.InRange(cost[1] / 300f, 2f, 8f);
    }

    [Fact]
    public void The_doubling_video_watched_to_the_end_after_buying_a_dog_pays_and_runs()
    {
        int price = Balance.CharacterCost[1];
        using var scene = PickerWith(s => s.SetInt("coins", price));
        scene.Seconds(2f);
        Press(scene, "Next");
        Press(scene, "Buy");
        var offer = scene.Picker.doubleReward_popup!;
        Assert.True(offer.ActiveInHierarchy);
        scene.Tap(offer, "Watch");
        // The ad is awaited twice, first to appear and then to go. Waiting only for AdUp to be
        // null would succeed at once, before the ad had opened.
        scene.StepUntil(() => scene.AdUp != null, 120);
        scene.StepUntil(() => scene.AdUp == null, 60 * 10);
        scene.Frames(2);
        Assert.True(GameManager.isRewarded2xEnabled);
        Assert.False(offer.ActiveInHierarchy);
        // The limit is twenty seconds at 60 steps a second, enough for the celebration and intro
        // to finish.
        scene.StepUntil(() => scene.State == G.HUDController, 60 * 20);
    }
}
