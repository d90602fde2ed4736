/*
 * Checks how the camera trails the dog and how timed clips drive the dog's model. The camera tests
 * step frames and compare the camera's position with the dog's and with RunCamera.Offset, while
 * the animation tests read the last clip the model played. Flight is switched on by setting fields
 * directly, without taking a jetpack, so each test controls the moment it begins.
 */
using Dashhound.Game.Runner;
using Dashhound.Game.Scenes;
using Dashhound.Game.Tests.Support;

namespace Dashhound.Game.Tests.Runner;

public sealed class CameraAndAnimationTests : RunScene
{
    CameraFollowScript Follow => CameraObject.GetComponent<CameraFollowScript>()!;

    [Fact]
    public void The_camera_keeps_its_distance_and_height_and_starts_from_the_middle()
    {
        Assert.Equal(RunCamera.Offset.Z, Follow.distance);
        Assert.Equal(RunCamera.Offset.Y, Follow.height);

        // In the menu the camera is left alone.
        Frames(40);
        Assert.Equal(RunCamera.Offset.Z, CameraObject.transform.Position.Z);

        StartRun();
        var p = CameraObject.transform.Position;
        Assert.Equal(0f, p.X);
        Assert.Equal(Player.transform.Position.Z + RunCamera.Offset.Z, p.Z, 3);
        Assert.Equal(RunCamera.Offset.Y, p.Y, 1);
    }

    [Fact]
    public void After_a_lane_change_the_camera_closes_about_86_percent_of_the_gap_in_a_second()
    {
        StartRun();
        Player.RightSwiped();
        // The gap is measured only once the dog stands exactly in the new lane; from then on only
        // the camera moves sideways.
        StepUntil(() => Player.transform.Position.X == 7f, 30);
        float gap = 7f - CameraObject.transform.Position.X;

        Frames(60);
        // With a gap of 5 units and 0.7 left after the 60 frames, covered is 1 - 0.7 / 5 = 0.86.
        float covered = 1f - (7f - CameraObject.transform.Position.X) / gap;
        Assert.InRange(covered, 0.85f, 0.88f);
    }

    [Fact]
    public void Jumps_do_not_lift_the_camera_much_and_height_changes_are_capped_at_50_per_second()
    {
        StartRun();
        float groundY = CameraObject.transform.Position.Y;
        Player.UpSwiped();
        float highest = groundY, peak = 0f;
        // The condition also does the measuring: it records the highest camera and dog positions
        // as the steps go by, until the dog is on the ground.
        StepUntil(() =>
        {
            highest = MathF.Max(highest, CameraObject.transform.Position.Y);
            peak = MathF.Max(peak, Player.transform.Position.Y);
            return Player.controller.isGrounded;
        }, 120);
        // Only the soft follow of the jump reaches the camera: about half of the dog's height.
        Assert.InRange(highest - groundY, 0.1f, 0.6f * peak);

        // A flight: the wanted height follows the dog at once, the camera at no more than 50 units a second.
        Power.isJetpackEnabled = true;
        Player.isJetPackActive = 1;
        Player.speedBoostDueToJetPack = 2f;
        float last = CameraObject.transform.Position.Y;
        float fastest = 0f;
        for (int i = 0; i < 90; i++)
        {
            Frames(1);
            float y = CameraObject.transform.Position.Y;
            // One frame's move times 60 gives units per second, so the cap of 50 allows about 0.83
            // units a frame.
            fastest = MathF.Max(fastest, MathF.Abs(y - last) * 60f);
            last = y;
        }
        // The lower bound shows that the climb really reached the cap; the extra 0.01 above it
        // absorbs float rounding.
        Assert.InRange(fastest, 49f, 50.01f);
        Assert.Equal(30f + Follow.currentHeight, last, 3);
    }

    [Fact]
    public void The_intro_plays_Run_half_a_second_after_start_even_before_play()
    {
        int landings = 0;
        Frames(1);
        landings = Plays(Fx.OnLanding);
        Assert.Equal(1, landings);
        Assert.NotNull(world.Find("LandingDust"));
        Assert.NotEqual("Run", Model.LastPlayed);

        // The 1e-4 ends the loop even if the summed frame times fall a hair short of 0.5. Without
        // it, another pass could demand that Run has not played when it is already due.
        while (world.Clock.time < 0.5 - 1e-4) { Assert.NotEqual("Run", Model.LastPlayed); Frames(1); }
        Frames(1);
        Assert.Equal("Run", Model.LastPlayed);
        Assert.NotEqual(Game.GameState.Playing, Game.gameState);
    }

    [Fact]
    public void A_pending_run_clip_after_the_run_ended_only_ends_the_slide()
    {
        StartRun();
        Player.DownSwiped();
        // The run ends while the slide's timer is pending, so the timer fires after game over: it
        // clears isRolling but must not play Run over Roll.
        Game.gameState = Game.GameState.GameOver;
        Seconds(1f);
        Assert.False(Player.isRolling);
        Assert.Equal("Roll", Model.LastPlayed);
    }

    [Fact]
    public void In_flight_the_landing_and_slide_timers_leave_the_model_alone()
    {
        StartRun();
        Player.LeftSwiped();
        // Flight begins right after the leap, before its follow-up clip is due, so LeapLeft must
        // still be the last clip played.
        Power.isJetpackEnabled = true;
        Seconds(0.5f);
        Assert.Equal("LeapLeft", Model.LastPlayed);
    }

    [Fact]
    public void The_run_clip_straightens_the_models_and_hides_the_unicorn()
    {
        StartRun();
        var holder = PlayerAnimationController.instance!.transform;
        // The holder is turned and the unicorn shown by hand, so the call has something to undo
        // and the checks cannot pass on the starting state.
        holder.LocalEulerAngles = new System.Numerics.Vector3(0f, 20f, 0f);
        Player.unicornFBX!.SetActive(true);
        PlayerAnimationController.instance.PlayRunAnimation();
        Assert.Equal(System.Numerics.Quaternion.Identity, holder.LocalRotation);
        Assert.False(Player.unicornFBX.ActiveSelf);
    }
}
