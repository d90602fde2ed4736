using Dashhound.Engine.UI;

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
        var store = World.Store;
        var today = DateTime.Now;
        int day = store.GetInt("CurrentDate", 0), month = store.GetInt("CurrentMonth", 0), year = store.GetInt("CurrentYear", 0);
        bool spunToday = day >= today.Day && month >= today.Month && year >= today.Year;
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
            DailyBonusDialogue.SetActive(true);
        }
    }

    public void TryOnNextDayDialogueFalse() => tryOnNextDayDialogue?.SetActive(false);
}
