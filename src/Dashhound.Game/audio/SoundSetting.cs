using Dashhound.Engine.Core;

namespace Dashhound.Game.Audio;

/// <summary>
/// The player's sound switch. Sound off silences every source, effects and music alike, and the switch
/// is read from the saved setting whenever a volume is needed: a change on the home screen holds from
/// the next sound on, in a run of the same scene as much as after a reload. The sources' own mute flags
/// (the home screen's and a run start's) stay as they are for the screens that set them.
/// </summary>
public static class SoundSetting
{
    public const string On = "True", Off = "False";

    public static bool IsOn(World world) => world.Store.GetString(SaveKeys.IsSoundOn, On) != Off;

    /// <summary>Makes the world's mixer follow the setting; every scene with sound calls it.</summary>
    public static void Follow(World world) => world.Audio.silenced ??= () => !IsOn(world);
}
