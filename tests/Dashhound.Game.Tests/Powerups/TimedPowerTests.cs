using Dashhound.Game.Audio;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Tests.Powerups;

public sealed class TimedPowerTests : PowerupScene
{
    // A pickup of the street's own rotation met on the way would restart the timers under test; where
    // the dog meets one depends on its pace.
    public TimedPowerTests() => Hud.CancelInvoke(nameof(Hud.PowerUpCreate));

    bool IsOn(string power) => power switch
    {
        "magnet" => Power.isMagnetEnabled,
        "double" => Power.isDoubleCoinsEnabled,
        _ => Power.isJetpackEnabled,
    };

    void Enable(string power)
    {
        if (power == "magnet") Power.EnableMagnet();
        else if (power == "double") Power.EnableDoubleCoin();
        else Power.EnableJetPack();
    }

    /// <summary>Base seven seconds plus the upgrade bought in the store; no key means no bonus.</summary>
    [Theory]
    [InlineData("magnet", "MagnetTime", null, 7f)]
    [InlineData("double", "DoubleCoins", null, 7f)]
    [InlineData("jetpack", "Flying", null, 7f)]
    [InlineData("magnet", "MagnetTime", 3f, 10f)]
    [InlineData("double", "DoubleCoins", 1.5f, 8.5f)]
    [InlineData("jetpack", "Flying", 5f, 12f)]
    [InlineData("magnet", "MagnetTime", -20f, 7f)]
    public void A_timed_power_lasts_its_base_time_plus_its_upgrade(string power, string key, float? upgrade, float expected)
    {
        if (upgrade is float u) world.Store.SetFloat(key, u);
        var bars = Bars();
        int bar = power == "magnet" ? 0 : power == "double" ? 2 : 3;
        Enable(power);
        Assert.Equal(1f, bars[bar].fillAmount);
        Seconds(expected - 0.1f);
        Assert.True(IsOn(power));
        Assert.InRange(bars[bar].fillAmount, 0f, 0.05f);   // the bar empties over the power's own time
        Seconds(0.2f);
        Assert.False(IsOn(power));
    }

    [Fact]
    public void A_second_magnet_refills_the_bar_and_ends_a_full_time_after_itself()
    {
        var bars = Bars();
        Power.EnableMagnet();
        Seconds(5f);
        Assert.InRange(bars[0].fillAmount, 0.25f, 0.35f);
        Power.EnableMagnet();
        Assert.Equal(1f, bars[0].fillAmount);
        Seconds(6.9f);
        Assert.True(Power.isMagnetEnabled);
        Seconds(0.2f);
        Assert.False(Power.isMagnetEnabled);
    }

    [Fact]
    public void Two_boosts_five_seconds_apart_end_at_the_first_ones_ten_seconds()
    {
        Bars();
        Power.booster();
        Seconds(5f);
        Power.booster();
        Assert.Equal(2, CountSpeedLines());
        Seconds(4.9f);
        Assert.True(Power.isBoostpower);
        Seconds(0.2f);
        Assert.False(Power.isBoostpower);
        Assert.False(Hud.boostercheck);
        // The speed lines go with the boost, the second pickup's as well as the first's.
        Assert.Equal(0, CountSpeedLines());
        Assert.False(Hud.powerUp[PlayerPowerManager.BoostIcon].ActiveSelf);
        Seconds(5f);
        Assert.Equal(0, CountSpeedLines());
        Assert.False(Power.isBoostpower);
    }

    int CountSpeedLines() => CountLive("SpeedLines");

    int CountLive(string name)
    {
        int n = 0;
        foreach (var o in world.AllObjects()) if (o.name == name && o.ActiveInHierarchy && !o.IsDestroyed && !o.IsDestroyPending) n++;
        return n;
    }

    /// <summary>
    /// What a pickup shows (the magnet's field; the "2x" badge and the glow of double coins) lasts exactly as
    /// long as the power, with or without an upgrade that makes the power outlast the old fixed 14 and 15 s.
    /// </summary>
    [Theory]
    [InlineData("MagnetPower", "MagnetTime", 0f)]
    [InlineData("MagnetPower", "MagnetTime", 10f)]
    [InlineData("DoubleCoin", "DoubleCoins", 0f)]
    [InlineData("DoubleCoin", "DoubleCoins", 10f)]
    public void What_a_pickup_shows_ends_with_its_power(string tag, string key, float upgrade)
    {
        world.Store.SetFloat(key, upgrade);
        Item(tag, 3f);
        Seconds(0.3f);
        bool magnet = tag == "MagnetPower";
        bool On() => magnet ? Power.isMagnetEnabled : Power.isDoubleCoinsEnabled;
        bool Shown() => magnet
            ? CountLive("MagnetField") > 0
            : Hud.double_Image!.ActiveSelf && Player.doublePower_particle!.ActiveSelf;
        Assert.True(On());
        Assert.True(Shown());

        float lasts = 7f + upgrade;
        Seconds(lasts - 0.5f);
        Assert.True(On());
        Assert.True(Shown(), "the look ended before the power");
        Seconds(0.4f);
        Assert.False(On());
        Assert.False(Shown(), "the look outlasted the power");
        Assert.False(Hud.double_Image!.ActiveSelf || Player.doublePower_particle!.ActiveSelf);
    }

    [Fact]
    public void The_jetpack_ending_brings_the_music_back_and_the_dog_on_foot_a_second_later()
    {
        Power.EnableJetPack();
        Assert.True(Player.jetPackObject!.ActiveSelf);
        Assert.False(Player.playerFBX!.ActiveSelf);
        SoundManager.Instance!.BGM.volume = 0.05f;
        Seconds(7.1f);
        Assert.Equal(1f, SoundManager.Instance.BGM.volume);
        Assert.False(Manager.isFlyingOn);
        Assert.True(Player.jetPackObject.ActiveSelf);
        Seconds(1f);
        Assert.False(Player.jetPackObject.ActiveSelf);
        Assert.True(Player.playerFBX.ActiveSelf);
    }

    /// <summary>The third pickup of a kind in the game manager's life unlocks its mission, once.</summary>
    [Theory]
    [InlineData("MagnetPower", "Mission2")]
    [InlineData("DoubleCoin", "Mission6")]
    [InlineData("JatPackPower", "Mission12")]
    public void The_third_pickup_unlocks_its_mission(string tag, string key)
    {
        for (int i = 1; i <= 3; i++)
        {
            Item(tag, 4f, height: 60f);
            Seconds(0.2f);
            Assert.Equal(i == 3 ? "Unlocked" : "", world.Store.GetString(key, ""));
            if (tag == "JatPackPower") Power.DisableJetPack();
        }
        world.Store.SetString(key, "Claimed");
        Item(tag, 4f, height: 60f);
        Seconds(0.2f);
        Assert.Equal("Claimed", world.Store.GetString(key, ""));
    }

    [Fact]
    public void An_offer_hides_the_pooled_street_until_its_flag_is_cleared()
    {
        var pools = new Engine.Core.GameObject("pools");
        var pool = new Engine.Core.GameObject("coin pool", pools);
        var coin = new Engine.Core.GameObject("coin", pool, active: false);
        Power.PoolingChilds = pools;
        Power.StartCoroutine(Power.HurdleoffHeadStart());
        Assert.True(Power.isHeadstart);
        Assert.False(pool.ActiveSelf);
        Seconds(1f);
        Power.isHeadstart = false;
        Frames(2);
        Assert.True(pool.ActiveSelf);
        Assert.False(coin.ActiveSelf);   // the pooled objects keep their own state
    }
}
