using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Runner;
using Dashhound.Game.Ui;

namespace Dashhound.Game.Hud;

/// <summary>
/// Gives a crash its weight before the save-me panel: a jolt of the camera, a white flash that fades
/// and a moment of slow motion. While the dog lies still the clock then runs a little fast, until game
/// time has caught up with the wall clock, so everything timed after the crash (the panel, a shield's
/// second) comes when it would have without the slow motion, and the time scale ends exactly as it was.
/// A pause that takes the clock meanwhile keeps it; a save goes back to full speed at once. With reduced
/// motion asked for, there is neither jolt nor flash.
/// </summary>
public sealed class CrashImpact : Behaviour
{
    public const float SlowScale = 0.3f;
    public const float SlowRealSeconds = 0.3f;
    /// <summary>The catching up takes as long as the slow motion, so it runs at 2 - <see cref="SlowScale"/>.</summary>
    public const float CatchUpScale = 2f - SlowScale;
    public const float FlashSeconds = 0.3f;
    public const float FlashAlpha = 0.8f;
    public const int SortingOrder = 40;

    public static CrashImpact? instance;

    public Image? flash;
    float flashLeft, slowLeft, restoreScale = 1f;
    bool slowing;
    /// <summary>Game seconds still owed to the wall clock.</summary>
    float owed;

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

    public void Play()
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
        owed = 0f;
        Time.timeScale = SlowScale;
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
        float scale = Time.timeScale;
        bool ours = scale == SlowScale || scale == CatchUpScale;
        // A pause took the clock meanwhile: it is the pause's to give back. A save wants full speed now.
        if (!ours || Game.gameState != Game.GameState.GameOver)
        {
            if (ours) Time.timeScale = restoreScale;
            slowing = false;
            return;
        }
        // This frame ran at the scale set last frame.
        owed += real * (restoreScale - scale);
        slowLeft -= real;
        if (slowLeft > 0f) return;
        if (owed <= real * (CatchUpScale - restoreScale) * 0.5f)
        {
            Time.timeScale = restoreScale;
            slowing = false;
        }
        else Time.timeScale = CatchUpScale;
    }
}
