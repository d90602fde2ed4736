using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Audio;
using Dashhound.Game.Powerups;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Hud;

/// <summary>The three power-up buttons of a run: each press starts its power and uses one from the stock.</summary>
public sealed partial class HudController
{
    public const float MusicBackAfterJetpack = 2.5f;

    /// <summary>0 magnet, 1 jetpack, 2 double coins.</summary>
    public List<GameObject> powersUps_Buttons = new();
    public Text? power_text1, power_text2, power_text3;

    public void magnetbuttonlogic()
    {
        PlayerPowerManager.instance?.EnableMagnet();
        magneticPower();
        AfterPress();
    }

    public void DoubleCoinLogic()
    {
        PlayerPowerManager.instance?.EnableDoubleCoin();
        doublePower();
        AfterPress();
    }

    public void JetpackChest()
    {
        GamePlayManager.Instance?.playerSaveParticle?.SetActive(true);
        var sound = SoundManager.Instance;
        if (sound != null) sound.BGM.volume = 0.1f;
        sound?.Play_OneShot(sound._Slide);
        PlayerPowerManager.instance?.EnableJetPack();
        PlayerCollisionDetector.Instance?.Invoke(nameof(PlayerCollisionDetector.BgSoundVolumeHigh), MusicBackAfterJetpack);
        World.Store.SetInt(VideoChestKey, 0);
    }

    void AfterPress()
    {
        GamePlayManager.Instance?.playerSaveParticle?.SetActive(true);
        var sound = SoundManager.Instance;
        sound?.Play_OneShot(sound._Slide);
        World.Store.SetInt(VideoChestKey, 0);
    }

    public void magnettext() => UseStock(0);
    public void jettext() => UseStock(1);
    public void doubletext() => UseStock(2);

    void UseStock(int i)
    {
        var store = World.Store;
        // A stock never goes below zero, even if a press slips through as the button hides.
        int left = Math.Max(0, store.GetInt(StockKeys[i], 0) - 1);
        store.SetInt(StockKeys[i], left);
        var text = StockText(i);
        if (text != null) text.text = left.ToString();
        if (left == 0) Button(i)?.SetActive(false);
    }

    // What a button's power shows lasts as long as the power: the power's own end takes it down (it did so
    // a frame before the routines that waited for it here), so showing it is all a press does.

    public void magneticPower()
    {
        PlayerCollisionDetector.Instance?.MagnetParticless();
        PlayerScript.instance?.magnet_electricc?.SetActive(true);
    }

    public void doublePower()
    {
        double_Image?.SetActive(true);
        PlayerScript.instance?.doublePower_particle?.SetActive(true);
    }
}
