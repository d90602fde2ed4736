using Dashhound.Engine.Core;
using Dashhound.Game.Menus;

namespace Dashhound.Game.Town;

/// <summary>
/// The town's two screens, the house plots and the town map, share the scene but nothing else: a button
/// on each (MAP on the house plots, HOUSES on the map) shows the other. The town opens on the map.
/// </summary>
public sealed class TownScreens : Behaviour
{
    public GameObject? houseScreen, houseStage, mapScreen, mapStage;
    public TownCameraFlight? flight;
    public bool openOnMap = true;

    public bool OnMap => mapScreen != null && mapScreen.ActiveSelf;

    protected override void Start()
    {
        if (openOnMap && mapScreen != null) ShowMap();
        else ShowHouses();
    }

    public void ShowHouses()
    {
        // Leaving in the middle of the welcome tour ends it; the map comes back over the street.
        var taps = GameControlScript.instance;
        if (taps?.introAnimator != null) taps.introAnimator.enabled = false;
        mapScreen?.SetActive(false);
        mapStage?.SetActive(false);
        houseStage?.SetActive(true);
        houseScreen?.SetActive(true);
        flight?.Place(HouseStage.CameraPosition, HouseStage.CameraTarget);
        MenuAds.ShowOnlyAdaptiveBanner();
    }

    public void ShowMap()
    {
        if (mapScreen == null) return;
        houseScreen?.SetActive(false);
        houseStage?.SetActive(false);
        mapStage?.SetActive(true);
        mapScreen.SetActive(true);
        // Each arrival on the map starts over the street with nothing chosen, unless the welcome tour is on.
        var taps = GameControlScript.instance;
        bool touring = taps != null && taps.introAnimator != null && taps.introAnimator.enabled;
        if (!touring)
        {
            MainUIHandler.instance?.BackToMap();
            flight?.Place(TownBuildings.Overview.Position, TownBuildings.Overview.Target);
        }
        if (!welcomeOpen) MenuAds.ShowOnlyAdaptiveBanner();
    }

    bool welcomeOpen => welcome != null && welcome.BuildPanel != null && welcome.BuildPanel.ActiveSelf;

    public EarnCastlePanelLogic? welcome;
}
