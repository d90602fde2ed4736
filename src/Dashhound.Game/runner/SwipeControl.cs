using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Runner;

/// <summary>
/// Turns one press and release of the primary pointer into one steering move. Only listens while a run
/// is on screen and being played. Downward swipes are deliberately lopsided: a drag leaning left by
/// 22.5 to 45 degrees from straight down is ignored, while one leaning right is still a slide.
/// </summary>
public sealed class SwipeControl : Behaviour
{
    /// <summary>Swipes are read before the dog moves, so a swipe ending in a frame moves it in that frame.</summary>
    public override int UpdateOrder => ExecutionOrder.Input;

    /// <summary>Below this many pixels a release is a tap, not a swipe.</summary>
    public const float MinSwipePixels = 20f;
    /// <summary>Presses shorter than this are not counted towards a double tap.</summary>
    public const float MinTapSeconds = 0.021f;

    public float touchStartingTime, touchEndingTime, timeOfSwipe;
    public Vector2 touchStartingPos, touchEndingPos;
    public int TapCount;
    /// <summary>The longest gap, in seconds, between the two taps of a double tap.</summary>
    public float MaxDubbleTapTime = 0.5f;
    float lastTapTime = float.NegativeInfinity;

    /// <summary>Both steering inputs (swipes and keys) answer only on the run screen during play.</summary>
    public static bool RunAcceptsMoves()
    {
        var gm = GameManager.Instance;
        return gm != null && gm.currentState == GameManager.GameState.HUDController && Game.gameState == Game.GameState.Playing;
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.currentState != GameManager.GameState.HUDController) return;
        if (Input.GetMouseButtonDown(0)) Press();
        else if (Input.GetMouseButtonUp(0)) Release();
    }

    void Press()
    {
        if (Game.gameState != Game.GameState.Playing) return;
        touchStartingTime = Time.time;
        touchStartingPos = Input.mousePosition;
    }

    void Release()
    {
        if (Game.gameState != Game.GameState.Playing) return;
        touchEndingPos = Input.mousePosition;
        touchEndingTime = Time.time;
        timeOfSwipe = touchEndingTime - touchStartingTime;

        // The count rises before the distance test, so a tap followed by a swipe is also a double tap.
        // Two taps far apart are not a double tap: a stray tap long before a swipe would otherwise spend a ride.
        if (timeOfSwipe >= MinTapSeconds)
        {
            if (TapCount > 0 && touchEndingTime - lastTapTime > MaxDubbleTapTime) TapCount = 0;
            TapCount++;
            lastTapTime = touchEndingTime;
        }
        var power = PlayerPowerManager.instance;
        if (TapCount > 1 && (power == null || !power.isUnicornRunPower))
        {
            TapCount = 0;
            GameManager.Instance?.UnicornActiveOnDoubleTap();
        }

        if (Vector2.Distance(touchStartingPos, touchEndingPos) < MinSwipePixels) return;
        TapCount = 0;
        var direction = Classify(touchStartingPos, touchEndingPos, out float angle);
        if (direction is SwipeDirection d)
        {
            DebugLog.Log(d.ToString());
            Dispatch(d);
        }
        else DebugLog.Log(angle.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The move a drag from <paramref name="start"/> to <paramref name="end"/> means (screen Y grows
    /// upwards), or null in the dead zone below the left diagonal. <paramref name="angle"/> is the angle in
    /// degrees between the drag and the left-pointing axis.
    /// </summary>
    public static SwipeDirection? Classify(Vector2 start, Vector2 end, out float angle)
    {
        var v = end - start;
        float length = v.Length();
        angle = length < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector2.Dot(v, new Vector2(-1f, 0f)) / length, -1f, 1f)) * 57.29578f;
        if (angle < 45f) return SwipeDirection.Left;
        if (angle >= 135f) return SwipeDirection.Right;
        if (end.Y > start.Y) return SwipeDirection.Up;
        return angle >= 67.5f ? SwipeDirection.Down : null;
    }

    /// <summary>Hands a move to the player.</summary>
    public static void Dispatch(SwipeDirection direction)
    {
        var player = PlayerScript.instance;
        if (player == null) return;
        switch (direction)
        {
            case SwipeDirection.Up: player.UpSwiped(); break;
            case SwipeDirection.Left: player.LeftSwiped(); break;
            case SwipeDirection.Right: player.RightSwiped(); break;
            case SwipeDirection.Down: player.DownSwiped(); break;
        }
    }
}
