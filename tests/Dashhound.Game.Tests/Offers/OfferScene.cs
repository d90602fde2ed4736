using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;
using Dashhound.Game.Powerups;
using Dashhound.Game.Runner;
using Dashhound.Game.Tests.AfterCrash;

namespace Dashhound.Game.Tests.Offers;

/// <summary>
/// Scene 1 with its menus and house ads, a run under way and an offer opened as its pickup would open
/// it; every answer is a press at the button's place on screen.
/// </summary>
public sealed class OfferScene : IDisposable
{
    public readonly AfterCrashScene scene;

    public OfferScene(int coins = 0, bool online = true, bool bareStreet = true)
    {
        scene = new AfterCrashScene(coins);
        scene.ads.online = online;
        // A bare street, so no test ends in a crash it did not ask for.
        if (bareStreet) Scenes.Scene1Track.UseEmptyBlocks(scene.world);
        scene.StartRun();
    }

    public World world => scene.world;
    public HudController Hud => HudController.Instance!;
    public PlayerPowerManager Power => PlayerPowerManager.instance!;
    public PlayerScript Player => PlayerScript.instance!;
    public GameObject Pools => Power.PoolingChilds!;
    public int Coins => scene.Coins;

    public void Frames(int n) => scene.Frames(n);
    public void Seconds(float s) => scene.Seconds(s);

    /// <summary>Opens the ride offer the way the skateboard pickup does, for the skateboard or the car.</summary>
    public void OpenRideOffer(bool skateboard = true)
    {
        if (((GameManager.modelValue & 1) == 1) != skateboard) GameManager.modelValue++;
        Power.StartCoroutine(Power.HurdleOff());
        Frames(2);
    }

    public void OpenHeadStartOffer()
    {
        Power.StartCoroutine(Power.HurdleoffHeadStart());
        Frames(2);
    }

    public void Tap(GameObject button) => scene.Tap(button.GetComponent<Button>()!);

    /// <summary>Whether every holder of the street's pools is switched on.</summary>
    public bool PoolsShown
    {
        get
        {
            var t = Pools.transform;
            for (int i = 0; i < t.childCount; i++)
                if (!t.GetChild(i).gameObject.ActiveSelf) return false;
            return t.childCount > 0;
        }
    }

    /// <summary>Every object the street's pools have made so far.</summary>
    public int PooledCount
    {
        get
        {
            int n = 0;
            var t = Pools.transform;
            for (int i = 0; i < t.childCount; i++) n += t.GetChild(i).gameObject.GetComponent<Dashhound.Game.Track.ObjectPooling>()!.objectArrayList.Count;
            return n;
        }
    }

    public void Key(KeyCode key) => scene.Key(key);

    /// <summary>The camera the window draws now.</summary>
    public Engine.Rendering.Camera? Drawn => Engine.Rendering.Camera.main;
    public Engine.Rendering.Camera RunCamera => GamePlayManager.Instance!.mainCamera!.GetComponent<Engine.Rendering.Camera>()!;

    public void Dispose() => scene.Dispose();
}
