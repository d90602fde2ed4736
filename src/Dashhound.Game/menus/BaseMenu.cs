using Dashhound.Engine.Core;

namespace Dashhound.Game.Menus;

/// <summary>
/// A screen or popup of the game scene, standing for one navigation state. Screens come and go only
/// through the menu manager; each does its own work when its object is switched on or off.
/// </summary>
public abstract class BaseMenu : Behaviour
{
    public GameManager.GameState state;
    /// <summary>Shown over the screen below it instead of replacing it.</summary>
    public bool isPopup;
    /// <summary>What a copy of this menu is built from when the manager makes copies instead of switching objects.</summary>
    public Template? template;

    public virtual void BackBtnPressed() => MenuManager.Instance?.PopMenu();

    public virtual void NextButtonPressed() { }

    // Called by the manager around every show and hide, even of a menu that is already visible.
    public void MenuWillAppear() { }
    public void MenuDidAppear() { }
    public void MenuWillDisappear() { }
    public void MenuDidDisappear() { }
}
