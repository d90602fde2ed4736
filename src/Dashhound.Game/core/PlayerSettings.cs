using Dashhound.Engine.Core;
using Dashhound.Engine.Storage;

namespace Dashhound.Game;

/// <summary>
/// The player's settings, read from and written to the store at once. Volumes, reduced motion and the
/// keys take effect here, in the game; the window follows the display settings by reading them each frame.
/// </summary>
public sealed class PlayerSettings
{
    /// <summary>The frame caps the settings offer; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = { 30, 60, 120, 144, 0 };
    public const int DefaultFrameCap = 60;

    readonly IKeyValueStore store;

    public PlayerSettings(IKeyValueStore store) { this.store = store; }

    public static PlayerSettings Of(World world) => new(world.Store);

    public float MusicVolume { get => Volume(SaveKeys.MusicVolume); set => store.SetFloat(SaveKeys.MusicVolume, Clamp01(value)); }
    public float EffectsVolume { get => Volume(SaveKeys.EffectsVolume); set => store.SetFloat(SaveKeys.EffectsVolume, Clamp01(value)); }

    public bool Fullscreen { get => Flag(SaveKeys.Fullscreen, false); set => SetFlag(SaveKeys.Fullscreen, value); }
    public bool VerticalSync { get => Flag(SaveKeys.VerticalSync, false); set => SetFlag(SaveKeys.VerticalSync, value); }
    public bool FrameCounter { get => Flag(SaveKeys.FrameCounter, false); set => SetFlag(SaveKeys.FrameCounter, value); }
    public bool ReducedMotion { get => Flag(SaveKeys.ReducedMotion, false); set => SetFlag(SaveKeys.ReducedMotion, value); }

    /// <summary>Frames per second at most, 0 for none; a value not on offer reads as the default.</summary>
    public int FrameCap
    {
        get
        {
            int cap = store.GetInt(SaveKeys.FrameCap, DefaultFrameCap);
            return Array.IndexOf(FrameCaps, cap) >= 0 ? cap : DefaultFrameCap;
        }
        set => store.SetInt(SaveKeys.FrameCap, Array.IndexOf(FrameCaps, value) >= 0 ? value : DefaultFrameCap);
    }

    /// <summary>The next cap on offer after the current one, round the list.</summary>
    public int NextFrameCap() => FrameCaps[(Array.IndexOf(FrameCaps, FrameCap) + 1) % FrameCaps.Length];

    /// <summary>Puts every setting the game itself applies into effect in <paramref name="world"/>.</summary>
    public static void Apply(World world)
    {
        var s = Of(world);
        world.Audio.musicVolume = s.MusicVolume;
        world.Audio.effectsVolume = s.EffectsVolume;
        MotionPreference.Reduced = s.ReducedMotion;
        KeyBindings.Load(world.Store);
    }

    float Volume(string key)
    {
        float v = store.GetFloat(key, 1f);
        return float.IsNaN(v) ? 1f : Clamp01(v);
    }

    static float Clamp01(float v) => float.IsNaN(v) ? 1f : Math.Clamp(v, 0f, 1f);

    bool Flag(string key, bool fallback) => store.HasKey(key) ? store.GetInt(key, 0) != 0 : fallback;
    void SetFlag(string key, bool value) => store.SetInt(key, value ? 1 : 0);
}
