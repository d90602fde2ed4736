/*
 * Checks the three power buttons of the run screen against the stock kept in the world's store.
 * Stock has to run before StartRunWithHud, because the tests expect buttons and labels to match
 * the stored counts as soon as the run has started. After that Tap presses a button, Seconds moves
 * the game on, and Stocks, Shown and Texts read back the store, the buttons and the labels in one
 * shared order. One test stands apart and compares screen rectangles, so that the power badges
 * stay clear of the counters.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;

namespace Dashhound.Game.Tests.RunScreen;

public sealed class PowerButtonTests : HudScene
{
    /// <summary>
    /// The order is a rule: position i here is also button i in powersUps_Buttons and entry i of
    /// Texts, and the tests compare the arrays place by place.
    /// </summary>
    static readonly string[] Keys = { "PowerIndex1", "PowerIndex2", "PowerIndex3" };

    /// <summary>
    /// Sets all four values each time, so a test does not lean on whatever the scene's store
    /// already held.
    /// </summary>
    void Stock(int magnet, int jetpack, int doubleCoins, int videoChest)
    {
        var store = world.Store;
        store.SetInt(Keys[0], magnet);
        store.SetInt(Keys[1], jetpack);
        store.SetInt(Keys[2], doubleCoins);
        store.SetInt("VideoChest", videoChest);
    }

    /// <summary>
    /// A missing key counts as 0, the same as stock that has run out.
    /// </summary>
    int[] Stocks() => Keys.Select(k => world.Store.GetInt(k, 0)).ToArray();
    bool[] Shown() => Hud.powersUps_Buttons.Select(b => b.ActiveSelf).ToArray();
    string[] Texts() => new[] { Hud.power_text1!.text, Hud.power_text2!.text, Hud.power_text3!.text };

    [Fact]
    public void A_pending_video_chest_adds_one_to_a_single_button_and_is_cleared()
    {
        Stock(0, 0, 0, videoChest: 1);
        StartRunWithHud();

        Assert.Equal(1, Stocks().Sum());
        // The test finds the winning button from the store instead of expecting a certain one.
        // With stocks 0, 1, 0 the index is 1, so only the middle button may show and only its
        // label is read.
        int won = Array.IndexOf(Stocks(), 1);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == won).ToArray(), Shown());
        Assert.Equal("1", Texts()[won]);
        // The default of -1 tells a stored 0 from a missing key, so the chest has to be written
        // back as 0 and not just deleted.
        Assert.Equal(0, world.Store.GetInt("VideoChest", -1));
    }

    [Fact]
    public void Without_a_chest_the_buttons_show_their_stock_and_an_empty_one_is_hidden_with_zero()
    {
        Stock(2, 0, 5, videoChest: 0);
        StartRunWithHud();

        Assert.Equal(new[] { 2, 0, 5 }, Stocks());
        // Bought stock is never hidden away, whichever button the chest draw picks.
        Assert.Equal(new[] { true, false, true }, Shown());
        Assert.Equal(new[] { "2", "0", "5" }, Texts());
        Assert.Equal(0, world.Store.GetInt("VideoChest", -1));
    }

    [Fact]
    public void Pressing_a_button_starts_its_power_and_uses_one_and_the_last_one_hides_it()
    {
        Stock(2, 0, 1, videoChest: 0);
        StartRunWithHud();
        var magnet = Hud.powersUps_Buttons[0];
        var doubleCoins = Hud.powersUps_Buttons[2];

        // Stock goes from 2 to 1, so the button has to stay up for another press.
        Tap(magnet);
        Assert.True(Power.isMagnetEnabled);
        Assert.Equal(1, Stocks()[0]);
        Assert.Equal("1", Hud.power_text1!.text);
        Assert.True(magnet.ActiveSelf);
        Assert.True(Player.magnet_electricc!.ActiveSelf);

        // This was the only one in stock: the count reaches 0 and the button goes, while the power
        // itself is running.
        Tap(doubleCoins);
        Assert.True(Power.isDoubleCoinsEnabled);
        Assert.Equal(0, Stocks()[2]);
        Assert.False(doubleCoins.ActiveSelf);
        Assert.True(Hud.double_Image!.ActiveSelf);

        // A second press while the magnet still runs uses up the other one as well, and the waits
        // below are measured from here.
        Tap(magnet);
        Assert.Equal(0, Stocks()[0]);
        Assert.Equal("0", Hud.power_text1!.text);
        Assert.False(magnet.ActiveSelf);

        // The glow of a button's power lasts as long as the power (seven seconds from the last press).
        HoldDog();
        // 6.8 and then 7.1 seconds after the last press bracket the seven-second end. Double coins
        // was pressed earlier, so it is only checked once both must be over.
        Seconds(6.8f);
        Assert.True(Player.magnet_electricc!.ActiveSelf);
        Seconds(0.3f);
        Assert.False(Hud.double_Image!.ActiveSelf);
        Assert.False(Player.magnet_electricc!.ActiveSelf);
        Assert.False(Player.doublePower_particle!.ActiveSelf);
    }

    /// <summary>The power badges sit clear of the counters at the top right, the score's paw icon above all.</summary>
    [Fact]
    public void The_power_badges_do_not_cover_the_counters()
    {
        StartRunWithHud();
        // Select is lazy, so the climb from text to pill runs again for each badge; that is
        // harmless because Pill only reads the scene.
        var counters = new[] { Gui.scoreText!, Gui.coinText!, Gui.Chest_Text! }.Select(t => Pill(t.transform, "Score", "Coins", "Chests"));
        foreach (var badge in new[] { Hud.double_Image!, Hud.MAgnetic_Image! })
        {
            var b = RectTransform.Of(badge).WorldRect;
            foreach (var counter in counters)
            {
                // The whole pill and its icon, which stands out of it a little.
                var pill = counter;
                // Index -1 stands for the pill itself and 0 upwards for its direct children;
                // anything nested deeper is not measured.
                for (int i = -1; i < pill.childCount; i++)
                {
                    var part = i < 0 ? pill.gameObject : pill.GetChild(i).gameObject;
                    var c = RectTransform.Of(part).WorldRect;
                    // The comparisons are strict, so rectangles that merely touch do not overlap:
                    // a badge ending at x 10 passes beside a counter starting at x 10.
                    bool overlap = b.x < c.x + c.width && c.x < b.x + b.width && b.y < c.y + c.height && c.y < b.y + b.height;
                    Assert.False(overlap, $"{badge.name} {b} covers {pill.gameObject.name}/{part.name} {c}");
                }
            }
        }
    }

    static Transform Pill(Transform from, params string[] names)
    {
        // The search starts at the text itself and goes up to the nearest object with one of the
        // names. Running out of parents fails the test with a clear message instead of handing
        // back null.
        for (var t = from; t != null; t = t.parent)
            if (names.Contains(t.gameObject.name)) return t;
        throw new Xunit.Sdk.XunitException($"{from.gameObject.name} is not inside a counter");
    }

    [Fact]
    public void The_jetpack_button_lifts_the_dog_and_lowers_the_music_for_a_moment()
    {
        Stock(0, 1, 0, videoChest: 0);
        StartRunWithHud();
        var music = Dashhound.Game.Audio.SoundManager.Instance!.BGM;

        Tap(Hud.powersUps_Buttons[1]);
        Assert.True(Power.isJetpackEnabled);
        Assert.Equal(0.1f, music.volume, 3);
        Assert.False(Hud.powersUps_Buttons[1].ActiveSelf);
        // Only the volume after 2.6 seconds is checked, so the music may come back at any moment
        // up to then.
        Seconds(2.6f);
        Assert.Equal(1f, music.volume, 3);
    }
}
