using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus;

namespace Dashhound.Game.Hud;

/// <summary>
/// The run screen, shown while a run is on. At the start of each run it puts the run into play, pays a
/// pending video chest and shows the stock of the power-up buttons; through the run it spawns pickups
/// and roadside models ahead of the camera and keeps the power-up bars. The bars live here; the start,
/// the buttons and the spawning are in the other parts of this class.
/// </summary>
public sealed partial class HudController : BaseMenu
{
    static HudController? instance;

    static HudController() => ProcessStatics.Register(static () => instance = null);

    public Image? doubleTapPowerBar;
    public GameObject? doubleTapPower;

    /// <summary>Bar fills by power: 0 magnet, 2 double coins, 3 jetpack.</summary>
    public List<Image> fillBar = new();
    /// <summary>Bar objects with the same indices; 4 is the boost icon.</summary>
    public List<GameObject> powerUp = new();
    public GameObject? doubleTapSpriteAnim, text2x, magnetText, BoosterText, jetpackText;
    public RunCaptionQueue? captionQueue;
    public Image? BoosterSlider;
    public bool boostercheck;
    public float waitTime = 10f;
    public GameObject? MAgnetic_Image, double_Image, dailyChallengePopUp, Jetpack_Button;
    public GameObject? yellow_panel_skate, Skate_Video, Skate_Coin, cross;
    public GameObject? yellow_panel, HeadStart_video, HeadStart_button, Head_Cross;
    public bool headStart, headbool;

    public static HudController? Instance
    {
        get
        {
            if (!ProcessStatics.IsCurrent(instance)) instance = World.Current?.FindObjectOfType<HudController>(includeInactive: true);
            return instance;
        }
    }

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        if (boostercheck && BoosterSlider != null) BoosterSlider.fillAmount -= 1f / waitTime * Time.deltaTime;
    }

    public void ShowMagnetPowerUpBar(float v) => DrainBar(0, v);
    public void ShowDoubleCoinsPowerUpBar(float v) => DrainBar(2, v);
    public void ShowFlyingPowerUpBar(float v) => DrainBar(3, v);
    public void ShowDoubleTapPowerUpBar(float v) => Drain(doubleTapPowerBar, doubleTapPower, v);

    void DrainBar(int index, float v) =>
        Drain(index < fillBar.Count ? fillBar[index] : null, index < powerUp.Count ? powerUp[index] : null, v);

    static void Drain(Image? fill, GameObject? bar, float v)
    {
        if (fill == null) return;
        if (fill.fillAmount <= 0.01f)
        {
            bar?.SetActive(false);
            return;
        }
        if (bar != null && !bar.ActiveSelf) bar.SetActive(true);
        fill.fillAmount -= v;
    }
}
