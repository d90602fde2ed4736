using Dashhound.Engine;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Hud.Offers;

/// <summary>
/// Function keys that open the offers during a run, so their look can be checked without waiting a
/// minute for the pickup: F2 the ride offer, F4 the head-start offer, F1 swaps skateboard and car.
/// F3 stays the window's frame counter, so looking at the frame time never changes the ride.
/// </summary>
public sealed class OfferPreviewKeys : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F1)) GameManager.modelValue++;
        bool ride = Input.GetKeyDown(KeyCode.F2), head = Input.GetKeyDown(KeyCode.F4);
        if (!ride && !head) return;
        var power = PlayerPowerManager.instance;
        var gm = GameManager.Instance;
        if (power == null || gm == null || gm.currentState != GameManager.GameState.HUDController) return;
        if (Game.gameState != Game.GameState.Playing) return;
        if (power.isSkate || power.isHeadstart) return;
        power.StartCoroutine(ride ? power.HurdleOff() : power.HurdleoffHeadStart());
    }
}
