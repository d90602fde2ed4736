namespace Dashhound.Game;

/// <summary>
/// The store keys of the player's settings and of the window's placement, each written here once.
/// </summary>
public static class SettingsKeys
{
    public const string MusicVolume = "musicVolume";
    public const string EffectsVolume = "effectsVolume";
    public const string Fullscreen = "fullscreen";
    public const string FrameCap = "frameCap";
    public const string VerticalSync = "verticalSync";
    public const string FrameCounter = "frameCounter";
    public const string ReducedMotion = "reducedMotion";
    /// <summary>Followed by the action's name: "keyLeft", "keyRight", "keyJump", "keyRoll", "keyPause".</summary>
    public const string KeyPrefix = "key";
    public const string WindowX = "windowX";
    public const string WindowY = "windowY";
    public const string WindowWidth = "windowWidth";
    public const string WindowHeight = "windowHeight";

    /// <summary>Every settings key: these survive erasing the saved progress.</summary>
    public static IEnumerable<string> All()
    {
        yield return MusicVolume;
        yield return EffectsVolume;
        yield return Fullscreen;
        yield return FrameCap;
        yield return VerticalSync;
        yield return FrameCounter;
        yield return ReducedMotion;
        foreach (var action in KeyBindings.Actions) yield return KeyPrefix + action;
        yield return WindowX;
        yield return WindowY;
        yield return WindowWidth;
        yield return WindowHeight;
    }
}
