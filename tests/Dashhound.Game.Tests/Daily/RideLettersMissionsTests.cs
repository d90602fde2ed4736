/*
 * Drives whole scenes through queued input, direct calls and stepped frames to check the unicorn
 * ride, the daily letter word and the missions, then reads both the live objects and the key-value
 * store. The ride tests work in a PowerupScene and start a ride by a double tap or the U key. The
 * letter tests get their scene and challenge manager from one helper, which installs a stepped
 * clock before loading, so the day changes when a test advances it. The mission tests run on the
 * menu and call GameOverMissions.Check instead of playing a run to its end.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Timing;
using Dashhound.Game.Daily;
using Dashhound.Game.Track;
using Dashhound.Game.Tests.Powerups;
using Dashhound.Game.Tests.RunScreen;

namespace Dashhound.Game.Tests.Daily;

public sealed class UnicornRideTests
{
    /// <summary>
    /// Each tap is three frames down and two up on the same point, so the second press comes five
    /// frames after the first and neither press moves like a swipe.
    /// </summary>
    static void DoubleTap(PowerupScene s)
    {
        for (int i = 0; i < 2; i++)
        {
            s.world.Input.QueuePointerDown(Support.RunScene.Centre);
            s.Frames(3);
            s.world.Input.QueuePointerUp(Support.RunScene.Centre);
            s.Frames(2);
        }
    }

    [Fact]
    public void A_double_tap_uses_one_ride_from_the_stock_at_once_and_none_while_riding_or_without_stock()
    {
        using var s = new PowerupScene();
        var stats = s.Manager.gameStats;
        // Two in stock, so that the second double tap below is refused because a ride is running
        // and not because the stock is empty.
        stats.UnicornPurchase = 2;

        DoubleTap(s);
        Assert.True(s.Power.isUnicornRunPower);
        // Read from the store and not from the stats object, so the spend (2 - 1 = 1) must already
        // be saved when the ride starts.
        Assert.Equal(1, s.world.Store.GetInt("unicornpurchase", 0));
        Assert.True(s.Player.unicornFBX!.ActiveSelf);
        Assert.True(s.Hud.doubleTapPower!.ActiveSelf);
        Assert.Equal("Unlocked", s.world.Store.GetString("Mission4", ""));

        DoubleTap(s);
        Assert.Equal(1, s.world.Store.GetInt("unicornpurchase", 0));

        // Half a second past the ride's length, so its end has been handled by the time the flag
        // and the unicorn are read.
        s.Seconds(s.Manager.unicronPowerDuration + 0.5f);
        Assert.False(s.Power.isUnicornRunPower);
        Assert.False(s.Player.unicornFBX.ActiveSelf);

        // With nothing in stock a double tap must neither start a ride nor take the count to -1,
        // but the unicorn icon still comes up.
        stats.UnicornPurchase = 0;
        DoubleTap(s);
        Assert.False(s.Power.isUnicornRunPower);
        Assert.Equal(0, s.world.Store.GetInt("unicornpurchase", 0));
        Assert.True(s.Hud.unicornIcon!.ActiveSelf);
    }

    [Fact]
    public void Two_taps_more_than_half_a_second_apart_are_not_a_double_tap()
    {
        using var s = new PowerupScene();
        s.Manager.gameStats.UnicornPurchase = 2;
        // A swipe of no distance is a plain tap; the 0.8 seconds that follow put the next one
        // outside the double-tap window.
        s.SwipeBy(0f, 0f, holdFrames: 3);
        s.Seconds(0.8f);
        s.SwipeBy(0f, 0f, holdFrames: 3);
        Assert.False(s.Power.isUnicornRunPower);
        Assert.Equal(2, s.world.Store.GetInt("unicornpurchase", 0));
        // The late second tap counts as the first of a new pair, so this third one, coming soon
        // after it, completes a double tap.
        s.SwipeBy(0f, 0f, holdFrames: 3);
        Assert.True(s.Power.isUnicornRunPower);
    }

    [Fact]
    public void A_ride_carries_the_dog_through_one_obstacle_and_the_next_one_crashes_it()
    {
        using var s = new PowerupScene();
        // A single ride in stock means no second ride can stand between the dog and the second
        // train.
        s.Manager.gameStats.UnicornPurchase = 1;
        s.Key(Engine.Controls.KeyCode.U);
        Assert.True(s.Power.isUnicornRunPower);

        var first = s.Obstacle("Train", 6f);
        // The obstacle switching off marks the hit. The ride must be over by that same frame, with
        // no crash, so the checks follow without further steps.
        s.StepUntil(() => !first.ActiveSelf, 120);
        Assert.False(s.Crashed);
        Assert.False(s.Power.isUnicornRunPower);
        Assert.True(s.Hud.doubleTapSpriteAnim!.ActiveSelf);

        s.Obstacle("Train", 8f);
        s.StepUntil(() => s.Crashed, 120);
    }

    /// <summary>Dog 1's ride ending would also end a flight: the ride's time must not cut the jetpack short.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_jetpack_picked_up_while_riding_ends_the_ride_and_flies_its_full_time_without_the_unicorn(int dog)
    {
        using var s = new PowerupScene();
        s.Manager.gameStats.PlayerSelect = dog;
        s.Manager.gameStats.UnicornPurchase = 1;
        var model = s.Player.playerFBX!;
        // Taken before the ride changes anything, to compare with the model once both the ride and
        // the flight are over.
        var (feet, size) = (model.transform.LocalPosition, model.transform.LocalScale);
        s.Key(Engine.Controls.KeyCode.U);
        Assert.True(s.Power.isUnicornRunPower);
        // Leaves less than three seconds of the ride, so the jetpack is reached while riding and
        // the 3.5 seconds stepped later run past the ride's own end.
        s.Seconds(s.Manager.unicronPowerDuration - 3f);

        s.Item("JatPackPower", 4f);
        s.StepUntil(() => s.Power.isJetpackEnabled, 120);
        // The pickup's own frame already shows the flying figure alone.
        Assert.False(s.Power.isUnicornRunPower);
        Assert.False(s.Player.unicornFBX!.ActiveSelf);
        Assert.False(s.Hud.doubleTapPower!.ActiveSelf);
        Assert.True(s.Player.jetPackObject!.ActiveSelf);
        Assert.False(model.ActiveSelf);

        // Past the moment the ride would have ended: still flying.
        s.Seconds(3.5f);
        Assert.True(s.Power.isJetpackEnabled);
        Assert.False(model.ActiveSelf);

        s.StepUntil(() => !s.Power.isJetpackEnabled, 60 * 15);
        // Steps on after the flight flag clears, so a late effect of the ride or the flight would
        // still show in the model, the unicorn or a crash.
        s.Seconds(1.2f);
        Assert.True(model.ActiveSelf);
        Assert.False(s.Player.unicornFBX.ActiveSelf);
        // Compared without a tolerance: the model must get back the very position and scale it
        // had, not values close to them.
        Assert.Equal((feet, size), (model.transform.LocalPosition, model.transform.LocalScale));
        Assert.False(s.Crashed);
    }
}

/// <summary>
/// A letter is known by its zero-based place in the word: the object's name, the argument of
/// UpdateIndexValue, IsAlphabetPicked and the tile images share that number.
/// </summary>
public sealed class LetterChallengeTests
{
    static readonly DateTime Day = new(2026, 12, 24, 9, 0, 0);

    /// <summary>
    /// The clock, and then any saved values, go in before the scene loads, so its start already
    /// sees them. The manager is fetched once the run is up. The caller owns the returned scene and
    /// must dispose it.
    /// </summary>
    static (HudScene s, _DailyChallengeManager c) Scene(SteppedWallClock clock, Action<Engine.Storage.IKeyValueStore>? save = null)
    {
        var s = new HudScene(w => { w.WallClock = clock; save?.Invoke(w.Store); });
        s.StartRunWithHud();
        return (s, _DailyChallengeManager.Instance!);
    }

    [Fact]
    public void Letters_are_offered_in_order_skipping_picked_ones_and_each_pickup_starts_the_offering_again()
    {
        var clock = new SteppedWallClock(Day);
        var (s, c) = Scene(clock);
        // The scene came out of a tuple, which cannot be declared with using, so this second
        // variable disposes it at the end of the test.
        using var _ = s;
        var first = c.GetAlphabet()!;
        Assert.Equal("0", first.name);
        Assert.Equal(LetterModels.Tag, first.tag);

        c.UpdateIndexValue(0);
        c.UpdateIndexValue(1);
        c.Initialize_Challenge_Data();
        // The offering stands at place 0 again. The first two calls meet the picked letters 0 and
        // 1 and return null while still moving on, and the third returns "2". Null here means a
        // skipped turn, not a finished word.
        Assert.Null(c.GetAlphabet());
        Assert.Null(c.GetAlphabet());
        Assert.Equal("2", c.GetAlphabet()!.name);
        Assert.Equal(_DailyChallengeManager.GreenTile, c.DailyChallengeText_Image[1].color);
        // Letter 2 has been offered but not picked, and only a pick turns its tile green.
        Assert.Equal(_DailyChallengeManager.GreyTile, c.DailyChallengeText_Image[2].color);

        // A pickup on the street: marked, and a moment later the offering starts from the first letter again.
        var letter = c.GetAlphabet()!;
        Assert.Equal("3", letter.name);
        // Putting the letter on the player lets the normal pickup happen within the next few
        // frames, without running up to it.
        letter.transform.Position = s.Player.transform.Position;
        s.Seconds(0.3f);
        Assert.Equal(_DailyChallengeManager.GreenTile, c.DailyChallengeText_Image[3].color);
        Assert.Equal(0, c.currentIndex);
        Assert.True(c.dailyChallengePanel!.ActiveInHierarchy);
    }

    [Fact]
    public void A_letter_passed_or_picked_comes_back_from_the_spawn_pool_and_behaves_as_a_never_used_one()
    {
        var clock = new SteppedWallClock(Day);
        var (s, c) = Scene(clock);
        using var _ = s;
        var pool = SpawnPool.instance!;
        var template = c.word!.CollectableAlphabets[0];
        // One copy is ready before the first offer, so the count goes 1, 0, 1 as the letter leaves
        // and returns; a 2 would mean it was handed back twice.
        Assert.Equal(1, pool.FreeCount(template));

        // Passed by the camera: handed back once, with its check stopped while it waits.
        var first = c.GetAlphabet()!;
        Assert.Equal(0, pool.FreeCount(template));
        first.transform.Position = s.CameraObject.transform.Position + new System.Numerics.Vector3(0f, 0f, -30f);
        s.Seconds(1.5f);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, pool.FreeCount(template));
        // A check still repeating on a waiting letter could act on it while it sits in the pool,
        // so it must be stopped on return.
        Assert.False(first.GetComponentInChildren<DestroyPowerUp>(includeInactive: true)!.IsInvoking());

        // Offered again: the same letter, named by its place, and picked as a new one is.
        c.currentIndex = 0;
        // Being passed does not mark a letter as picked, so place 0 can be offered again, and the
        // only free copy is the one just returned.
        var again = c.GetAlphabet()!;
        Assert.Same(first, again);
        Assert.Equal("0", again.name);
        again.transform.Position = s.Player.transform.Position;
        s.Seconds(0.3f);
        Assert.True(c.IsAlphabetPicked[0]);
        Assert.Equal(_DailyChallengeManager.GreenTile, c.DailyChallengeText_Image[0].color);
        Assert.False(again.ActiveSelf);
        Assert.Equal(1, pool.FreeCount(template));

        // Out once more beside a copy that was never out, off the street: piece for piece the same.
        var reused = pool.Spawn(template, new System.Numerics.Vector3(40f, 0f, s.Player.transform.Position.Z + 300f), System.Numerics.Quaternion.Identity);
        // The order matters: the first Spawn takes the one free copy, so this second one has to
        // make a new object to compare against.
        var unused = pool.Spawn(template, new System.Numerics.Vector3(60f, 0f, s.Player.transform.Position.Z + 300f), System.Numerics.Quaternion.Identity);
        Assert.Same(first, reused);
        Assert.NotSame(first, unused);
        // Compared over fifty frames, since a leftover timer or animation phase might not show in
        // the first.
        for (int frame = 0; frame < 50; frame++)
        {
            s.Frames(1);
            Assert.Equal(Support.TreePoses.Of(unused), Support.TreePoses.Of(reused));
        }
        Assert.True(reused.ActiveInHierarchy);
    }

    [Fact]
    public void A_new_day_brings_a_new_word_with_no_picks_and_a_finished_word_pays_once()
    {
        var clock = new SteppedWallClock(Day);
        var (s, c) = Scene(clock);
        using var _ = s;
        int word = c.currentChallenge;
        // Picking every place finishes the word, which pays the reward, shows the celebration and
        // unlocks mission 8.
        for (int i = 0; i < c.word!.Alphabets.Count; i++) c.UpdateIndexValue(i);
        Assert.True(c.isChallengeComplete);
        Assert.Null(c.GetAlphabet());
        Assert.Equal(Balance.LetterWordReward, s.world.Store.GetInt("coins", 0));
        Assert.True(c.celebration!.ActiveSelf);
        Assert.Equal("Unlocked", s.world.Store.GetString("Mission8", ""));
        // Picking a letter of a finished word again must leave the coins at one reward.
        c.UpdateIndexValue(0);
        Assert.Equal(Balance.LetterWordReward, s.world.Store.GetInt("coins", 0));

        clock.Advance(TimeSpan.FromDays(1));
        // No frame is stepped after the clock moves, so the new day has to be noticed within this
        // call.
        Assert.NotNull(c.GetAlphabet());
        Assert.NotEqual(word, c.currentChallenge);
        Assert.False(c.isChallengeComplete);
        Assert.All(c.IsAlphabetPicked, p => Assert.False(p));
        Assert.True(LetterWords.All.All(w => w.Length is >= 4 and <= 7) && LetterWords.All.Length >= 30);
    }
}

/// <summary>
/// A mission's progress is text in the store: "Unlocked" once reached, "Completed" once claimed. In
/// a row of the list, child 0 is the claim button and child 1 the mark shown after claiming.
/// </summary>
public sealed class MissionsTests
{
    [Fact]
    public void A_mission_a_run_reaches_is_claimed_once_for_its_coins_and_stays_claimed_after_a_restart()
    {
        using var s = new Menus.MenuScene();
        s.Frames(2);
        s.Tap(s.Picker.gameObject, "Home");
        // The end of a run with 600 coins reaches mission 0; the list and the badge show it.
        GameOverMissions.Check(s.world.Store, s.Manager, 600, 100);
        // The check above changed the store while the home screen was already up, so the menu is
        // pushed again before its list and badge are read.
        s.Menus.PushMenu(GameManager.GameState.MainMenu);
        s.Frames(2);
        var list = s.world.FindObjectOfType<MissionsLogic>(includeInactive: true)!;
        var mainItems = s.Main.mainitmes!;
        s.Tap(mainItems, "Missions");
        Assert.True(list.gameObject.ActiveInHierarchy);
        Assert.True(s.Main.Exclamation_Image!.ActiveSelf);
        var claim = list.mission[0].transform.GetChild(0).gameObject.GetComponent<Engine.UI.Button>()!;
        Assert.True(claim.interactable);
        Assert.False(list.mission[1].transform.GetChild(0).gameObject.GetComponent<Engine.UI.Button>()!.interactable);

        s.Tap(claim);
        Assert.Equal(Balance.MissionCoins[0], s.world.Store.GetInt("coins", 0));
        Assert.Equal("Completed", s.world.Store.GetString("Mission0", ""));
        Assert.True(list.mission[0].transform.GetChild(1).gameObject.ActiveSelf);
        Assert.False(s.Main.Exclamation_Image.ActiveSelf);
        // Calls the handler directly, past the button, so the handler itself must refuse to pay a
        // completed mission twice.
        list.mission[0].GetComponent<Missions>()!.MissionClick(0);
        Assert.Equal(Balance.MissionCoins[0], s.world.Store.GetInt("coins", 0));

        // Loading the scene again gives new objects over the same store, which is what a restart
        // leaves.
        s.world.Scenes.LoadScene(Scenes.Scene1.Index);
        s.Frames(3);
        var again = s.world.FindObjectOfType<MissionsLogic>(includeInactive: true)!;
        // The list is closed after loading; it has to be opened and given a frame before its rows
        // show the saved state.
        again.gameObject.SetActive(true);
        s.Frames(1);
        Assert.False(again.mission[0].transform.GetChild(0).gameObject.ActiveSelf);
        Assert.True(again.mission[0].transform.GetChild(1).gameObject.ActiveSelf);
    }

    [Fact]
    public void The_rows_without_a_condition_of_their_own_are_reached_by_a_long_run_a_ride_and_the_word()
    {
        using var s = new Menus.MenuScene();
        GameOverMissions.Check(s.world.Store, s.Manager, 0, 2000);
        Assert.Equal("Unlocked", s.world.Store.GetString("Mission5", ""));
        // Reach returns true on the call that unlocks the mission and false when it was unlocked
        // before. Mission 4 is the one a ride unlocks.
        Assert.True(MissionsLogic.Reach(s.world.Store, 4));
        Assert.False(MissionsLogic.Reach(s.world.Store, 4));
    }
}
