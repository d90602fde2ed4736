/*
 * Drives the running dog through a stepped scene and checks its lanes, jumps, slides, jetpack
 * flight and chaser against worked numbers. A test usually calls StartRun first, then calls the
 * swipe methods on Player directly, with no pointer or key input between. Frames, Seconds and
 * StepUntil then move the world's clock, and the asserts read positions, the last clip played and
 * sound counts. Some effects show at once, before a frame is stepped, while others need time to
 * pass, so the order of steps and asserts matters.
 */
using Dashhound.Engine.Core;
using Dashhound.Game.Runner;
using Dashhound.Game.Tests.Support;

namespace Dashhound.Game.Tests.Runner;

public sealed class PlayerMovementTests : RunScene
{
    [Fact]
    public void The_dog_runs_forward_at_the_start_speed_and_stands_still_outside_play()
    {
        Frames(30);
        Assert.Equal(0f, Player.transform.Position.Z);
        Assert.False(SoundManagerLoop.isPlaying);

        StartRun();
        Seconds(2f);
        Assert.Equal(Manager.playerStartSpeed, Player.speed);
        // Two seconds at a steady speed should cover 2 x speed; the one unit either way leaves
        // room for the first and last frames.
        Assert.InRange(Player.transform.Position.Z, 2f * Player.speed - 1f, 2f * Player.speed + 1f);
        Assert.True(SoundManagerLoop.isPlaying);   // footsteps while on the ground

        // The state is set directly and z is read before another frame runs, so even one more
        // frame of movement would fail the exact comparison below.
        Game.gameState = Game.GameState.GameOver;
        float z = Player.transform.Position.Z;
        Frames(30);
        Assert.Equal(z, Player.transform.Position.Z);
        Assert.False(SoundManagerLoop.isPlaying);
    }

    /// <summary>
    /// Looked up on each access, so it follows whichever SoundManager is the current Instance.
    /// </summary>
    Engine.Audio.AudioSource SoundManagerLoop => Dashhound.Game.Audio.SoundManager.Instance!.otherLoop;

    [Fact]
    public void Three_rights_from_the_middle_end_in_lane_two_and_the_third_does_nothing()
    {
        StartRun();
        Player.RightSwiped();
        Player.RightSwiped();
        // Counted after the two accepted moves, so the third must add neither a clip nor a sound
        // to pass.
        int clips = Model.PlayCount, sounds = Plays(Fx.jumpSound);
        Player.RightSwiped();
        Assert.Equal(2, Player.currentLane);
        Assert.Equal((clips, sounds), (Model.PlayCount, Plays(Fx.jumpSound)));

        // The sideways travel takes |dX| / 30 seconds: 7 units in about 0.23 s.
        Seconds(0.2f);
        // At 30 units a second, 0.2 s gives about 6 units, so the dog must still be on its way.
        Assert.InRange(Player.transform.Position.X, 5.5f, 6.5f);
        Seconds(0.05f);
        // By 0.25 s the 0.23 s of travel is over; the exact 7 shows that the dog stops on the lane
        // and does not overshoot.
        Assert.Equal(7f, Player.transform.Position.X);

        // Lane 2 to 1 to 0, and the third is refused at the left edge.
        for (int i = 0; i < 3; i++) Player.LeftSwiped();
        Assert.Equal(0, Player.currentLane);
        Seconds(1f);
        // The left lane lies at -6.6, not at a mirrored -7. Crossing all 13.6 units at 30 a second
        // takes about 0.45 s, well inside the second waited.
        Assert.Equal(-6.6f, Player.transform.Position.X, 4);
    }

    [Fact]
    public void A_lane_change_on_the_ground_brings_the_run_clip_back_after_a_fifth_of_a_second()
    {
        StartRun(frames: 40);
        Player.LeftSwiped();
        Assert.Equal("LeapLeft", Model.LastPlayed);
        Assert.Equal(1, Player.previousLane);
        // 0.18 s and then 0.22 s stand on either side of the 0.2 s after which "Run" must return.
        Seconds(0.18f);
        Assert.Equal("LeapLeft", Model.LastPlayed);
        Seconds(0.04f);
        Assert.Equal("Run", Model.LastPlayed);
    }

    [Fact]
    public void A_jump_in_the_air_is_refused_but_a_lane_change_in_the_air_is_taken()
    {
        StartRun();
        Player.UpSwiped();
        Assert.Equal(1, Plays(Fx.jumpSounds));
        Frames(10);
        Assert.False(Player.controller.isGrounded);
        // Ten frames in, gravity has taken 120 x 10 / 60 = 20 from the 40, leaving about 20. An
        // accepted second jump would change this value.
        float rising = Player.moveDirection.Y;

        Player.UpSwiped();
        Assert.Equal(1, Plays(Fx.jumpSounds));
        Assert.Equal(rising, Player.moveDirection.Y);

        Player.LeftSwiped();
        Assert.Equal(0, Player.currentLane);

        // Up at 40 against gravity 120: a peak of 40^2 / 240 = 6.67 units and 2 x 40 / 120 = 0.67 s in the air.
        float peak = 0f;
        // The condition also records the peak after each step. Starting ten frames late loses
        // nothing, as the top comes about 20 frames after take-off.
        int frames = StepUntil(() => { peak = MathF.Max(peak, Player.transform.Position.Y); return Player.controller.isGrounded; }, 120);
        Assert.InRange(peak, 6.6f, 6.7f);
        // The ten frames stepped before the count began belong to the same flight.
        Assert.InRange((frames + 10) / 60f, 0.65f, 0.69f);
        Assert.False(Player.hasJumpedFromGround);
        Assert.Equal("Run", Model.LastPlayed);
        Assert.Contains("Has Touched Ground", Engine.Diagnostics.DebugLog.Recent());
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_jump_rises_as_high_and_lasts_as_long_at_any_frame_rate(int framesPerSecond)
    {
        float dt = 1f / framesPerSecond;
        StartRun();
        // A few frames on the ground at this rate, so the jump starts from what a grounded frame of it leaves.
        world.StepFrames(3, dt);
        Assert.True(Player.controller.isGrounded);

        Player.UpSwiped();
        double takeOff = world.Clock.time;
        float peak = 0f;
        // Four seconds' worth of frames at the given rate, so a dog that never lands ends the loop
        // and fails the grounded check below.
        for (int i = 0; i < 4 * framesPerSecond; i++)
        {
            world.StepFrames(1, dt);
            peak = MathF.Max(peak, Player.transform.Position.Y);
            if (Player.controller.isGrounded) break;
        }
        float air = (float)(world.Clock.time - takeOff);

        // Both limits come from the manager's own values. With 40 and 120 at 20 frames a second,
        // the peak may fall short of 6.67 by 120 x 0.05^2 / 8 = 0.0375, plus the 0.01 tolerance.
        float v = Manager.jumpHeight, g = Manager.gravity;
        // The highest frame is at most half a frame from the top of the arc; the landing is seen on the first frame at or below the street.
        Assert.InRange(peak, v * v / (2f * g) - g * dt * dt / 8f - 0.01f, v * v / (2f * g) + 0.01f);
        Assert.InRange(air, 2f * v / g - 0.005f, 2f * v / g + dt + 0.005f);
        Assert.True(Player.controller.isGrounded);
        Assert.Equal(0f, Player.moveDirection.Y);
    }

    [Fact]
    public void A_slide_begun_in_the_air_drops_the_dog_and_leaves_the_run_clip_to_the_slide_timer()
    {
        StartRun();
        Player.UpSwiped();
        // Just before the top of the arc at 0.33 s, so the dog is near its highest and still has a
        // small upward speed.
        Seconds(0.3f);
        float before = Player.moveDirection.Y;
        double slideAt = world.Clock.time;
        Player.DownSwiped();
        Assert.Equal(1000f, Player.gravity);
        // The push of 40 downwards is added to the current speed at the call, before a frame has
        // run.
        Assert.Equal(before - 40f, Player.moveDirection.Y, 3);

        int frames = StepUntil(() => Player.controller.isGrounded, 30);
        // From about 6.6 units up, at roughly 36 downwards under gravity 1000, the fall takes
        // about 0.08 s, or 5 to 6 frames. Under the normal 120 it would take far longer.
        Assert.True(frames <= 8, $"took {frames} frames to land");
        Assert.Equal("Roll", Model.LastPlayed);       // landing did not bring "Run" back
        Assert.Equal(120f, Player.gravity);           // but gravity is restored

        while (world.Clock.time < slideAt + 0.68) Frames(1);
        Assert.Equal("Roll", Model.LastPlayed);
        while (world.Clock.time < slideAt + 0.7 - 1e-4) Frames(1);
        // The 0.7 s run from the slide's start, not from the landing. The small slack in the loop
        // keeps clock rounding from adding a frame.
        Assert.Equal("Run", Model.LastPlayed);
        Assert.False(Player.isRolling);
    }

    [Fact]
    public void A_slide_off_a_ledge_without_a_jump_does_not_cripple_the_next_jump()
    {
        StartRun();
        // Running off a roof: in the air without having jumped.
        var p = Player.transform.Position;
        // Lifting the dog by hand puts it in the air without going through UpSwiped, so
        // hasJumpedFromGround plays no part in the landing.
        Player.transform.Position = p with { Y = 4f };
        Frames(1);
        Player.DownSwiped();
        Assert.Equal(1000f, Player.gravity);
        StepUntil(() => Player.controller.isGrounded, 30);
        Frames(2);
        Assert.Equal(120f, Player.gravity);

        Seconds(1.5f);
        Player.UpSwiped();
        float peak = 0f;
        // The peak must be above zero too, or a frame still on the ground at take-off would end
        // the wait.
        StepUntil(() => { peak = MathF.Max(peak, Player.transform.Position.Y); return Player.controller.isGrounded && peak > 0f; }, 120);
        // Had gravity stayed at 1000, the jump would reach only 40^2 / 2000 = 0.8 units; the
        // normal one reaches 6.67.
        Assert.True(peak > 5f, $"peak {peak}");
    }

    [Fact]
    public void A_slide_shrinks_the_capsule_for_a_second_and_every_fifth_plays_the_skid()
    {
        StartRun();
        Player.DownSwiped();
        Assert.Equal(1f, Player.controller.height);
        Assert.True(Player.slideDown);
        Assert.Equal("Roll", Model.LastPlayed);
        Seconds(0.21f);
        Assert.False(Player.slideDown);
        Seconds(0.8f);
        // 1.01 s after the slide began, the capsule has its standing height again.
        Assert.Equal(PlayerScript.StandingHeight, Player.controller.height);

        var clips = new List<string?>();
        // Starts at 2 because the slide above was the first. The fifth and tenth slides therefore
        // fall on the fourth and ninth entries of the list.
        for (int i = 2; i <= 10; i++)
        {
            Player.DownSwiped();
            clips.Add(Model.LastPlayed);
            Frames(3);
        }
        Assert.Equal(new[] { "Roll", "Roll", "Roll", "Skidding_1", "Roll", "Roll", "Roll", "Roll", "Skidding_1" }, clips);
    }

    [Fact]
    public void In_flight_jumps_and_slides_are_refused_but_still_counted()
    {
        StartRun();
        // This flag alone is enough to count as flight; the dog itself is still on the street.
        Power.isJetPackJustTurnedOff = true;
        Player.UpSwiped();
        Player.DownSwiped();
        Assert.False(Player.hasJumpedFromGround);
        Assert.False(Player.isRolling);
        // A refused slide still moves the count, and so brings the next skid one slide nearer.
        Assert.Equal(1, Player.skidCount);
        Assert.Equal(0, Plays(Fx.Skid));
    }

    [Fact]
    public void The_jetpack_lifts_the_dog_to_the_ceiling_and_no_higher()
    {
        StartRun();
        Power.isJetpackEnabled = true;
        Player.isJetPackActive = 1;
        Player.speedBoostDueToJetPack = 2f;
        Seconds(1.5f);
        // An exact 30 shows a hard limit on height, not a climb that happens to be near it.
        Assert.Equal(30f, Player.transform.Position.Y);
        Assert.False(SoundManagerLoop.isPlaying);
    }

    [Fact]
    public void The_chaser_comes_first_at_40_seconds_then_every_minute_and_lives_7_seconds()
    {
        // The repeating call starts with the player, on the scene's first frame.
        Frames(1);
        double start = world.Clock.time;
        // Steps to a time measured from start; the slack keeps accumulated rounding from costing
        // one extra frame.
        void Until(double t) { while (world.Clock.time < start + t - 1e-6) Frames(1); }
        static int Chasers(World w) => w.FindGameObjectsWithTag("Enemy").Count;
        Dashhound.Game.Scenes.Scene1Track.UseEmptyBlocks(world);
        StartRun();
        // A chaser that reaches the dog is sent away two seconds later; one no faster keeps its distance and its full time.
        Player.EnemySpeed = Player.speed;

        Until(39.95);
        Assert.Equal(0, Chasers(world));
        Until(40.05);
        Assert.Equal(1, Chasers(world));
        var chaser = world.FindWithTag("Enemy")!;
        // The chaser appears 20 to 30 units behind the dog.
        Assert.InRange(chaser.transform.Position.Z, Player.transform.Position.Z - 30f, Player.transform.Position.Z - 20f);

        Until(46.95);
        Assert.Equal(1, Chasers(world));
        // Born at 40 s and gone at 47 s, checked 0.05 s to either side.
        Until(47.05);
        Assert.Equal(0, Chasers(world));

        // At 100 s the dog is in the air: no chaser this time.
        Until(99.7);
        // A jump at 99.7 s lasts about 0.67 s, so the dog is still up when the call comes at 100
        // s.
        Player.UpSwiped();
        Until(100.2);
        Assert.Equal(0, Chasers(world));
        // The missed chaser is skipped, not postponed: none comes after the landing, and the next
        // waits for the regular call at 160 s.
        Until(159.95);
        Assert.Equal(0, Chasers(world));
        Until(160.05);
        Assert.Equal(1, Chasers(world));
    }
}
