/*
 * Drives the game manager inside a live scene 1, with the world, manager, player and power state
 * supplied by the RunScene base class. xUnit builds a new instance of the class for every test, so
 * each one begins in a new world. Because several values are process-wide statics, one test checks
 * separately what a scene reload keeps and what a new world clears. The unicorn run tests first
 * start a run, then end the power by hand and read back speed, view distance, fog and models.
 */
using Dashhound.Engine.Rendering;
using Dashhound.Game.Hud;
using Dashhound.Game.Scenes;
using Dashhound.Game.Tests.Support;
using Dashhound.Game.Track;

namespace Dashhound.Game.Tests.Core;

public sealed class GameManagerTests : RunScene
{
    [Fact]
    public void Announcing_a_state_raises_the_event_but_leaves_current_state_to_the_menu_manager()
    {
        var seen = new List<GameManager.GameState>();
        // The list's own Add is the handler, so the later comparison with a one-element array also
        // fails if the event is raised twice.
        Manager.GameStateChanged += seen.Add;
        Assert.Equal(GameManager.GameState.MainMenu, Manager.currentState);

        Manager.ChangeGameStateTo(GameManager.GameState.STORE);

        Assert.Equal(new[] { GameManager.GameState.STORE }, seen);
        Assert.Equal(GameManager.GameState.MainMenu, Manager.currentState);
        Assert.Equal(GameManager.GameState.MainMenu, Manager.previousState);
    }

    [Fact]
    public void A_reloaded_scene_under_a_surviving_manager_keeps_the_first_one()
    {
        var first = Manager;
        world.DontDestroyOnLoad(first.gameObject);
        // Set so the last check can show that the surviving manager kept its state through the
        // load, not just its identity.
        first.isExitCall = true;

        world.Scenes.LoadScene(Scene1.Index);
        Frames(2);

        Assert.Same(first, GameManager.Instance);
        Assert.Single(world.FindGameObjectsWithTag(GameManager.Tag));
        Assert.True(GameManager.Instance!.isExitCall);
    }

    [Fact]
    public void Statics_start_over_in_a_new_world_but_survive_a_reload()
    {
        // Both values differ from the fresh ones, 0 and None, so a reset during the reload would
        // be noticed.
        GameManager.restartCount = 3;
        Game.gameState = Game.GameState.GameOver;
        world.Scenes.LoadScene(Scene1.Index);
        Assert.Equal(3, GameManager.restartCount);
        Assert.Equal(Game.GameState.GameOver, Game.gameState);

        // Built while the outer world is still open: the statics are shared by both, and
        // constructing the second scene is what clears them.
        using var fresh = new RunScene();
        Assert.Equal(0, GameManager.restartCount);
        Assert.Equal(-1, GameManager.CURRMODE);
        Assert.Equal(Game.GameState.None, Game.gameState);
    }

    /// <summary>
    /// The rows sit on both sides of each limit, and a limit belongs to the lower band: 3000 still
    /// gives speed 35, 3001 gives 40.
    /// </summary>
    [Theory]
    [InlineData(0, 35f, 220f)]
    [InlineData(3000, 35f, 220f)]
    [InlineData(3001, 40f, 210f)]
    [InlineData(6000, 40f, 210f)]
    [InlineData(6001, 50f, 200f)]
    [InlineData(14000, 50f, 200f)]
    [InlineData(14001, 65f, 170f)]
    [InlineData(90000, 65f, 170f)]
    public void Ending_the_unicorn_run_sets_speed_and_view_from_the_score(int score, float speed, float farClip)
    {
        StartRun();
        GamePlayGUI.instance!.score = score;
        // Read before the call, because up to 14000 points the fog must stay as it was; only the
        // 14001 and 90000 rows expect the fixed distances.
        float fogStart = world.Render.fogStartDistance, fogEnd = world.Render.fogEndDistance;
        Manager.DisableUnicornRun();

        Assert.Equal(speed, Player.speed);
        Assert.Equal(farClip, CameraObject.GetComponent<Camera>()!.farClipPlane);
        bool topRow = score > 14000;
        Assert.Equal(topRow ? 100.6f : fogStart, world.Render.fogStartDistance);
        Assert.Equal(topRow ? 145.6f : fogEnd, world.Render.fogEndDistance);
        Assert.Equal("Run", Model.LastPlayed);
    }

    [Fact]
    public void Ending_the_unicorn_run_for_character_one_also_lands_the_jetpack()
    {
        Manager.gameStats.PlayerSelect = 1;
        StartRun();
        Power.isJetpackEnabled = true;
        Power.isUnicornRunPower = true;
        Player.speedBoostDueToJetPack = 2f;
        Player.isJetPackActive = 1;
        PowerUpGenerator.instance!.isPowerOnScreen = true;
        Player.playerFBX!.SetActive(false);
        Player.jetPackObject!.SetActive(true);
        // For this character the score table must not apply, so the speed taken here has to come
        // back unchanged.
        float speedBefore = Player.speed;

        Manager.DisableUnicornRun();

        Assert.False(Power.isUnicornRunPower);
        Assert.False(Power.isJetpackEnabled);
        Assert.True(Power.isJetPackJustTurnedOff);
        Assert.Equal((1f, 0), (Player.speedBoostDueToJetPack, Player.isJetPackActive));
        Assert.False(PowerUpGenerator.instance.isPowerOnScreen);
        Assert.Equal(speedBefore, Player.speed);
        Assert.Same(Manager.Colors[1], Manager.CurrentPlayerActive!.mainTexture);

        // The model swap is delayed: at 0.9 s the jetpack still shows, at about 1.1 s the dog has
        // replaced it.
        Seconds(0.9f);
        Assert.True(Player.jetPackObject.ActiveSelf);
        Seconds(0.2f);
        Assert.True(Player.playerFBX.ActiveSelf);
        Assert.False(Player.jetPackObject.ActiveSelf);
    }

    [Fact]
    public void Reward_daily_challenge_is_written_on_first_read()
    {
        Assert.Equal(0, Manager.RewardDailyChallenge);
        Assert.True(world.Store.HasKey("rewardDailyChallenge"));
    }
}
