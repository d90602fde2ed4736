namespace Dashhound.Game;

/// <summary>
/// Function keys that open ads and offers on demand, for looking at those screens while developing them.
/// Off unless the program is started with its preview option, so a player's F-keys do nothing unexpected.
/// </summary>
public static class PreviewKeys
{
    public static bool Enabled { get; set; }
}
