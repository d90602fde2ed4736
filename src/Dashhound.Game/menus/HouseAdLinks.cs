using Dashhound.Engine.Core;
using Dashhound.Engine.Services;
using Dashhound.Game.Services.HouseAds;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Menus;

/// <summary>
/// Where a house ad's button leads: "Meet the dogs" to the dog picker, "Upgrade" to the store, "Play
/// now" to the double-coins offer, "Build" to the town. From the menus only: an ad never takes the
/// player out of a run, so there its button just closes it.
/// </summary>
public sealed class HouseAdLinks : Behaviour
{
    HouseAdService? service;

    protected override void OnEnable()
    {
        service = World.Services.Get<IAdService>() as HouseAdService;
        if (service != null) service.FeatureAsked += Open;
    }

    protected override void OnDisable()
    {
        if (service != null) service.FeatureAsked -= Open;
        service = null;
    }

    void Open(string feature)
    {
        var menus = MenuManager.Instance;
        var gm = GameManager.Instance;
        var home = MainMenuScreen.Instance;
        if (menus == null || gm == null) return;
        var state = gm.currentState;
        if (state != G.MainMenu && state != G.CharacterSelection && state != G.STORE) return;
        // The home screen busy with a run's start (its offer or intro) is left to finish it.
        if (home != null && (home.IsIntroPlaying || home.Loading?.ActiveSelf == true)) return;
        switch (feature)
        {
            case "characters":
                if (state != G.CharacterSelection) menus.PushMenu(G.CharacterSelection);
                break;
            case "upgrades":
                if (state != G.STORE) menus.PushMenu(G.STORE);
                break;
            case "doubling":
                if (state != G.MainMenu) menus.PushMenu(G.MainMenu);
                MainMenuScreen.Instance?.PlayButtonClicked();
                break;
            case "town":
                MainMenuScreen.Instance?.buildButtonClick();
                break;
        }
    }
}
