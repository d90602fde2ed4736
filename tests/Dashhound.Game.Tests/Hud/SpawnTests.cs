/*
 * Checks what the HUD places on the street ahead of the dog: pickups, letters of the daily
 * challenge and roadside models. Each test starts a run, usually fills the generator with
 * StockSpawners and holds the dog still, so that distances are measured against a nearly fixed
 * camera. The timing tests then let the clock run, while the others call PowerUpCreate or
 * modelsGenerator themselves to step through the rotation. Results are read from spawns and
 * SpawnNames, or from the scene's objects where real templates are used.
 */
using Dashhound.Game.Daily;
using Dashhound.Engine.Core;
using Dashhound.Game.Hud;
using Dashhound.Game.Track;

namespace Dashhound.Game.Tests.RunScreen;

public sealed class SpawnTests : HudScene
{
    /// <summary>A daily challenge with a fixed supply of letters to place.</summary>
    sealed class Letters : Behaviour, ILetterSource
    {
        /// <summary>
        /// How many letters are still to be handed out; the test sets it before the first spawn.
        /// </summary>
        public int left;
        public readonly List<GameObject> given = new();

        public GameObject? GetAlphabet()
        {
            // Null means there is no letter to place, and the slot then goes to an ordinary
            // pickup.
            if (left == 0) return null;
            left--;
            var letter = new GameObject("3");
            given.Add(letter);
            return letter;
        }
    }

    // The camera eases after the dog, so allow it a little drift since the spawn.
    void AssertAhead(float z) => Assert.InRange(z - CameraObject.transform.Position.Z, 199.5f, 200.5f);

    [Fact]
    public void A_pickup_comes_200_ahead_after_3_s_then_every_12_s_in_rotation()
    {
        StartRunWithHud();
        StockSpawners(pickups: 3);
        HoldDog();
        // Keeps letters out of the way, because a letter would take a slot from the rotation being
        // checked.
        WithoutLetterChallenge();

        // 2.9 and then 3.1 seconds bracket the first spawn at 3.
        Seconds(2.9f);
        Assert.Empty(spawns);
        Seconds(0.2f);
        var first = Assert.Single(spawns);
        AssertAhead(first.transform.Position.Z);
        Assert.Equal(-1.2f, first.transform.Position.Y, 3);
        Assert.Contains(first.transform.Position.X, Manager.lanePositions);

        // The clock ends at 39.1 seconds, just past the spawns at 15, 27 and 39. With the first
        // that makes four, and the fourth wraps round to P0 because only three are stocked.
        Seconds(12f * 3f);
        Assert.Equal(new[] { "P0", "P1", "P2", "P0" }, SpawnNames('P'));
    }

    [Fact]
    public void On_a_ride_or_head_start_only_the_first_and_third_slots_spawn_but_the_rotation_goes_on()
    {
        StartRunWithHud();
        StockSpawners(pickups: 4);
        HoldDog();
        WithoutLetterChallenge();

        Power.isSkate = true;
        // Calls the spawner directly instead of waiting 12 seconds a time. Four calls walk slots 0
        // to 3: 0 and 2 spawn, 1 and 3 pass empty, and the next round begins at 0 again.
        for (int i = 0; i < 4; i++) Hud.PowerUpCreate();
        Power.isSkate = false;
        Power.isHeadstart = true;
        for (int i = 0; i < 4; i++) Hud.PowerUpCreate();
        Power.isHeadstart = false;
        // With ride and head start both off, the eight calls before have brought the rotation back
        // to slot 0, so this gives P0.
        Hud.PowerUpCreate();

        Assert.Equal(new[] { "P0", "P2", "P0", "P2", "P0" }, SpawnNames('P'));
    }

    [Fact]
    public void A_letter_of_the_daily_challenge_takes_the_slot_and_the_rotation_waits()
    {
        StartRunWithHud();
        StockSpawners(pickups: 3);
        HoldDog();
        WithoutLetterChallenge();
        var letters = new GameObject("DailyChallenge").AddComponent<Letters>();
        letters.left = 2;

        for (int i = 0; i < 4; i++) Hud.PowerUpCreate();

        // Of the four calls the first two went to letters. The pickups after them still begin at
        // P0, so a letter does not move the rotation on.
        Assert.Equal(new[] { "P0", "P1" }, SpawnNames('P'));
        Assert.Equal(2, letters.given.Count);
        var placed = letters.given[0].transform.Position;
        Assert.Equal(0.1f, placed.Y, 3);
        AssertAhead(placed.Z);
        Assert.Contains(placed.X, Manager.lanePositions);
    }

    /// <summary>
    /// A train in every lane where the pickup is due: it goes to the nearest place along the street a dog
    /// can reach, never inside a car (whose middle has no collider of its own).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pickup_due_inside_a_train_goes_where_the_dog_can_take_it(bool letter)
    {
        StartRunWithHud();
        HoldDog();
        // Stops the timed spawns, so that each new pickup comes from a call in the loop below.
        Hud.CancelInvoke(nameof(HudController.PowerUpCreate));
        WithoutLetterChallenge();
        var letters = new GameObject("DailyChallenge").AddComponent<Letters>();
        // Six letters cover all six calls; with none, each call has to place a pickup.
        letters.left = letter ? 6 : 0;
        // The spot is worked out once, so all six placements are measured from the same z.
        float due = CameraObject.transform.Position.Z + HudController.SpawnAhead;
        var lanes = Manager.lanePositions;
        var cars = new List<GameObject>();
        for (int lane = 0; lane < 3; lane++)
        {
            // One car straddles the spot; a lane with two covers the spot and the steps just beyond it.
            cars.Add(world.Instantiate(Dashhound.Game.Track.Content.TrainTemplates.Red, new System.Numerics.Vector3(lanes[lane], 0f, due - 12.5f), System.Numerics.Quaternion.Identity));
            if (lane == 1) cars.Add(world.Instantiate(Dashhound.Game.Track.Content.TrainTemplates.Green, new System.Numerics.Vector3(lanes[lane], 0f, due + 12.5f), System.Numerics.Quaternion.Identity));
        }
        // Gives the scene a frame with the trains in it before a place is looked for.
        Frames(1);

        var placed = new List<GameObject>();
        var generator = PowerUpGenerator.instance!;
        for (int i = 0; i < 6; i++)
        {
            int before = world.FindObjectsOfType<DestroyPowerUp>().Count;
            Hud.PowerUpCreate();
            if (!letter)
            {
                var all = world.FindObjectsOfType<DestroyPowerUp>();
                Assert.Equal(before + 1, all.Count);
                // The marker component sits on a child, so its parent is the pickup. Skipping
                // those already listed finds the new one without relying on the order of the
                // search.
                placed.Add(all.Select(m => m.transform.parent!.gameObject).First(g => !placed.Contains(g)));
            }
        }
        // Letters are taken from the source's own list, as the marker search above covers only
        // pickups.
        if (letter) placed.AddRange(letters.given);

        Assert.Equal(6, placed.Count);
        foreach (var pickup in placed)
        {
            var at = pickup.transform.Position;
            Assert.Contains(at.X, lanes);
            // The spot may move up to 40 units either way, but not so far that the pickup turns up
            // somewhere else entirely.
            Assert.InRange(at.Z - due, -40f, 40f);
            foreach (var car in cars)
            {
                var c = car.transform.Position;
                // A car's position is its middle across the street but its near end along it,
                // hence half a width to each side and one whole length forward. A pickup exactly
                // on the edge counts as outside.
                bool inside = MathF.Abs(at.X - c.X) < Dashhound.Game.Track.Content.TrackGeometry.TrainWidth * 0.5f
                    && at.Z > c.Z && at.Z < c.Z + Dashhound.Game.Track.Content.TrackGeometry.CellLength;
                Assert.False(inside, $"{pickup.name} at {at} is inside the car at {c}");
            }
        }
    }

    [Fact]
    public void Roadside_models_come_at_35_s_then_every_minute_in_the_middle_lane()
    {
        // The value is static and may carry over from an earlier test, so only its change is
        // compared.
        int before = GameManager.modelValue;
        StartRunWithHud();
        StockSpawners(models: 3);
        HoldDog();

        Seconds(34.9f);
        Assert.Empty(SpawnNames('M'));
        Seconds(0.2f);
        // Pickups have been spawning by now as well, so the model is picked out by the first
        // letter of its name.
        var model = spawns.Single(s => s.name[0] == 'M');
        Assert.Equal(0f, model.transform.Position.X);
        AssertAhead(model.transform.Position.Z);

        // 95.1 seconds in, just after the second model is due at 95.
        Seconds(60f);
        Assert.Equal(new[] { "M0", "M1" }, SpawnNames('M'));
        // The ride offered next flips each time the rotation lands on an even slot.
        Assert.Equal(before + 1, GameManager.modelValue);
    }

    [Theory]
    [InlineData("flying")]
    [InlineData("skate")]
    [InlineData("headstart")]
    public void No_roadside_model_is_spawned_while_flying_or_during_an_offer_and_the_rotation_waits(string state)
    {
        StartRunWithHud();
        StockSpawners(models: 2);
        HoldDog();
        int value = GameManager.modelValue;

        switch (state)
        {
            case "flying": Manager.isFlyingOn = true; break;
            case "skate": Power.isSkate = true; break;
            default: Power.isHeadstart = true; break;
        }
        // Called directly, since the timer would bring the first model only at 35 seconds.
        Hud.modelsGenerator();
        Hud.modelsGenerator();
        Assert.Empty(spawns);
        Assert.Equal(0, Hud.modelcount);
        Assert.Equal(value, GameManager.modelValue);

        Manager.isFlyingOn = Power.isSkate = Power.isHeadstart = false;
        Hud.modelsGenerator();
        Assert.Equal(new[] { "M0" }, SpawnNames('M'));
    }

    [Fact]
    public void Nothing_is_spawned_and_nothing_fails_when_the_scene_has_no_templates()
    {
        StartRunWithHud();
        var generator = Dashhound.Game.Track.PowerUpGenerator.instance!;
        // The lists are empty, not null: there is no slot to choose, and the calls must return
        // without an error or a step in the pickup rotation.
        generator.powerUps = Array.Empty<Template>();
        generator.Models = Array.Empty<Template>();
        Hud.PowerUpCreate();
        Hud.modelsGenerator();
        Hud.Little_Climber();
        Assert.Equal(0, Hud.powercount);
    }
}
