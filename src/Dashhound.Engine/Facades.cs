/*
 * Gives game code static access to the clock, input, screen size and random generator of the
 * current world. Nothing is cached: members look up World.Current on each use, so the same call
 * follows a change of world. A world must be current before its state is read, because the
 * null-forgiving operator checks nothing at run time.
 */
using System.Numerics;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;

namespace Dashhound.Engine;

/// <summary>Time of the current world.</summary>
public static class Time
{
    static Timing.GameClock C => World.Current!.Clock;
    /// <summary>
    /// Inside a fixed step this yields the fixed step's length, so the same movement code works in
    /// both kinds of update.
    /// </summary>
    public static float deltaTime => C.inFixedStep ? C.fixedDeltaTime : C.deltaTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    public static float time => (float)(C.inFixedStep ? C.fixedTime : C.time);
    public static double timeAsDouble => C.time;
    public static float unscaledTime => (float)C.unscaledTime;
    public static float realtimeSinceStartup => (float)C.unscaledTime;
    public static float fixedDeltaTime => C.fixedDeltaTime;
    public static long frameCount => C.frameCount;
    public static float timeScale { get => C.timeScale; set => C.timeScale = value; }
}

/// <summary>Input of the current world: the primary pointer and keys.</summary>
public static class Input
{
    static InputState S => World.Current!.Input;
    /// <summary>
    /// For a button other than 0 the &amp;&amp; stops early, giving false without touching the
    /// world.
    /// </summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && S.PointerDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerUp;
    public static bool GetMouseButton(int button) => button == 0 && S.PointerHeld;
    public static Vector2 mousePosition => S.PointerPosition;
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    public static bool GetKey(KeyCode key) => S.GetKey(key);
}

/// <summary>Size of the game's screen in pixels.</summary>
public static class Screen
{
    public static int width => World.Current!.Input.ScreenWidth;
    public static int height => World.Current!.Input.ScreenHeight;
}

/// <summary>The seeded global generator of the current world.</summary>
public static class Rand
{
    /// <summary>Uniform in [0, 1).</summary>
    public static float value => World.Current!.Random.Value();
    /// <summary>
    /// Range(0, 3) gives 0, 1 or 2; the empty Range(3, 3) gives 3 without advancing the generator.
    /// </summary>
    public static int Range(int minInclusive, int maxExclusive) => World.Current!.Random.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => World.Current!.Random.Range(min, max);
}
