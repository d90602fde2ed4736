/*
 * Checks what the run screen derives from the dog's progress: score, pace steps, coin and chest
 * counts, the high-score hint, and the passage into game over and back. Most tests start a run,
 * put the dog at a chosen z with DogAt, which runs one frame, and then read the GUI, the player
 * and the camera. The last two call GameIsOver, StartGame and PlayerCollider directly and move
 * time on to both sides of each delay.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Hud;
using Dashhound.Game.Menus;

namespace Dashhound.Game.Tests.RunScreen;

public sealed class RunTrackingTests : HudScene
{
    /// <summary>Counts how often the menu manager shows it.</summary>
    sealed class CountingMenu : BaseMenu
    {
        /// <summary>
        /// Goes up on each OnEnable, so a menu opened twice shows as a second count even if it
        /// looks the same on screen.
        /// </summary>
        public int shown;
        protected override void OnEnable() => shown++;
    }

    /// <summary>Puts the dog at a distance without letting it run on, and counts one frame there.</summary>
    void DogAt(float z)
    {
        // The dog is held first, otherwise the frame below would carry it past the z under test. X
        // and Y are kept, so lane and height do not change.
        HoldDog();
        var p = Player.transform.Position;
        Player.transform.Position = new Vector3(p.X, p.Y, z);
        Frames(1);
    }

    Camera Cam => CameraObject.GetComponent<Camera>()!;

    /// <summary>
    /// The cases fit a start line at z 2 with the fraction cut off: 102.5 - 2 = 100.5 gives 100,
    /// and 1503.7 gives 1501. Behind the line the score stays 0 and does not go negative.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 0)]
    [InlineData(-5f, 0)]
    [InlineData(2.99f, 0)]
    [InlineData(102.5f, 100)]
    [InlineData(1503.7f, 1501)]
    public void The_score_is_the_distance_from_the_start_line_in_whole_units(float z, int score)
    {
        StartRunWithHud();
        DogAt(z);
        Assert.Equal(score, Gui.score);
        Assert.Equal(score.ToString(), Gui.scoreText!.text);
    }

    [Fact]
    public void The_pace_steps_up_once_at_each_score()
    {
        StartRunWithHud();
        DogAt(1502f);
        Assert.Equal(Manager.playerStartSpeed, Player.speed);   // 1500 is not above 1500
        float start = Player.speed;
        Assert.True(start < Player.EnemySpeed, $"the chaser at {Player.EnemySpeed} never gains on a dog at {start}");

        // z 1503 is score 1501, the first whole score above the limit. The step changes the dog,
        // the chaser and the camera's view distance together.
        DogAt(1503f);
        Assert.Equal((38f, 51f, 210f), (Player.speed, Player.EnemySpeed, Cam.farClipPlane));
        Assert.True(start < Player.speed, $"the first pace step slows the dog from {start}");

        // Taken once: a speed changed since stays, the step is not applied again.
        Player.speed = 99f;
        DogAt(2000f);
        Assert.Equal(99f, Player.speed);

        DogAt(3503f);
        Assert.Equal((40f, 55f, 200f), (Player.speed, Player.EnemySpeed, Cam.farClipPlane));
        // A fog start of 100.6 belongs to the third step, so seeing it here would mean that step
        // came too early.
        Assert.NotEqual(100.6f, world.Render.fogStartDistance);

        // z 7002 is score 7000, which must still leave the second step's values alone; one unit
        // further takes the third.
        DogAt(7002f);
        Assert.Equal((40f, 55f, 200f), (Player.speed, Player.EnemySpeed, Cam.farClipPlane));
        DogAt(7003f);
        Assert.Equal((45f, 62f, 170f), (Player.speed, Player.EnemySpeed, Cam.farClipPlane));
        Assert.Equal((100.6f, 145.6f), (world.Render.fogStartDistance, world.Render.fogEndDistance));
    }

    [Fact]
    public void A_score_that_leaps_past_every_step_takes_them_all_in_order_within_the_frame()
    {
        StartRunWithHud();
        // Score 8998 lies beyond all three limits, and DogAt runs a single frame, so the steps
        // cannot be spread over several.
        DogAt(9000f);
        Assert.True(Gui.speedCheck1 && Gui.speedCheck2 && Gui.speedCheck3);
        // The last step applied is the highest one, so the order held.
        Assert.Equal((45f, 62f, 170f), (Player.speed, Player.EnemySpeed, Cam.farClipPlane));
        Assert.Equal(100.6f, world.Render.fogStartDistance);
    }

    [Fact]
    public void Coins_count_two_each_with_double_coins_on_and_chests_count_one()
    {
        StartRunWithHud();
        Gui.OnCoinCollected();
        Power.isDoubleCoinsEnabled = true;
        Gui.OnCoinCollected();
        Gui.OnCoinCollected();
        Gui.OnChestCollected();

        // One coin before the doubling and two after it: 1 + 2 + 2 = 5. The flag counts at the
        // moment of each pickup and does not change earlier coins.
        Assert.Equal(5, Gui.coinsCollected);
        Assert.Equal("5", Gui.coinText!.text);
        Assert.Equal(1, Gui.chests);
        Assert.Equal("1", Gui.Chest_Text!.text);
    }

    [Fact]
    public void A_first_ever_run_has_no_best_to_beat_and_shows_no_hint()
    {
        // A best of 0 means there is none to beat. Score 48 is above it, yet the hint must stay
        // away.
        Manager.gameStats.HighScore = 0;
        StartRunWithHud();
        DogAt(50f);
        Seconds(0.1f);
        Assert.False(Gui.highScoreText!.ActiveSelf);
    }

    [Fact]
    public void The_new_high_score_hint_shows_for_a_second_and_a_half_once_per_run()
    {
        Manager.gameStats.HighScore = 300;
        StartRunWithHud();
        // z 300 is only score 298, still below the best of 300; z 303 gives 301 and beats it.
        DogAt(300f);
        Assert.False(Gui.highScoreText!.ActiveSelf);

        DogAt(303f);
        Assert.True(Gui.highScoreText!.ActiveSelf);
        // 1.4 and then 1.6 seconds bracket the hint's one and a half.
        Seconds(1.4f);
        Assert.True(Gui.highScoreText!.ActiveSelf);
        Seconds(0.2f);
        Assert.False(Gui.highScoreText!.ActiveSelf);
        Assert.True(Gui.oneTimeShowHighScoreText);

        DogAt(900f);
        Assert.False(Gui.highScoreText!.ActiveSelf);
        // Looks for a pending call too, since a hint that was merely scheduled would not be
        // visible yet.
        Assert.False(Gui.IsInvoking(nameof(GamePlayGUI.highScoreShow)));
    }

    [Fact]
    public void A_second_crash_in_the_same_game_over_opens_the_game_over_menu_only_once()
    {
        StartRunWithHud();
        var gameOver = new GameObject("GameOverPanel", active: false).AddComponent<CountingMenu>();
        gameOver.state = GameManager.GameState.GameOver;
        var menus = new GameObject("MenuManager").AddComponent<MenuManager>();
        menus.menus = new BaseMenu[] { gameOver };
        Frames(1);
        // Counting starts after the set-up frame, so a showing caused by building the menus does
        // not matter.
        int before = gameOver.shown;

        Run.GameIsOver();
        Seconds(0.5f);
        Run.GameIsOver();
        Assert.Equal(Game.GameState.GameOver, Game.gameState);
        // Now 1.4 seconds after the first crash and 0.9 after the second. The menu has to open by
        // 1.6, which shows that the second crash did not restart the wait; the two seconds after
        // that would reveal a second opening.
        Seconds(0.9f);
        Assert.Equal(before, gameOver.shown);
        Seconds(0.2f);
        Assert.Equal(before + 1, gameOver.shown);
        Seconds(2f);
        Assert.Equal(before + 1, gameOver.shown);
        Assert.Equal(new[] { GameManager.GameState.GameOver }, menus.navigationStack.ToArray());
    }

    [Fact]
    public void A_save_puts_the_run_back_into_play_and_the_dog_meets_things_again_a_second_later()
    {
        StartRunWithHud();
        Run.GameIsOver();
        var detector = Dashhound.Game.Powerups.PlayerCollisionDetector.Instance!;
        // Switched off by hand, so that its coming back can only be the work of PlayerCollider.
        detector.enabled = false;

        Run.StartGame();
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        Run.PlayerCollider();
        Seconds(0.9f);
        Assert.False(detector.enabled);
        Seconds(0.2f);
        Assert.True(detector.enabled);
    }
}
