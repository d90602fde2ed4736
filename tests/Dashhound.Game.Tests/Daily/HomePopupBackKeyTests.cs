using Dashhound.Engine.Controls;
using Dashhound.Game.Daily;
using Dashhound.Game.Tests.Menus;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Daily;

public sealed class HomePopupBackKeyTests
{
    [Fact]
    public void The_back_key_closes_the_calendar_the_missions_and_the_home_popups_before_it_asks_to_leave()
    {
        using var s = MenuScene.WithCalendarDue();
        s.Frames(2);
        s.Tap(s.Picker.gameObject, "Home");
        s.Frames(2);
        var calendar = s.world.FindObjectOfType<_DailyRewards>()!.PopupPanel!;
        Assert.True(calendar.ActiveInHierarchy);

        s.Key(KeyCode.Escape);
        Assert.False(calendar.ActiveInHierarchy);
        Assert.Equal(G.MainMenu, s.State);

        s.Tap(s.Main.gameObject, "Missions");
        var missions = s.world.FindObjectOfType<MissionsLogic>(includeInactive: true)!.gameObject;
        Assert.True(missions.ActiveInHierarchy);
        s.Key(KeyCode.Escape);
        Assert.False(missions.ActiveInHierarchy);
        Assert.Equal(G.MainMenu, s.State);

        // The wheel may wait under the calendar on a first day; the key closes it like the others.
        var wheel = s.world.FindObjectOfType<DailyRewardSpinWheel>(includeInactive: true)!.gameObject;
        if (wheel.ActiveInHierarchy)
        {
            s.Key(KeyCode.Escape);
            Assert.False(wheel.ActiveInHierarchy);
            Assert.Equal(G.MainMenu, s.State);
        }

        // The home screen's own popups close the same way.
        foreach (var open in new Action[] { s.Main.MoreGamesBtnCallBack, s.Main.DoubleTapPowerCallBack })
        {
            open();
            s.Frames(1);
            s.Key(KeyCode.Escape);
            Assert.False(s.Main.moregamesPopup!.ActiveInHierarchy || s.Main.doulbeTapClick!.ActiveInHierarchy);
            Assert.Equal(G.MainMenu, s.State);
        }
        Assert.True(s.Main.Catobj!.ActiveSelf);

        // Nothing left open over the home screen: now the key asks to leave.
        s.Key(KeyCode.Escape);
        Assert.Equal(G.ExitPopup, s.State);
    }
}
