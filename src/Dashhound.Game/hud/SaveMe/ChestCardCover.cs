using Dashhound.Engine.Core;

namespace Dashhound.Game.Hud.SaveMe;

/// <summary>
/// The chests card comes before the save-me offer and is narrower than its card, whose edges and ribbon
/// would show around it: the offer steps aside while the chests are up and is back, clock and all, once
/// they have gone (unless a save was made meanwhile).
/// </summary>
public sealed class ChestCardCover : Behaviour
{
    public GameOverPannel? panel;
    bool hidOffer;

    protected override void OnEnable()
    {
        var offer = panel?.saveMePanel;
        hidOffer = offer != null && offer.ActiveSelf;
        if (hidOffer) offer!.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (!hidOffer || panel == null) return;
        hidOffer = false;
        if (!panel.saveMeCheck && panel.gameOverPanel is not { ActiveSelf: true }) panel.saveMePanel?.SetActive(true);
    }
}
