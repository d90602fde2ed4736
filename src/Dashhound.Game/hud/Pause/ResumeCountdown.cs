using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Hud.Pause;

/// <summary>
/// A run resumed from the pause does not start moving under the player's thumb: "3", "2", "1" over the
/// frozen street, one a second of real time, and then the clock runs again. A full-screen ad that comes
/// up meanwhile holds the count too.
/// </summary>
public sealed class ResumeCountdown : Behaviour
{
    public const float Seconds = 3f;

    Text? label;
    GameObject? holder;
    float left;

    public bool Running { get; private set; }

    /// <summary>The countdown of the run screen, made on it the first time a run resumes.</summary>
    public static ResumeCountdown? For(World world)
    {
        var hud = HudController.Instance;
        if (hud == null) return null;
        var countdown = hud.gameObject.GetComponent<ResumeCountdown>();
        if (countdown != null) return countdown;
        countdown = hud.gameObject.AddComponent<ResumeCountdown>();
        countdown.label = UiKit.Label(hud.gameObject, "ResumeCountdown", "3", 300f, UiKit.Centre, new Vector2(0f, -120f), new Vector2(600f, 360f), color: P.Gold);
        countdown.holder = countdown.label.transform.parent!.gameObject;
        countdown.holder.AddComponent<Pulse>().popIn = true;
        countdown.holder.SetActive(false);
        return countdown;
    }

    /// <summary>Keeps the clock stopped and starts counting down.</summary>
    public void Begin()
    {
        World.Clock.timeScale = 0f;
        left = Seconds;
        Running = true;
        holder?.SetActive(true);
        Show();
    }

    protected override void Update()
    {
        if (!Running || BackKey.AdHolds(World)) return;
        int before = Whole;
        left -= Time.unscaledDeltaTime;
        if (left <= 1e-4f) { Finish(); return; }
        // The label changes only with the number, so the frames between format nothing.
        if (Whole == before) return;
        if (holder != null)
        {
            // Each new number pops in again.
            holder.SetActive(false);
            holder.SetActive(true);
        }
        Show();
    }

    int Whole => (int)MathF.Ceiling(left - 1e-4f);

    void Show()
    {
        if (label != null) label.text = Whole.ToString();
    }

    void Finish()
    {
        Running = false;
        holder?.SetActive(false);
        World.Clock.timeScale = 1f;
    }

    // The run screen going away mid-count (a reload) must not leave the clock stopped.
    protected override void OnDisable()
    {
        if (Running) Finish();
    }
}
