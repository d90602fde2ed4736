using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;
using Dashhound.Game.Hud.Offers;
using Dashhound.Game.Powerups;
using Dashhound.Game.Track;

namespace Dashhound.Game.Scenes;

/// <summary>
/// The in-run offers of scene 1: their cards on the run screen, their scene pieces and cameras for the
/// power manager, the street's pools as what an offer hides, the unicorn-use pop-up behind the run's
/// unicorn icon, and the watch that closes an unanswered offer when the run ends. Built after the run
/// screen, the power-ups and the street.
/// </summary>
public static class Scene1Offers
{
    // Both views look along the street from low behind the dog, so the prize stands in the band between
    // the counters at the top and the offer's card, never up under the score.
    /// <summary>The ride offer looks at the dog from high behind and to the right, with the prize ahead.</summary>
    public static readonly (Vector3 offset, Vector3 lookAt, float fov) SkateView = (new(2f, 3.5f, -20f), new(0f, -0.9f, 14f), 50f);
    /// <summary>The head start looks from the other shoulder, down the launch pad ahead.</summary>
    public static readonly (Vector3 offset, Vector3 lookAt, float fov) HeadStartView = (new(-2f, 3.5f, -18f), new(0f, 0f, 14f), 58f);

    public static void Build(World world)
    {
        var power = world.FindObjectOfType<PlayerPowerManager>(includeInactive: true)
            ?? throw new InvalidOperationException("Scene 1 needs the power manager before its offers.");
        var hud = world.FindObjectOfType<HudController>(includeInactive: true)
            ?? throw new InvalidOperationException("Scene 1 needs the run screen before its offers.");
        var gui = world.FindObjectOfType<GamePlayGUI>(includeInactive: true);
        var pools = world.FindObjectOfType<ObjectPoolingManager>(includeInactive: true);

        if (pools != null) power.PoolingChilds = pools.gameObject;
        power.Skate_Model_items = OfferStage.BuildSkatePiece();
        power.car_Model = OfferStage.BuildCarPiece();
        power.HeadStart_Items = OfferStage.BuildHeadStartPiece();
        power.skate_Camera = OfferStage.BuildCamera("skate_Camera", SkateView.offset, SkateView.lookAt, SkateView.fov);
        power.HeadStart_Cam = OfferStage.BuildCamera("HeadStart_Cam", HeadStartView.offset, HeadStartView.lookAt, HeadStartView.fov);

        OfferLayout.Build(hud.gameObject, hud, gui);
        var popup = DoubleTapPopupLayout.Build(hud.gameObject);
        hud.DoubleTapPopUp = popup.gameObject;
        hud.doubleTapBuyerBtn = popup.coinBtn;
        OpenPopupFromIcon(hud, popup);

        var watch = new GameObject("OfferWatch");
        watch.AddComponent<OfferWatch>();
        if (PreviewKeys.Enabled) watch.AddComponent<OfferPreviewKeys>();
        if (PreviewKeys.Enabled) watch.AddComponent<Powerups.PowerPreviewKeys>();
    }

    static void OpenPopupFromIcon(HudController hud, DoubleTapPowerController popup)
    {
        var icon = hud.unicornIcon;
        if (icon == null) return;
        var image = icon.GetComponent<Image>();
        if (image != null) image.raycastTarget = true;
        var button = icon.GetComponent<Button>() ?? icon.AddComponent<Button>();
        button.onClick.AddListener(popup.Open);
    }
}
