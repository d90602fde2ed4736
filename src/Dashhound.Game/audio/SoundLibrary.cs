/*
 * Declares the game's sound clips as static fields, each pairing a name and length with a callback
 * that synthesizes its samples. Effect, Loop and Music are the three ways to make one: the first
 * two allocate a buffer, let a recipe fill it and normalize it, while Music hands a Song to the
 * sequencer. The fields are initialized in textual order and All copies their values, so a clip
 * declared below All would enter it as null. A new clip also has to be added to All by hand, and
 * to IsLoop if it repeats.
 */
using Dashhound.Engine.Audio;
using Dashhound.Game.Audio.Synth;

namespace Dashhound.Game.Audio;

/// <summary>
/// Every clip the game plays, each a recipe that runs the first time the clip is heard. Creating the
/// library builds no samples, so it costs nothing at start; the clips are immutable and shared by every scene.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// Half this rate, 11025 Hz, is the highest frequency a clip can hold; a recipe tone above it
    /// would alias.
    /// </summary>
    public const int SampleRate = 22050;

    static AudioClip Effect(string name, float seconds, Action<float[], int> recipe, float peak = 0.85f) =>
        new(name, seconds, sr =>
        {
            // 0.4 s at 22050 gives 8820 samples. An exact half rounds to the even count, so the
            // 0.05 s tick, at 1102.5, gets 1102.
            var b = new float[(int)MathF.Round(seconds * sr)];
            recipe(b, sr);
            // The return value is dropped here, so this relies on Normalize changing the buffer in
            // place. The fade comes after it, so the level is set from the unfaded samples.
            SynthKit.Normalize(b, peak);
            SynthKit.FadeEdges(b, sr);
            return b;
        }, SampleRate);

    /// <summary>Loops skip the edge fades: their last sample runs straight into the first.</summary>
    static AudioClip Loop(string name, float seconds, Action<float[], int> recipe, float peak = 0.8f) =>
        new(name, seconds, sr =>
        {
            var b = new float[(int)MathF.Round(seconds * sr)];
            recipe(b, sr);
            return SynthKit.Normalize(b, peak);
        }, SampleRate);

    /// <summary>
    /// The song is written at once, during static initialization, because the clip needs its name
    /// and length; only the rendering waits in the callback.
    /// </summary>
    static AudioClip Music(Func<Song> write)
    {
        var song = write();
        return new AudioClip(song.Name + " music", song.LengthSeconds, sr => MusicSequencer.Render(song, sr), SampleRate);
    }

    /// <summary>
    /// Half a second is 11025 samples, and the steps must be spaced to stay even across the wrap.
    /// </summary>
    public static readonly AudioClip Footsteps = Loop("footsteps", 0.5f, SfxRecipes.Footsteps, 0.6f);
    public static readonly AudioClip Jump = Effect("jump", 0.4f, SfxRecipes.Jump);
    public static readonly AudioClip LaneChange = Effect("lane change", 0.22f, SfxRecipes.LaneChange, 0.7f);
    public static readonly AudioClip Skid = Effect("skid", 0.55f, SfxRecipes.Skid, 0.75f);
    public static readonly AudioClip Coin = Effect("coin", 0.4f, SfxRecipes.Coin, 0.7f);
    public static readonly AudioClip CoinBag = Effect("coin bag", 0.8f, SfxRecipes.CoinBag, 0.75f);
    public static readonly AudioClip Crash = Effect("crash", 0.8f, SfxRecipes.Crash, 0.95f);
    public static readonly AudioClip Landing = Effect("landing", 0.3f, SfxRecipes.Landing, 0.8f);
    public static readonly AudioClip Kick = Effect("kick", 0.3f, SfxRecipes.Kick);
    public static readonly AudioClip ChestOpen = Effect("chest open", 1.0f, SfxRecipes.ChestOpen);
    public static readonly AudioClip PowerUp = Effect("power-up", 0.6f, SfxRecipes.PowerUp, 0.8f);
    public static readonly AudioClip Shield = Effect("shield", 0.7f, SfxRecipes.Shield, 0.7f);
    public static readonly AudioClip ButtonClick = Effect("button click", 0.08f, SfxRecipes.ButtonClick, 0.6f);
    public static readonly AudioClip Tick = Effect("tick", 0.05f, SfxRecipes.Tick, 0.5f);
    public static readonly AudioClip HighScore = Effect("high score", 1.3f, SfxRecipes.HighScore, 0.8f);
    public static readonly AudioClip GameOver = Effect("game over", 1.8f, SfxRecipes.GameOver, 0.8f);
    public static readonly AudioClip Flying = Loop("jetpack", 1.0f, SfxRecipes.Flying, 0.5f);
    public static readonly AudioClip Falling = Effect("falling", 1.0f, SfxRecipes.Falling, 0.6f);
    public static readonly AudioClip WaterFall = Loop("water", 1.5f, SfxRecipes.WaterFall, 0.5f);

    /// <summary>
    /// Music clips count as loops in IsLoop, though they are not built by Loop.
    /// </summary>
    public static readonly AudioClip MenuMusic = Music(GameSongs.Menu);
    public static readonly AudioClip RunMusic = Music(GameSongs.Run);
    public static readonly AudioClip TownMusic = Music(GameSongs.Town);

    /// <summary>Every clip, for tests and for warming the cache ahead of play.</summary>
    public static IReadOnlyList<AudioClip> All { get; } = new[]
    {
        Footsteps, Jump, LaneChange, Skid, Coin, CoinBag, Crash, Landing, Kick, ChestOpen, PowerUp, Shield,
        ButtonClick, Tick, HighScore, GameOver, Flying, Falling, WaterFall, MenuMusic, RunMusic, TownMusic,
    };

    /// <summary>Clips meant to repeat (their sources loop).</summary>
    public static bool IsLoop(AudioClip clip) =>
        clip == Footsteps || clip == Flying || clip == WaterFall || clip == MenuMusic || clip == RunMusic || clip == TownMusic;
}
