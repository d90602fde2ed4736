using Dashhound.Engine.Core;
using Dashhound.Game.Menus;

namespace Dashhound.Game.Town;

/// <summary>The welcome popup of a first visit: its Play sets off the tour that ends at building 0.</summary>
public sealed class EarnCastlePanelLogic : Behaviour
{
    public GameObject? BuildPanel;

    protected override void Awake()
    {
        if (World.Store.GetInt(SaveKeys.EnableBuildPopup, 0) != 0)
        {
            BuildPanel?.SetActive(false);
            MenuAds.ShowOnlyAdaptiveBanner();
        }
        else
        {
            BuildPanel?.SetActive(true);
            MenuAds.ShowOnlyRectBanner();
        }
    }

    public void OnPlayButtonClicked()
    {
        World.Store.SetInt(SaveKeys.EnableBuildPopup, 1);
        BuildPanel?.SetActive(false);
        GameControlScript.instance?.StartingAnim();
        MenuAds.ShowOnlyAdaptiveBanner();
    }
}
