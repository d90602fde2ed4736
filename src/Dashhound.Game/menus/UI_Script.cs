namespace Dashhound.Game.Menus;

/// <summary>
/// What the town scene asks of the game scene when it loads it again: start a run at once, or open the
/// store over the menu. Statics, so they live across the reload.
/// </summary>
public static class UI_Script
{
    public static bool taptoRun;
    public static bool OnStore;

    static UI_Script() => ProcessStatics.Register(static () => taptoRun = OnStore = false);
}
