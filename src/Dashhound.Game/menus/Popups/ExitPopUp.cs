using Dashhound.Engine;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.Services;
using Dashhound.Game.Hud.SaveMe;
using Dashhound.Game.Services;

namespace Dashhound.Game.Menus.Popups;

/// <summary>
/// "Leave the game?" over the main menu, opened by the back key. Yes ends the program (every saved
/// value is on disk already: the store commits each write); no, or the back key again, goes back.
/// </summary>
public sealed class ExitPopUp : BaseMenu
{
    bool interstitialAsked;
    long shownFrame = -1;
    bool dismissPending;

    protected override void OnEnable()
    {
        if (!AfterCrashLinks.IsVisited(this)) return;
        shownFrame = Time.frameCount;
        dismissPending = false;
        // One interstitial per scene load, however often the popup opens.
        if (interstitialAsked) return;
        interstitialAsked = true;
        AdsManagerWrapper.Instance?.ShowInterstitial();
    }

    protected override void Update()
    {
        if (Time.frameCount != shownFrame && Ui.BackKey.Pressed(World)) dismissPending = true;
    }

    // Late, so the main menu's own back-key check of this frame still sees the popup open.
    protected override void LateUpdate()
    {
        if (!dismissPending) return;
        dismissPending = false;
        NoButton();
    }

    public void YesButton()
    {
        var control = World.Services.Get<IApplicationControl>();
        if (control != null) control.Quit();
        else Engine.Diagnostics.DebugLog.Warning("Quit asked, but this platform cannot quit");
    }

    public void NoButton()
    {
        if (!AfterCrashLinks.IsVisited(this)) return;
        MenuManager.Instance?.PopMenu();
        var gm = GameManager.Instance;
        if (gm != null) gm.isExitCall = false;
    }
}
