using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Runner;
using Dashhound.Game.Ui;

namespace Dashhound.Game.Hud;

/// <summary>
/// Gives a crash its weight before the save-me panel: a jolt of the camera, a white flash that fades
/// and a moment of slow motion. The slow motion hands the clock back exactly as it found it, unless
/// something else (a pause) took the clock meanwhile, which then keeps it. With reduced motion asked
/// for, there is neither jolt nor flash.
/// </summary>
public sealed class CrashImpact : Behaviour
{
    public const float SlowScale = 0.3f;
    public const float SlowRealSeconds = 0.3f;
    public const float FlashSeconds = 0.3f;
    public const float FlashAlpha = 0.8f;
    public const int SortingOrder = 40;

    public static CrashImpact? instance;

    public Image? flash;
    float flashLeft, slowLeft, restoreScale = 1f;
    bool slowing;

    public bool IsSlowing => slowing;
    public bool IsFlashing => flashLeft > 0f;

    /// <summary>The flash's own canvas over the run screen; it takes no presses.</summary>
    public static CrashImpact Build()
    {
        var canvas = UiKit.Canvas("CrashFlash", SortingOrder);
        var impact = canvas.gameObject.AddComponent<CrashImpact>();
        var img = UiKit.Fill(canvas.gameObject, "Flash", active: false).AddComponent<Image>();
        img.color = Color.White.WithAlpha(0f);
        img.raycastTarget = false;
        impact.flash = img;
        return impact;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Game time the slow motion holds back, so a caller timing the next step can keep to the clock on the wall.</summary>
    public const float GameSecondsTaken = SlowRealSeconds * (1f - SlowScale);

    /// <summary>Plays the impact; returns the game seconds its slow motion takes away.</summary>
    public float Play()
    {
        World.FindObjectOfType<CameraFollowScript>()?.shake.Start(CameraShake.CrashStrength, CameraShake.CrashSeconds);
        if (!MotionPreference.Reduced && flash != null)
        {
            flashLeft = FlashSeconds;
            flash.color = Color.White.WithAlpha(FlashAlpha);
            flash.gameObject.SetActive(true);
        }
        if (!slowing) restoreScale = Time.timeScale;
        slowing = true;
        slowLeft = SlowRealSeconds;
        Time.timeScale = SlowScale;
        return GameSecondsTaken;
    }

    protected override void Update()
    {
        float real = Time.unscaledDeltaTime;
        if (flashLeft > 0f && flash != null)
        {
            flashLeft -= real;
            float k = MathF.Max(0f, flashLeft / FlashSeconds);
            flash.color = Color.White.WithAlpha(FlashAlpha * k * k);
            if (flashLeft <= 0f) flash.gameObject.SetActive(false);
        }
        if (!slowing) return;
        slowLeft -= real;
        // A pause took the clock meanwhile: it is the pause's to give back.
        if (Time.timeScale != SlowScale) slowing = false;
        // A save put the run back into play: full speed at once.
        else if (slowLeft <= 0f || Game.gameState != Game.GameState.GameOver)
        {
            Time.timeScale = restoreScale;
            slowing = false;
        }
    }
}
