/*
 * Exercises the home screen through real taps: sound switch, unicorn purchase, dog on show, side
 * buttons, consent, notices and the rewarded video. HomeWith seeds the store before scene 1 loads
 * and leaves through the dog picker, so a test begins with the home screen current. Results are
 * then read from three places: the screen's own widgets, the key-value store and the audio
 * sources. Screens and sound managers are reached through static instances, so they belong to the
 * scene built last.
 */
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Audio;
using Dashhound.Game.Ui;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Menus;

public sealed class MainMenuTests
{
    /// <summary>Scene 1 with saved values in the store before it loads, past the dog picker and on the home screen.</summary>
    static MenuScene HomeWith(Action<Engine.Storage.IKeyValueStore>? save = null)
    {
        // The callback runs before the scene loads, because the home screen takes its saved values
        // while it is being built. Values written to the store afterwards would test something
        // else.
        var scene = new MenuScene(w => save?.Invoke(w.Store));
        scene.Frames(2);
        scene.Tap(scene.Picker.gameObject, "Home");
        Assert.Equal(G.MainMenu, scene.State);
        return scene;
    }

    /// <summary>
    /// These sources carry a mute flag that the switch sets directly. The run's effects are checked
    /// through their volume instead, in PlayAndListen.
    /// </summary>
    static AudioSource[] MusicSources()
    {
        var s = SoundManager.Instance!;
        return new[] { s.BGM, s.oneshot, s.otherLoop };
    }

    [Fact]
    public void Sound_saved_off_starts_muted_with_the_off_icon_and_the_first_press_turns_it_on()
    {
        // The switch is kept as the text "True" or "False", not as a number, so a test has to seed
        // and read it as a string.
        using var scene = HomeWith(s => s.SetString("issoundon", "False"));
        var icon = scene.Main._SoundImage!;
        Assert.Same(UiTextures.SoundOff, icon.sprite);
        Assert.All(MusicSources(), a => Assert.True(a.mute));

        scene.Tap(scene.Main.gameObject, "Sound");
        Assert.Same(UiTextures.SoundOn, icon.sprite);
        Assert.All(MusicSources(), a => Assert.False(a.mute));
        Assert.Equal("True", scene.world.Store.GetString("issoundon", ""));

        scene.Tap(scene.Main.gameObject, "Sound");
        Assert.Same(UiTextures.SoundOff, icon.sprite);
        Assert.Equal("False", scene.world.Store.GetString("issoundon", ""));
    }

    /// <summary>
    /// The switch holds from the next sound on: turned off on the home screen of a scene that loaded with
    /// sound on, the run's coin, lane-change and crash sounds are silent; turned on again, they are heard.
    /// </summary>
    [Fact]
    public void Sound_switched_off_on_the_home_screen_silences_every_sound_of_the_run_that_follows()
    {
        using var scene = HomeWith();
        scene.Tap(scene.Main.gameObject, "Sound");
        Assert.Equal("False", scene.world.Store.GetString("issoundon", ""));
        // Taken after the switch was pressed, so the effects manager was already loaded with sound
        // on. The silence below must come from the changed setting and not from how the scene
        // started.
        var fx = SoundFxManager.instance!;

        var heard = PlayAndListen(scene, fx);
        Assert.Equal(new[] { 0f, 0f, 0f }, heard);

        // Only the store changes here and no button is pressed, so the next sounds must pick the
        // setting up by themselves. The second call to PlayAndListen carries on in the same run.
        scene.world.Store.SetString("issoundon", "True");
        Assert.All(PlayAndListen(scene, fx), v => Assert.True(v > 0f));
    }

    /// <summary>Into a run (once), a lane change and a coin by the dog's own moves, and a crash; the volume each was played at.</summary>
    static float[] PlayAndListen(MenuScene scene, SoundFxManager fx)
    {
        // The second call finds the run already going and must not begin it again.
        if (Game.gameState != Game.GameState.Playing)
        {
            Dashhound.Game.Menus.RunStart.Begin();
            scene.Seconds(1.5f);
        }
        // Drops the events of an earlier call, which would otherwise satisfy VolumeOf without a
        // new sound having been played.
        scene.sounds.Clear();
        scene.Key(Engine.Controls.KeyCode.LeftArrow);
        scene.Key(Engine.Controls.KeyCode.RightArrow);
        // Read after both lane keys, so the coin is placed relative to where the dog is now.
        var dog = Dashhound.Game.Runner.PlayerScript.instance!.transform.Position;
        var coin = new GameObject("Coin") { tag = "Coin" };
        var box = coin.AddComponent<Engine.Physics.BoxCollider>();
        box.isTrigger = true;
        // The trigger reaches 6 units to both sides of the dog's x, so a lane change still under
        // way does not carry the dog past the coin.
        box.size = new System.Numerics.Vector3(12f, 4f, 2f);
        coin.transform.Position = dog + new System.Numerics.Vector3(0f, 1f, 6f);
        scene.Seconds(0.5f);
        // The crash sound is played directly. No obstacle is hit, so the run stays in play for a
        // second call.
        fx.CatHit.Play();
        scene.Frames(1);

        float VolumeOf(AudioSource source)
        {
            // A silent sound must still have been played: volume 0 from a source that was not
            // started would prove nothing, so a recorded Play event is required first.
            Assert.True(scene.sounds.Exists(e => e.Kind == AudioEventKind.Play && e.Source == source), $"{source.clip?.name} not played; state {Game.gameState} {scene.State}; played {string.Join(",", scene.sounds.Select(e => e.Clip?.name))}");
            return source.EffectiveVolume;
        }
        return new[] { VolumeOf(fx.jumpSound), VolumeOf(fx.coinCollectSound), VolumeOf(fx.CatHit) };
    }

    /// <summary>
    /// The two rows sit on either side of the price of 300: 300 coins show the buy button, 299 show
    /// the store button in its place.
    /// </summary>
    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)]
    public void The_unicorn_pop_up_offers_a_use_only_when_the_coins_cover_it(int coins, bool canBuy)
    {
        using var scene = HomeWith(s => s.SetInt("coins", coins));
        scene.Tap(scene.Main.gameObject, "UnicornUses");
        var m = scene.Main;
        Assert.True(m.doulbeTapClick!.ActiveSelf);
        Assert.Equal(canBuy, m.doulbeBuyerBtn!.ActiveSelf);
        Assert.Equal(!canBuy, m.doubleTapStoreBtn!.ActiveSelf);
        Assert.True(m.heroes[0].ActiveSelf);
    }

    [Fact]
    public void Buying_a_unicorn_use_with_exactly_its_price_leaves_no_coins_and_one_more_use()
    {
        // 300 coins less the price of 300 leave 0, and the 4 uses of a new player become 5. With 0
        // coins left the buy button must go as well.
        using var scene = HomeWith(s => s.SetInt("coins", 300));
        scene.Tap(scene.Main.gameObject, "UnicornUses");
        scene.Tap(scene.Main.gameObject, "Buy");
        var stats = scene.Manager.gameStats;
        Assert.Equal(0, stats.CoinsCount);
        Assert.Equal(5, stats.UnicornPurchase);
        Assert.Equal("0", scene.Main.lifeTimecoins[0].text);
        Assert.Equal("5", scene.Main.unicornPurchaseNo!.text);
        Assert.False(scene.Main.doulbeBuyerBtn!.ActiveSelf);
    }

    [Fact]
    public void A_new_player_owns_four_unicorn_uses_and_a_returning_one_keeps_the_count()
    {
        // The first scene is disposed before the second is built, as Main reads a static instance
        // that both scenes would share.
        using (var fresh = HomeWith()) Assert.Equal("4", fresh.Main.unicornPurchaseNo!.text);
        using var back = HomeWith(s =>
        {
            s.SetInt("firstTimedoubletapPower", 1);
            s.SetInt("unicornpurchase", 2);
            s.SetInt("coins", 1234);
            s.SetInt("highScore", 5678);
        });
        var m = back.Main;
        Assert.Equal("2", m.unicornPurchaseNo!.text);
        // Counter 0 shows the coins and counter 1 the best score; different numbers are saved so
        // that a swap would be noticed.
        Assert.Equal("1234", m.lifeTimecoins[0].text);
        Assert.Equal("5678", m.lifeTimecoins[1].text);
    }

    [Fact]
    public void The_chosen_dog_is_the_one_on_show()
    {
        using var scene = HomeWith(s => s.SetInt("playerSelect", 4));
        var heroes = scene.Main.characterHeros;
        Assert.Equal(11, heroes.Length);
        // The saved number is an index into the heroes: with 4 saved, entry 4 is active and the
        // other ten are not.
        for (int i = 0; i < heroes.Length; i++) Assert.Equal(i == 4, heroes[i].ActiveSelf);
    }

    [Fact]
    public void The_menu_button_slides_the_side_buttons_out_and_back()
    {
        using var scene = HomeWith();
        var side = scene.Main.btns;
        // Progress runs from 0, tucked away, to 1, fully out. Half a second of game time is enough
        // for the slide in both directions.
        Assert.All(side, s => Assert.Equal(0f, s.Progress));

        scene.Tap(scene.Main.gameObject, "MenuButton");
        scene.Seconds(0.5f);
        Assert.All(side, s => Assert.Equal(1f, s.Progress));
        // The gear opens the game's settings; their privacy row leads on to the consent settings.
        scene.Tap(MenuScene.ButtonIn(scene.Main.gameObject, "Settings"));
        Assert.True(scene.Main.settingsScreen!.gameObject.ActiveSelf);
        scene.Tap(scene.Main.settingsScreen.gameObject, "Privacy");
        Assert.True(scene.Main.SettingsPopup!.ActiveSelf);
        Assert.False(scene.Main.settingsScreen.gameObject.ActiveSelf);
        scene.Tap(scene.Main.SettingsPopup, "No");

        scene.Tap(scene.Main.gameObject, "MenuButton");
        scene.Seconds(0.5f);
        Assert.All(side, s => Assert.Equal(0f, s.Progress));
    }

    [Fact]
    public void Confirming_consent_from_the_settings_stores_it()
    {
        using var scene = HomeWith();
        var m = scene.Main;
        // Opens the consent settings directly, without the route through the side buttons and the
        // privacy row that the test above follows.
        m.OnWithdrawButtonClicked();
        scene.Tap(m.SettingsPopup!, "Yes");
        Assert.True(m.GDPRPopup!.ActiveSelf);
        Assert.False(m.AfterOk!.ActiveSelf);

        scene.Tap(m.GDPRPopup, "Accept");
        Assert.True(m.AfterOk.ActiveSelf);
        scene.Tap(m.GDPRPopup, "Ok");
        Assert.False(m.GDPRPopup.ActiveSelf);
        // Read after both Accept and Ok, so the test does not say which of the two taps writes the
        // value.
        Assert.Equal(1, scene.world.Store.GetInt("GDRPEnable", 0));
    }

    [Fact]
    public void The_no_internet_notice_shows_for_two_seconds_of_game_time()
    {
        using var scene = HomeWith();
        var notice = scene.Menus.No_InternetPicture!;
        scene.Menus.NoInternet();
        // 1.9 s falls just short of the two seconds and the further 0.2 s makes 2.1 s, so the
        // notice is checked on both sides of its limit.
        scene.Seconds(1.9f);
        Assert.True(notice.ActiveSelf);
        scene.Seconds(0.2f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void The_home_screen_shows_the_whole_street_without_fog()
    {
        using var scene = HomeWith();
        Assert.False(scene.world.Render.fog);
        Assert.Equal(10000f, scene.CameraObject.GetComponent<Engine.Rendering.Camera>()!.farClipPlane);
    }

    [Fact]
    public void The_free_coins_button_is_on_show_and_its_video_watched_to_the_end_pays()
    {
        using var scene = HomeWith(s => s.SetInt("coins", 10));
        scene.Seconds(2f);
        scene.Tap(scene.Main.gameObject, "FreeCoins");
        scene.StepUntil(() => scene.AdUp != null, 120);
        // The ad is left to end by itself, not closed by its button, because the reward is for
        // watching to the end. The wait before it matters: with no ad up yet, this condition would
        // hold at once.
        scene.StepUntil(() => scene.AdUp == null, 60 * 10);
        scene.Frames(2);
        Assert.Equal(10 + Balance.FreeCoinsVideoReward, scene.world.Store.GetInt("coins", 0));
        Assert.Equal((10 + Balance.FreeCoinsVideoReward).ToString(), scene.Main.lifeTimecoins[0].text);
    }
}
