using Dashhound.Game.Hud.SaveMe;

namespace Dashhound.Game.Tests.AfterCrash;

public sealed class VideoSaveTests
{
    [Fact]
    public void A_watched_video_continues_the_run_for_free()
    {
        using var s = new AfterCrashScene(startCoins: 50);
        s.StartRun();
        s.Crash(score: 40);
        // What the dog ran into, and something far down the street.
        float z = s.Play.player!.transform.Position.Z;
        var near = Obstacle(s, "Train", z + 1f);
        // Three seconds of running at the dog's pace are cleared; beyond that the street stays as it was.
        float clear = SaveClearance.AheadFor(s.Play.player!.GetComponent<Dashhound.Game.Runner.PlayerScript>()!.speed);
        Assert.True(clear >= SaveClearance.Ahead);
        var soon = Obstacle(s, "LargeBarigade", z + clear - 10f);
        var far = Obstacle(s, "SmallBarigade", z + clear + 30f);
        s.Tap(s.PanelButton("SaveWithVideo"));
        Assert.NotNull(s.Overlay);
        Assert.Equal(GameManager.MODE_REVIVE, GameManager.CURRMODE);
        s.Seconds(s.ads.rewardedSeconds + 0.1f);

        Assert.Null(s.Overlay);
        Assert.Equal(GameManager.GameState.HUDController, s.Top);
        Assert.Single(s.Menus.navigationStack);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        // Collisions are back at once after a video save.
        Assert.True(Dashhound.Game.Powerups.PlayerCollisionDetector.Instance!.enabled);
        Assert.Equal(50, s.Coins);
        Assert.Equal(1, s.Events("revive_video_clicked_saveme_popup"));
        // The saved dog does not start against the obstacle that stopped it.
        Assert.False(near.ActiveSelf);
        Assert.False(soon.ActiveSelf);
        Assert.True(far.ActiveSelf);
    }

    static Engine.Core.GameObject Obstacle(AfterCrashScene s, string tag, float z)
    {
        var go = new Engine.Core.GameObject("Test" + tag) { tag = tag };
        go.transform.Position = new System.Numerics.Vector3(0f, 0f, z);
        var box = go.AddComponent<Engine.Physics.BoxCollider>();
        box.isTrigger = true;
        return go;
    }

    [Fact]
    public void Without_network_the_notice_shows_and_the_countdown_goes_on()
    {
        using var s = new AfterCrashScene();
        s.StartRun();
        s.Crash(score: 40);
        s.ads.online = false;
        s.Tap(s.PanelButton("SaveWithVideo"));
        Assert.Null(s.Overlay);
        Assert.True(s.Menus.No_InternetPicture!.ActiveSelf);
        Assert.True(s.Panel.CountdownRunning);
        // The notice is drawn after (over) everything of the panel it answers, so it can be read.
        var list = Engine.UI.UiSystem.For(s.world).BuildDrawList();
        int notice = list.FindLastIndex(c => c.text == "NO INTERNET CONNECTION");
        Assert.True(notice >= 0);
        var panelTexts = new HashSet<string>();
        var texts = new List<Engine.UI.Text>();
        s.Panel.gameObject.GetComponentsInChildren(texts);
        foreach (var t in texts) if (!string.IsNullOrEmpty(t.text)) panelTexts.Add(t.text);
        Assert.NotEmpty(panelTexts);
        Assert.DoesNotContain(list.Skip(notice + 1), c => c.text != null && panelTexts.Contains(c.text));
        s.RunOutCountdown();
        Assert.True(s.Panel.gameOverPanel!.ActiveSelf || s.Panel.rateUsPopHighScore!.ActiveSelf);
        Assert.Equal(Game.GameState.GameOver, Game.gameState);
    }

    [Fact]
    public void A_video_closed_early_saves_nothing_and_the_countdown_ends_the_run()
    {
        using var s = new AfterCrashScene();
        s.world.Store.SetInt("highScore", 5000);
        s.StartRun();
        s.Crash(score: 40);
        s.Seconds(1f);
        s.Tap(s.PanelButton("SaveWithVideo"));
        var overlay = s.Overlay!;
        // The ad holds the game: the countdown waits while it is up.
        s.Seconds(0.5f);
        Assert.Equal("4", s.Panel.timerText!.text);
        s.Tap(overlay.CloseButton);
        s.Frames(3);
        Assert.Equal(GameManager.GameState.GameOver, s.Top);
        Assert.False(s.Panel.saveMeCheck);

        int before = s.Interstitials;
        s.RunOutCountdown();
        Assert.True(s.Panel.gameOverPanel!.ActiveSelf);
        Assert.False(s.Panel.saveMePanel!.ActiveSelf);
        Assert.Equal(before + 1, s.Interstitials);
    }
}
