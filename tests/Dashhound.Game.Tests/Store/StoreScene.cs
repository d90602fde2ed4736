using Dashhound.Engine.Core;
using Dashhound.Engine.Services;
using Dashhound.Game.Services.HouseAds;
using Dashhound.Engine.UI;
using Dashhound.Game.Progression;
using Dashhound.Game.Scenes;
using Dashhound.Game.Tests.Menus;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Store;

/// <summary>Scene 1 with the store opened the player's way: home screen, then its store button.</summary>
public sealed class StoreScene : MenuScene
{
    public StoreScene(Action<World>? beforeLoad = null) : base(beforeLoad) { }

    public _StoreManagers Store => world.FindObjectOfType<_StoreManagers>(includeInactive: true)!;
    public GameStats Stats => Manager.gameStats;
    public Engine.Storage.IKeyValueStore Saved => world.Store;

    /// <summary>Starts on the home screen (past the dog picker that opens by itself once) and taps its store button.</summary>
    public StoreScene Open()
    {
        if (world.Clock.frameCount == 0) Frames(2);
        if (State == G.CharacterSelection) Tap(Picker.gameObject, "Home");
        Assert.Equal(G.MainMenu, State);
        Tap(Main.gameObject, "Store");
        Assert.Equal(G.STORE, State);
        return this;
    }

    public HouseAdOverlay? Ad => (world.Services.Get<IAdService>() as HouseAdService)?.OpenOverlay;

    /// <summary>Home from the store, then closes the interstitial that leaving asks for, if one comes up.</summary>
    public void Leave()
    {
        Tap(Store.gameObject, "Home");
        Assert.Equal(G.MainMenu, State);
        for (int i = 0; i < 30 && Ad == null; i++) Frames(1);
        if (Ad != null) Tap(Ad.CloseButton);
        Assert.Null(Ad);
    }

    /// <summary>Scene 1 loaded again, as after every run; the save stays.</summary>
    public void Reload()
    {
        world.Scenes.LoadScene(Scene1.Index);
        Frames(30);
    }

    public Button CardBuy(int power) => ButtonIn(Card(power), "Buy");

    public GameObject Card(int power) => Store.levelButtons[power]!.transform.parent!.gameObject;

    public Button ItemBuy(int power) => ButtonIn(Store.stockTexts[power]!.transform.parent!.parent!.parent!.gameObject, "Buy");

    public void Buy(int power, int times = 1)
    {
        for (int i = 0; i < times; i++) Tap(CardBuy(power));
    }

    public string CoinText => Store.lifeTimecoins[0].text;
}
