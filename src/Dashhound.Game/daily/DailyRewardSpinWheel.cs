using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.UI;
using Dashhound.Game.Audio;
using Dashhound.Game.Menus;

namespace Dashhound.Game.Daily;

/// <summary>One sector of the wheel: the coins it pays and its label.</summary>
public sealed record RewardOnSpin(int RewardValues, string RewardNames);

/// <summary>
/// The once-a-day prize wheel. A spin starts at a random speed and slows by the same amount every
/// physics step, so it lasts the start speed over the deceleration in seconds whatever the frame rate;
/// the sector under the pointer at rest is paid, and only then does the day count as spun, so closing the
/// game mid-spin leaves the spin to be had again.
/// </summary>
public sealed class DailyRewardSpinWheel : Behaviour
{
    public GameObject? wheel, spinButton, tryOnNextDayDialogue;
    public RewardOnSpin[] reward_On_Spin = Array.Empty<RewardOnSpin>();
    public float rotatorValue = 1f;
    /// <summary>About five seconds a spin: 25 to 30 degrees a step lose 6 degrees a step every second.</summary>
    public float speedOfWheelRotation = 6f;
    public bool startSpin;
    /// <summary>The prize text shown when the wheel stops.</summary>
    public Text? prizeText;
    public RectTransform? wheelRectTransform;
    /// <summary>Where the wheel stands, in degrees; it keeps its place between spins.</summary>
    public float angle;
    public int lastSector = -1;

    protected override void OnEnable()
    {
        if (wheel != null) wheelRectTransform = RectTransform.Of(wheel);
        bool due = SpinWheelDay.IsDue(World.Store, World.WallClock.Now);
        if (!startSpin)
        {
            SetSpinInteractable(due);
            ShowTomorrow(!due);
            if (prizeText != null && due) prizeText.text = "Spin for free coins!";
        }
    }

    public void StartSpinButtonPress()
    {
        if (startSpin || !SpinWheelDay.IsDue(World.Store, World.WallClock.Now)) return;
        startSpin = true;
        rotatorValue = World.Random.Range(25f, 30f);
        SetSpinInteractable(false);
        TryOnNextDayDialogueFalse();
        if (prizeText != null) prizeText.text = "Good luck!";
        SoundFxManager.instance?.powerupSound?.Play();
    }

    protected override void FixedUpdate()
    {
        if (!startSpin) return;
        if (rotatorValue >= 0f)
        {
            Turn(rotatorValue);
            rotatorValue -= speedOfWheelRotation * Time.fixedDeltaTime;
        }
        else
        {
            startSpin = false;
            CalculateWheelAngle(wheel != null ? wheel.transform.LocalRotation : MathUtil.Euler(0f, 0f, angle));
            SetValues();
        }
    }

    public void Turn(float degrees)
    {
        angle = SpinWheelArt.Normalise(angle + degrees);
        if (wheel != null) wheel.transform.LocalRotation = MathUtil.Euler(0f, 0f, angle);
    }

    /// <summary>Puts the wheel at an angle without a spin (content and tests).</summary>
    public void SetAngle(float degrees)
    {
        angle = 0f;
        Turn(degrees);
    }

    /// <summary>Counts today as spun. Called once the prize is paid.</summary>
    public void SetValues() => SpinWheelDay.MarkSpun(World.Store, World.WallClock.Now);

    public void CalculateWheelAngle(Quaternion angleOfWheel)
    {
        float z = SpinWheelArt.Normalise(MathUtil.ToEuler(angleOfWheel).Z);
        int index = SpinWheelArt.SectorForAngle(z, reward_On_Spin.Length);
        lastSector = index;
        if (index >= reward_On_Spin.Length) return;
        var sector = reward_On_Spin[index];
        DebugLog.Log($"Wheel at rest at {z.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)} degrees: {sector.RewardNames}");
        var stats = GameManager.Instance?.gameStats;
        if (stats != null) stats.CoinsCount += sector.RewardValues;
        else World.Store.SetInt(SaveKeys.Coins, World.Store.GetInt(SaveKeys.Coins, 0) + sector.RewardValues);
        DebugLog.Log($"Wallet: the wheel paid {sector.RewardValues} coins");
        var home = MainMenuScreen.Instance;
        if (home != null && home.lifeTimecoins.Length > 0) home.lifeTimecoins[0].text = World.Store.GetInt(SaveKeys.Coins, 0).ToString();
        if (prizeText != null) prizeText.text = $"You won {sector.RewardValues} coins!";
        ShowTomorrow(true);
        SoundFxManager.instance?.chestBoxOpen?.Play();
    }

    public void TryOnNextDayDialogueFalse() => tryOnNextDayDialogue?.SetActive(false);

    // The message takes the spin button's place: one or the other, never both.
    void ShowTomorrow(bool on)
    {
        tryOnNextDayDialogue?.SetActive(on);
        spinButton?.SetActive(!on);
    }

    void SetSpinInteractable(bool on)
    {
        var button = spinButton?.GetComponent<Button>();
        if (button != null) button.interactable = on;
    }
}
