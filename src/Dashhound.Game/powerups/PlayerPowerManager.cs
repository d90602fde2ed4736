using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Game.Audio;
using Dashhound.Game.Hud;
using Dashhound.Game.Runner;
using Dashhound.Game.Track;

namespace Dashhound.Game.Powerups;

/// <summary>
/// Turns the power-ups on and off and drains their bars. Everyone else asks its flags whether a power is
/// on. Magnet, double coins and jetpack last the base duration plus their upgrade and end by a delayed
/// call, so a second pickup restarts the full time; the boost lasts ten seconds; shield and skateboard
/// last until an obstacle uses them up. It also runs the two offers a special pickup opens.
/// </summary>
public sealed partial class PlayerPowerManager : Behaviour
{
    public const string MagnetTimeKey = SaveKeys.MagnetTime;
    public const string DoubleCoinsTimeKey = SaveKeys.DoubleCoinsTime;
    public const string FlyingTimeKey = SaveKeys.Flying;
    public const float CaptionTime = 2f;
    public const float BoostTime = 10f;
    public const float RideHideDelay = 2f;

    // Indices of the HUD's bars and bar objects.
    public const int MagnetBar = 0, DoubleCoinsBar = 2, JetpackBar = 3, BoostIcon = 4;

    public static PlayerPowerManager? instance;

    static PlayerPowerManager() => ProcessStatics.Register(static () => instance = null);

    public bool isMagnetEnabled;
    public bool isJetpackEnabled;
    public bool isDoubleCoinsEnabled;
    public bool isUnicornRunPower;
    public bool isJetPackJustTurnedOff;
    public bool isBoostpower;
    public bool isShieldpower;
    public PlayerScript? playerObject;
    /// <summary>The shield bubble of the latest shield pickup.</summary>
    public GameObject? currentShield;
    public bool isSkate;
    public GameObject? PoolingChilds;
    public GameObject? skate_Camera;
    public GameObject? Skate_Canvas;
    public GameObject? Skate_Model_items;
    public GameObject? HeadStart_Cam;
    public GameObject? HeadStart_Items;
    public bool isHeadstart;
    public GameObject? car_Model;

    static GameManager? Manager => GameManager.Instance;
    static HudController? Hud => HudController.Instance;
    static PlayerScript? Player => PlayerScript.instance;

    // The first flight's trail steps and handle are made with the manager, as its scene is built.
    public PlayerPowerManager()
    {
        trails.Add((new UpperCoinsScript.TrailSteps(), NewRoutineHandle()));
    }

    protected override void Awake()
    {
        instance = this;
        skateOpen = () => isSkate;
        headStartOpen = () => isHeadstart;
        // The powers' ends are delayed calls by name: resolved now rather than at each power's first pickup.
        PrepareInvoke(nameof(DisableMagnetText));
        PrepareInvoke(nameof(DisableMagnet));
        PrepareInvoke(nameof(Disable2xText));
        PrepareInvoke(nameof(DisableDoubleCoin));
        PrepareInvoke(nameof(DisableJetpackText));
        PrepareInvoke(nameof(DisableJetPack));
        PrepareInvoke(nameof(UniCornHide));
        PrepareInvoke(nameof(EndBoost));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Seconds a timed power lasts: the base duration plus the upgrade kept under <paramref name="upgradeKey"/>.</summary>
    public float PowerTime(string upgradeKey)
    {
        float bonus = World.Store.GetFloat(upgradeKey, 0f);
        // A damaged upgrade value must not make a power end before it starts or drain its bar backwards.
        if (!(bonus > 0f)) bonus = 0f;
        return bonus + (Manager?.powerDuration ?? 7);
    }

    // ---- magnet ----

    public void EnableMagnet()
    {
        SetFill(MagnetBar, 1f);
        isMagnetEnabled = true;
        Hud?.magnetText?.SetActive(true);
        Invoke(nameof(DisableMagnetText), CaptionTime);
        CancelInvoke(nameof(DisableMagnet));
        Invoke(nameof(DisableMagnet), PowerTime(MagnetTimeKey));
    }

    /// <summary>
    /// The magnet's end also takes down what shows it (the sparks on the dog; the field copies end
    /// themselves, see <see cref="LastsWhile"/>), whichever routine put them up: a routine of the run
    /// screen stops when the screen hides for a crash, and a saved run would otherwise keep them.
    /// </summary>
    public void DisableMagnet()
    {
        ClearPowerOnScreen();
        isMagnetEnabled = false;
        Player?.magnet_electricc?.SetActive(false);
    }

    public void DisableMagnetText() => Hud?.magnetText?.SetActive(false);

    // ---- double coins ----

    public void EnableDoubleCoin()
    {
        SetFill(DoubleCoinsBar, 1f);
        isDoubleCoinsEnabled = true;
        Hud?.text2x?.SetActive(true);
        Invoke(nameof(Disable2xText), CaptionTime);
        CancelInvoke(nameof(DisableDoubleCoin));
        Invoke(nameof(DisableDoubleCoin), PowerTime(DoubleCoinsTimeKey));
    }

    /// <summary>The end of double coins takes down its badge and glow too, for the same reason as the magnet's.</summary>
    public void DisableDoubleCoin()
    {
        isDoubleCoinsEnabled = false;
        Hud?.double_Image?.SetActive(false);
        Player?.doublePower_particle?.SetActive(false);
    }

    public void Disable2xText() => Hud?.text2x?.SetActive(false);

    public void DisableJetpackText() => Hud?.jetpackText?.SetActive(false);

    // ---- jetpack ----

    public void EnableJetPack()
    {
        var gm = Manager;
        if (gm != null) gm.isFlyingOn = true;
        var player = Player;
        if (player != null)
        {
            player.jetPackObject?.SetActive(true);
            player.playerFBX?.SetActive(false);
            player.hasJumpedFromGround = false;
            player.jumpJustPressed = false;
        }
        SetFill(JetpackBar, 1f);
        if (player != null)
        {
            player.speedBoostDueToJetPack = gm?.speedBoostDueToJetPack ?? 2f;
            SetDogHead(player, true);
            player.isJetPackActive = 1;
        }
        isJetpackEnabled = true;
        Hud?.jetpackText?.SetActive(true);
        Invoke(nameof(DisableJetpackText), CaptionTime);
        CancelInvoke(nameof(DisableJetPack));
        Invoke(nameof(DisableJetPack), PowerTime(FlyingTimeKey));
        StartJetpackCoinTrail();
    }

    public void DisableJetPack()
    {
        SoundFxManager.instance?.OnLanding?.Play();
        var sound = SoundManager.Instance;
        if (sound != null) sound.BGM.volume = 1f;
        var gm = Manager;
        if (gm != null) gm.isFlyingOn = false;
        var player = Player;
        if (player != null) player.speedBoostDueToJetPack = 1f;
        ClearPowerOnScreen();
        isJetPackJustTurnedOff = false;
        isJetpackEnabled = false;
        sound?.otherLoop?.Stop();
        if (player != null) player.isJetPackActive = 0;
        Invoke(nameof(UniCornHide), 1f);
        if (player != null) player.isenemy = true;
    }

    /// <summary>The flying figure stays a second after the flight, then the dog on foot returns.</summary>
    public void UniCornHide()
    {
        var player = Player;
        if (player == null) return;
        player.playerFBX?.SetActive(true);
        player.jetPackObject?.SetActive(false);
        SetDogHead(player, false);
    }

    static void SetDogHead(PlayerScript player, bool on)
    {
        int selected = Manager?.gameStats.PlayerSelect ?? 0;
        if (selected >= 0 && selected < player.dogHead.Length) player.dogHead[selected]?.SetActive(on);
    }

    // ---- shield ----

    public void EnableShield()
    {
        isShieldpower = true;
        // Only one bubble stays on the dog: one obstacle uses the shield up, so an older bubble would
        // otherwise float on the dog for the rest of the run.
        DestroyCurrentShield();
        var player = Player;
        if (player?.Shield == null || player.SHIELD_POINT == null) return;
        // A used bubble waits under the shield's point for the next shield instead of being built again.
        currentShield = Effects.EffectRecycler.Spawn(player.Shield, player.SHIELD_POINT.Position, player.SHIELD_POINT);
    }

    /// <summary>Takes down the bubble of the latest shield; the obstacle that used the shield up calls it.</summary>
    public void DestroyCurrentShield()
    {
        if (currentShield != null && currentShield.IsAlive()) Effects.EffectRecycler.Finish(currentShield);
        currentShield = null;
    }

    // ---- per frame: the bars ----

    protected override void Update()
    {
        var hud = Hud;
        if (hud == null) return;
        float dt = Time.deltaTime;
        if (isJetpackEnabled) hud.ShowFlyingPowerUpBar(dt / PowerTime(FlyingTimeKey));
        if (isMagnetEnabled) hud.ShowMagnetPowerUpBar(dt / PowerTime(MagnetTimeKey));
        if (isUnicornRunPower)
        {
            int unicorn = Manager?.unicronPowerDuration ?? 0;
            if (unicorn > 0) hud.ShowDoubleTapPowerUpBar(dt / unicorn);
        }
        if (isDoubleCoinsEnabled) hud.ShowDoubleCoinsPowerUpBar(dt / PowerTime(DoubleCoinsTimeKey));
    }

    static void SetFill(int index, float value)
    {
        var bars = Hud?.fillBar;
        if (bars != null && index < bars.Count && bars[index] != null) bars[index].fillAmount = value;
    }

    static void ClearPowerOnScreen()
    {
        var generator = PowerUpGenerator.instance;
        if (generator != null) generator.isPowerOnScreen = false;
    }

    // Trails of two flights can overlap: each lays on steps and a handle of its own, kept for the next flights.
    readonly List<(UpperCoinsScript.TrailSteps steps, Engine.Routines.Routine handle)> trails = new(2);

    /// <summary>Lays the flight's coin trail ahead of the dog, on this component so it ends with the run.</summary>
    void StartJetpackCoinTrail()
    {
        // The trail draws from the coin pool; a scene without the street has no trail to lay.
        if (UpperCoinsScript.instance == null || ObjectPoolingManager.instance == null) return;
        for (int i = 0; i < trails.Count; i++)
        {
            var (steps, handle) = trails[i];
            if (handle.IsRunning) continue;
            trails[i] = (steps, RestartCoroutine(handle, steps.Begin()));
            return;
        }
        var fresh = new UpperCoinsScript.TrailSteps();
        trails.Add((fresh, StartCoroutine(fresh.Begin())));
    }

    /// <summary>Calls the run animation controller's run clip; kept for scene events.</summary>
    public void resetRunAnim() => PlayerAnimationController.instance?.PlayRunAnimation();
}
