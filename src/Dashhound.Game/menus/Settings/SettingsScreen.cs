using Dashhound.Engine.Controls;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;

namespace Dashhound.Game.Menus.Settings;

/// <summary>
/// The settings popup of the home screen. Every control writes its setting into the store and puts it
/// into effect in the same press: volumes reach the mixer, reduced motion the effects, keys the run's
/// steering; the window reads fullscreen, frame cap, vertical sync and the frame counter each frame.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    public const float VolumeStep = 0.1f;

    public Slider? musicSlider, effectsSlider;
    public Text? musicValue, effectsValue;
    public Text? fullscreenText, frameCapText, vsyncText, counterText, motionText;
    public readonly Text?[] keyTexts = new Text?[KeyBindings.Actions.Length];
    public Text? keyHint;
    public GameObject? erasePopup;
    public Text? eraseText;
    /// <summary>The home screen's consent popup, reached from the privacy row.</summary>
    public Action? openPrivacy;

    /// <summary>The frame Esc closed this screen or its question, so the home screen does not take the same press.</summary>
    public long backTakenFrame = -1;

    RunAction? capturing;
    long captureFrom;

    PlayerSettings Settings => PlayerSettings.Of(World);

    /// <summary>A key is being chosen: the keys belong to the capture, not to focus moves.</summary>
    public bool Capturing => capturing != null;

    protected override void Awake()
    {
        // Arrows are keys a move can take: while one is being chosen they must not walk the focus ring.
        var keyboard = UiSystem.For(World).Keyboard;
        var before = keyboard.holdWhile;
        keyboard.holdWhile = () => Capturing || (before != null && before());
    }

    public void Open()
    {
        gameObject.SetActive(true);
        erasePopup?.SetActive(false);
        capturing = null;
        Refresh();
    }

    public void Close()
    {
        capturing = null;
        erasePopup?.SetActive(false);
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        var input = World.Input;
        if (capturing is RunAction action)
        {
            if (Time.frameCount <= captureFrom) return;
            if (input.GetKeyDown(KeyCode.Escape)) { backTakenFrame = Time.frameCount; capturing = null; Refresh(); return; }
            for (var k = KeyCode.Escape; k <= KeyCode.F12; k++)
            {
                if (!input.GetKeyDown(k) || !KeyBindings.CanBind(k)) continue;
                KeyBindings.Bind(World.Store, action, k);
                capturing = null;
                Refresh();
                return;
            }
            return;
        }
        if (input.BackPressed)
        {
            backTakenFrame = Time.frameCount;
            if (erasePopup?.ActiveSelf == true) erasePopup.SetActive(false);
            else Close();
        }
    }

    // Sliders and their buttons ----------------------------------------------------------------

    public void MusicChanged(float value) { Settings.MusicVolume = value; Apply(); }
    public void EffectsChanged(float value) { Settings.EffectsVolume = value; Apply(); }
    public void MusicDown() => Step(musicSlider, -VolumeStep);
    public void MusicUp() => Step(musicSlider, VolumeStep);
    public void EffectsDown() => Step(effectsSlider, -VolumeStep);
    public void EffectsUp() => Step(effectsSlider, VolumeStep);

    static void Step(Slider? slider, float by)
    {
        if (slider == null) return;
        // Rounded to the step so ten presses always reach the end.
        slider.value = MathF.Round((slider.value + by) / VolumeStep) * VolumeStep;
    }

    // Toggles --------------------------------------------------------------------------------

    public void ToggleFullscreen() { var s = Settings; s.Fullscreen = !s.Fullscreen; Refresh(); }
    public void NextFrameCap() { var s = Settings; s.FrameCap = s.NextFrameCap(); Refresh(); }
    public void ToggleVerticalSync() { var s = Settings; s.VerticalSync = !s.VerticalSync; Refresh(); }
    public void ToggleFrameCounter() { var s = Settings; s.FrameCounter = !s.FrameCounter; Refresh(); }
    public void ToggleReducedMotion() { var s = Settings; s.ReducedMotion = !s.ReducedMotion; Apply(); Refresh(); }
    /// <summary>The consent settings sit below this popup: it closes to let them be seen.</summary>
    public void Privacy()
    {
        Close();
        openPrivacy?.Invoke();
    }

    // Keys ------------------------------------------------------------------------------------

    public void Rebind(RunAction action)
    {
        capturing = action;
        // The press that chose the row (Space or a click) is not the new key.
        captureFrom = Time.frameCount;
        Refresh();
    }

    public void ResetKeys()
    {
        capturing = null;
        KeyBindings.ResetToDefaults(World.Store);
        Refresh();
    }

    // Erasing ---------------------------------------------------------------------------------

    public void AskErase()
    {
        if (eraseText != null) eraseText.text = ProgressEraser.WhatIsLost(World);
        erasePopup?.SetActive(true);
    }

    public void CancelErase() => erasePopup?.SetActive(false);

    public void ConfirmErase()
    {
        erasePopup?.SetActive(false);
        gameObject.SetActive(false);
        ProgressEraser.Erase(World);
    }

    void Apply() => PlayerSettings.Apply(World);

    /// <summary>Writes every setting's current value into the controls.</summary>
    public void Refresh()
    {
        var s = Settings;
        musicSlider?.SetValueWithoutNotify(s.MusicVolume);
        effectsSlider?.SetValueWithoutNotify(s.EffectsVolume);
        SetText(musicValue, Percent(s.MusicVolume));
        SetText(effectsValue, Percent(s.EffectsVolume));
        SetText(fullscreenText, OnOff(s.Fullscreen));
        SetText(frameCapText, s.FrameCap == 0 ? "NONE" : s.FrameCap.ToString());
        SetText(vsyncText, OnOff(s.VerticalSync));
        SetText(counterText, OnOff(s.FrameCounter));
        SetText(motionText, OnOff(s.ReducedMotion));
        for (int i = 0; i < KeyBindings.Actions.Length; i++)
        {
            var a = KeyBindings.Actions[i];
            SetText(keyTexts[i], capturing == a ? "PRESS A KEY" : KeyBindings.NameOf(KeyBindings.KeyFor(a)));
        }
        SetText(keyHint, capturing != null ? "Press the new key, or Esc to keep the old one." : "Click a key to change it.");
    }

    int shownMusic = -1, shownEffects = -1;

    protected override void LateUpdate()
    {
        // The volume labels follow a dragged slider; a label is written only when its number changes.
        Follow(musicSlider, musicValue, ref shownMusic);
        Follow(effectsSlider, effectsValue, ref shownEffects);
    }

    static void Follow(Slider? slider, Text? label, ref int shown)
    {
        if (slider == null) return;
        int percent = (int)MathF.Round(slider.value * 100f);
        if (percent == shown) return;
        shown = percent;
        SetText(label, percent + " %");
    }

    static string Percent(float v) => (int)MathF.Round(v * 100f) + " %";
    static string OnOff(bool on) => on ? "ON" : "OFF";

    static void SetText(Text? t, string value)
    {
        if (t != null && t.text != value) t.text = value;
    }
}
