using Dashhound.Engine.UI;
using Dashhound.Game.Daily;

namespace Dashhound.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>
    /// Opens the wheel dialogue when today is later than the day of the last spin. Without a wheel in the
    /// scene there is nothing to open.
    /// </summary>
    public void CheckForSpinWheelReward()
    {
        if (DailyBonusDialogue == null) return;
        bool spunToday = SpinWheelDay.SpunOn(World.Store, World.WallClock.Now);
        var button = spinButton?.GetComponent<Button>();
        if (spunToday)
        {
            if (button != null) button.interactable = false;
            DailyBonusDialogue.SetActive(false);
        }
        else
        {
            if (button != null) button.interactable = true;
            tryOnNextDayDialogue?.SetActive(false);
            // A straight replay from the game-over panel passes the home screen without stopping.
            if (!Town.UI_Script.taptoRun) DailyBonusDialogue.SetActive(true);
        }
    }

    public void TryOnNextDayDialogueFalse() => tryOnNextDayDialogue?.SetActive(false);
}
