namespace Dashhound.Game.Town;

// What the town asks of the game scene when it loads it again: start a run at once, or open the store
// over the menu. Statics, so they live across the reload.
public sealed partial class UI_Script
{
    public static bool taptoRun;
    public static bool OnStore;
    /// <summary>The house whose unlock button was pressed last.</summary>
    public static int House_Index;
    public static UI_Script? instance;

    static UI_Script() => ProcessStatics.Register(static () =>
    {
        taptoRun = OnStore = false;
        House_Index = 0;
        instance = null;
    });
}
