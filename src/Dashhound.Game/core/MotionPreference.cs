namespace Dashhound.Game;

/// <summary>
/// The player's wish for less motion on screen: when set, a crash neither shakes the camera nor
/// flashes the screen. Set from the saved settings at start and whenever the player changes it.
/// </summary>
public static class MotionPreference
{
    public static bool Reduced;
}
