using Dashhound.Engine;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.Services;
using Dashhound.Game.Services.HouseAds;

namespace Dashhound.Game.Town;

/// <summary>
/// The back key in the town closes what is open on top, one layer per press: a notice, a puzzle or a
/// building's panel on the map, the building panels on the house plots; with nothing open the house plots
/// go back to the map and the map goes home. A full-screen ad keeps the key for itself.
/// </summary>
public sealed class TownBackKey : Behaviour
{
    public TownScreens? screens;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || screens == null) return;
        if (World.Services.Get<IAdService>() is HouseAdService { OpenOverlay: not null }) return;
        if (screens.OnMap) BackOnMap();
        else BackOnHouses();
    }

    void BackOnMap()
    {
        var map = MainUIHandler.instance;
        var taps = GameControlScript.instance;
        if (map == null || Open(map.Loading)) return;
        if (Open(map.notEnoughCoins)) { map.CloseNotEnough(); return; }
        // The welcome waits for its Play; the tour runs to its end.
        if (Open(screens!.welcome?.BuildPanel) || (taps?.introAnimator != null && taps.introAnimator.enabled)) return;
        if (taps != null && taps.raycastbool) { map.BackToMap(); return; }
        map.OnHomeButtonClicked();
    }

    void BackOnHouses()
    {
        var houses = UI_Script.instance;
        if (houses == null || Open(houses.Loading)) return;
        if (Open(houses.Not_Enough_Panel)) { houses.CloseNotEnough(); return; }
        if (Open(houses.rewarded_panel)) { houses.CloseRewardedPanel(); return; }
        if (Open(houses.cross_Exit)) { houses.Cross_Clicked(); return; }
        screens!.ShowMap();
    }

    static bool Open(GameObject? go) => go != null && go.ActiveSelf;
}
