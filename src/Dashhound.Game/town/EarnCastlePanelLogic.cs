using Dashhound.Engine.Core;
using Dashhound.Game.Menus;

namespace Dashhound.Game.Town;

/// <summary>The welcome popup of a first visit: its Play sets off the tour that ends at building 0.</summary>
public sealed class EarnCastlePanelLogic : Behaviour
{
    public GameObject? BuildPanel;

    /// <summary>
    /// The map's top row (home, coins, houses): the welcome's big banner would cut it in half, and the
    /// welcome leaves nothing there to press, so it is out of sight until Play.
    /// </summary>
    public GameObject?[] topRow = Array.Empty<GameObject?>();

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
            ShowTopRow(false);
            MenuAds.ShowOnlyRectBanner();
        }
    }

    void ShowTopRow(bool on)
    {
        foreach (var go in topRow) go?.SetActive(on);
    }

    public void OnPlayButtonClicked()
    {
        World.Store.SetInt(SaveKeys.EnableBuildPopup, 1);
        BuildPanel?.SetActive(false);
        ShowTopRow(true);
        GameControlScript.instance?.StartingAnim();
        MenuAds.ShowOnlyAdaptiveBanner();
    }
}
