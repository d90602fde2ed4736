/*
 * Runs the dog into one item of each tag and checks what the dispatcher makes of it: powers,
 * counters, sounds, stars, crash, and whether the item is destroyed, switched off or left. The
 * large theory first checks rules shared by the tags, then the details of each one in a switch.
 * The other tests cover effects that build up or unfold over time, such as doubled coins, a second
 * crash, overlapping star routines and the letter panel. Values such as coinsCollected and the
 * play counts are read as totals since the run began.
 */
using Dashhound.Game.Daily;
using Dashhound.Engine.Core;
using Dashhound.Game.Audio;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Tests.Powerups;

public sealed class DispatchTests : PowerupScene
{
    /// <summary>Every tag the dog can run into, and what the run looks like just after.</summary>
    [Theory]
    [InlineData("Coin")]
    [InlineData("Chest")]
    [InlineData("MagnetPower")]
    [InlineData("DoubleCoin")]
    [InlineData("JatPackPower")]
    [InlineData("shield")]
    [InlineData("BoostPower")]
    [InlineData("Headstart")]
    [InlineData("SkateModel")]
    [InlineData("alphabet")]
    [InlineData("Side Collider")]
    [InlineData("Enemy")]
    [InlineData("Train")]
    [InlineData("SmallBarigade")]
    [InlineData("NewPatchHurdle")]
    [InlineData("LargeBarigade")]
    [InlineData("Tunnel")]
    public void Each_tag_does_its_own_thing(string tag)
    {
        var sound = SoundManager.Instance!;
        // The dog changes lanes first, so that the lane checked further down shows where the knock
        // sent it. The item is then placed at the X the dog has reached after two frames.
        if (tag == "Side Collider")
        {
            Player.RightSwiped();
            Frames(2);
        }
        // A letter's name carries its position as a number, so the alphabet item needs one that
        // parses; the other tags don't depend on a name here.
        var item = Item(tag, 4f, x: Player.transform.Position.X, name: tag == "alphabet" ? "3" : null);
        Seconds(0.3f);

        // These are the items that are destroyed on contact. JatPackPower is a pickup too but is
        // left out, because its item stays in the street.
        bool pickup = tag is "MagnetPower" or "DoubleCoin" or "shield" or "BoostPower" or "Headstart" or "SkateModel" or "alphabet";
        bool obstacle = tag is "Train" or "SmallBarigade" or "NewPatchHurdle" or "LargeBarigade";
        Assert.Equal(pickup, item.IsDestroyed);
        // Coins and chests are switched off but not destroyed, so that their pools can hand them
        // out again.
        Assert.Equal(tag is "Coin" or "Chest", !item.IsDestroyed && !item.ActiveSelf);
        Assert.Equal(obstacle, Crashed);
        Assert.Equal(obstacle || tag == "Side Collider", Player.Stars!.ActiveSelf);
        // The pickup flash plays for the pickups that save the dog's day, not for the offers and protections.
        Assert.Equal(tag is "MagnetPower" or "DoubleCoin" or "JatPackPower" or "alphabet", RunManager.playerSaveParticle!.ActiveSelf);
        // The && binds before the ||, so this reads: a destroyed pickup other than the two offers,
        // or the jetpack. A one-shot sound is expected for exactly those tags.
        Assert.Equal(pickup && tag is not ("Headstart" or "SkateModel") || tag == "JatPackPower", Plays(sound.oneshot) > 0);

        switch (tag)
        {
            case "Coin":
                Assert.Equal(1, Gui.coinsCollected);
                Assert.Equal(1, Plays(Fx.coinCollectSound));
                break;
            case "Chest":
                Assert.Equal(1, Gui.chests);
                Assert.Equal(1, Plays(Fx.CoinsBagSound));
                break;
            case "MagnetPower":
                Assert.True(Power.isMagnetEnabled);
                Assert.Equal(1, Manager.missionThreeCounter);
                // The magnet's reach is a child object of the dog, so finding it by name shows
                // that the field was attached and not just the flag set.
                Assert.NotNull(Player.transform.Find("MagnetField"));
                break;
            case "DoubleCoin":
                Assert.True(Power.isDoubleCoinsEnabled);
                Assert.Equal(1, Manager.missionsixcounter);
                Assert.True(Player.doublePower_particle!.ActiveSelf);
                break;
            case "JatPackPower":
                Assert.True(item.ActiveSelf);   // left where it lay
                Assert.True(Power.isJetpackEnabled);
                Assert.Equal(1, Manager.missionTwelveCounter);
                // Picking the jetpack up lowers the music to 0.1, while the jetpack button, tested
                // below, takes it to 0.05.
                Assert.Equal(0.1f, sound.BGM.volume);
                Assert.False(Player.isenemy);
                break;
            case "shield":
                Assert.True(Power.isShieldpower);
                Assert.True(Power.currentShield.IsAlive());
                Assert.Equal(sound._Slide, sound.oneshot.clip);
                break;
            case "BoostPower":
                Assert.True(Power.isBoostpower);
                Assert.Equal(2f, Player.speedDuetoPowerup);
                break;
            case "Headstart":
                Assert.True(Power.isHeadstart);
                break;
            case "SkateModel":
                Assert.True(Power.isSkate);
                break;
            case "Side Collider":
                Assert.Equal(1, Player.currentLane);
                Assert.Equal(1, Plays(Fx.jumpSounds));
                break;
            case "Enemy":
                // An enemy outlives the contact: it is still there after 0.3 s and gone 2 s later,
                // and it never ends the run.
                Assert.False(item.IsDestroyed);
                Seconds(2f);
                Assert.True(item.IsDestroyed);
                Assert.False(Crashed);
                break;
            // The four obstacles share one outcome: a single hit sound, the game over music and
            // the crash animation.
            case "Train" or "SmallBarigade" or "NewPatchHurdle" or "LargeBarigade":
                Assert.Equal(1, Plays(Fx.CatHit));
                Assert.Equal(sound.GameOverSound, sound.BGM.clip);
                Assert.Equal("Crash", Model.LastPlayed);
                break;
            // A tunnel may be touched without any effect, so this case checks that nothing was
            // collected or switched on.
            case "Tunnel":
                Assert.Equal(0, Gui.coinsCollected);
                Assert.False(Power.isMagnetEnabled);
                break;
        }
    }

    [Fact]
    public void A_coin_counts_two_while_double_coins_are_on()
    {
        Power.EnableDoubleCoin();
        Item("Coin", 4f);
        Item("Coin", 10f);
        // Long enough for the dog to reach both coins, at 4 and 10 ahead; two coins at two each
        // make 4.
        Seconds(0.4f);
        Assert.Equal(4, Gui.coinsCollected);
    }

    [Fact]
    public void A_crash_opens_the_game_over_flow_once_and_repeats_only_the_noise()
    {
        Item("Train", 4f);
        Seconds(0.3f);
        Assert.True(Crashed);
        // The game over pop-up is a delayed call: pending just after the crash and run by 1.6 s.
        // The second obstacle must not schedule it again, or the flow would open twice.
        Assert.True(Gui.IsInvoking("ShowGameOverPopup"));
        Seconds(1.3f);
        Assert.False(Gui.IsInvoking("ShowGameOverPopup"));

        // The dog stands still after the crash; a second obstacle reaching it still thuds and shows stars.
        Item("SmallBarigade", 0f);
        Frames(2);
        Assert.Equal(2, Plays(Fx.CatHit));
        Assert.False(Gui.IsInvoking("ShowGameOverPopup"));
    }

    [Fact]
    public void Two_side_knocks_start_two_star_routines_and_the_first_to_end_hides_the_stars()
    {
        Item("Side Collider", 2f);
        Seconds(1f);
        Item("Side Collider", 2f);
        // About 1.5 s in, both star routines are running. The first ends at about 3 s and hides
        // the stars, although the second, begun a second later, still has time left.
        Seconds(0.5f);
        Assert.True(Player.Stars!.ActiveSelf);
        Seconds(1.8f);   // 3 s after the first knock
        Assert.False(Player.Stars.ActiveSelf);
    }

    /// <summary>
    /// Records the dispatcher's calls instead of acting on them: the positions marked, in order,
    /// and the number of repaints. It is a Behaviour so that it can be added to a game object like
    /// a real challenge.
    /// </summary>
    sealed class FakeChallenge : Behaviour, ILetterChallenge
    {
        public readonly List<int> picked = new();
        public int repaints;
        public GameObject? dailyChallengePanel { get; set; }
        public void UpdateIndexValue(int value) => picked.Add(value);
        public void Initialize_Challenge_Data() => repaints++;
    }

    [Fact]
    public void A_letter_marks_its_position_and_repaints_the_panel_a_moment_later()
    {
        // Has to come before the fake is created, so that the fake is the challenge that receives
        // the calls.
        WithoutLetterChallenge();
        var challenge = new GameObject("challenge").AddComponent<FakeChallenge>();
        challenge.dailyChallengePanel = new GameObject("panel", active: false);
        Hud.dailyChallengePopUp = new GameObject("popup", active: false);

        Item("alphabet", 3f, name: "4");
        Item("alphabet", 9f, name: "not a number");
        Seconds(0.3f);
        Assert.Equal(new[] { 4 }, challenge.picked);   // a misnamed letter marks nothing
        Assert.True(challenge.dailyChallengePanel.ActiveSelf);
        Assert.True(Hud.dailyChallengePopUp.ActiveSelf);
        Seconds(0.1f);
        // Both letters lead to a repaint, even the misnamed one that marked nothing, and neither
        // repaint is awaited at the moment of pickup.
        Assert.Equal(2, challenge.repaints);
        Seconds(2.5f);
        Assert.False(Hud.dailyChallengePopUp.ActiveSelf);
    }

    [Fact]
    public void The_jetpack_button_lifts_the_dog_and_hides_itself()
    {
        // The click handler is called directly, so a bare object is enough to stand for the
        // button; the test only needs something that can be switched off.
        Hud.Jetpack_Button = new GameObject("jetpack button");
        Dispatcher.JetpackButtonClick();
        Assert.False(Hud.Jetpack_Button.ActiveSelf);
        Assert.True(Power.isJetpackEnabled);
        Assert.Equal(0.05f, SoundManager.Instance!.BGM.volume);
        Seconds(2f);
        Assert.True(Player.transform.Position.Y > 10f);
    }
}
