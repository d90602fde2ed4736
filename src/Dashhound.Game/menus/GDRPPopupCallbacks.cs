/*
 * Accepting swaps the first pair of answer objects for the second; confirming hides the popup,
 * stores 1, then starts the spin-wheel check and the remote values.
 */
using Dashhound.Engine.Core;

namespace Dashhound.Game.Menus;

/// <summary>The main menu's data-consent popup: accept, then confirm; confirming stores the consent.</summary>
public sealed class GDRPPopupCallbacks : Behaviour
{
    public const string ConsentKey = SaveKeys.Consent;

    public GameObject? AccetptButton, OkButton, AfterAccetpt, AfterOk;

    protected override void Start()
    {
        // Writes 0 just when nothing is stored yet; without the check, each start would wipe an
        // earlier consent of 1.
        if (!World.Store.HasKey(ConsentKey)) World.Store.SetInt(ConsentKey, 0);
    }

    public void OnPrivacyButtonClicked() => MenuLinks.Open(MenuLinks.PrivacyPolicy);

    public void AcceptedButtonClicked()
    {
        AccetptButton?.SetActive(false);
        OkButton?.SetActive(false);
        AfterAccetpt?.SetActive(true);
        AfterOk?.SetActive(true);
    }

    public void OnOkButtonClicked()
    {
        gameObject.SetActive(false);
        World.Store.SetInt(ConsentKey, 1);
        MenuManager.Instance?.CheckForSpinWheelReward();
        Services.RemoteValues.Instance.iniliaze();
    }
}
