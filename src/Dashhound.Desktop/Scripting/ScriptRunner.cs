using System.Numerics;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Desktop.Scripting;

/// <summary>
/// Replays a script into a world's input, between frames. Waits count the clock's real seconds (which a
/// fixed step makes exact, and which a paused game does not stop) or frames. A key tap and a swipe span
/// frames: the press is seen in one frame and the release in a later one, as a player's would be.
/// </summary>
public sealed class ScriptRunner
{
    const double Epsilon = 1e-6;

    readonly IReadOnlyList<ScriptStep> steps;
    readonly List<string> screenshots = new();
    int index;
    bool stepStarted;
    double startedAt;
    double waitUntil;
    int framesLeft;
    bool swipeReleased;

    public ScriptRunner(IReadOnlyList<ScriptStep> steps) { this.steps = steps; }

    public bool Finished => index >= steps.Count;
    public bool QuitRequested { get; private set; }
    /// <summary>Files to save once the coming frame is drawn; the host empties the list.</summary>
    public List<string> PendingScreenshots => screenshots;

    /// <summary>Queues this frame's input; call before the world steps.</summary>
    public void BeforeFrame(World world)
    {
        double now = world.Clock.unscaledTime;
        var input = world.Input;
        while (!QuitRequested && index < steps.Count)
        {
            var step = steps[index];
            bool firstFrame = !stepStarted;
            if (firstFrame) { stepStarted = true; startedAt = now; }
            if (!Run(step, firstFrame, now, input)) return;
            index++;
            stepStarted = false;
        }
    }

    /// <summary>Carries a step forward; true once it is done and the next may run in the same frame.</summary>
    bool Run(in ScriptStep step, bool firstFrame, double now, InputState input)
    {
        switch (step.Action)
        {
            case ScriptAction.Wait:
                if (firstFrame) waitUntil = now + step.Seconds;
                return now + Epsilon >= waitUntil;
            case ScriptAction.WaitFrames:
                if (firstFrame) framesLeft = step.Frames;
                if (framesLeft == 0) return true;
                framesLeft--;
                return false;
            case ScriptAction.Down:
                input.QueuePointerDown(ToScreen(step.X, step.Y, input));
                return true;
            case ScriptAction.Move:
                input.QueuePointerMove(ToScreen(step.X, step.Y, input));
                return true;
            case ScriptAction.Up:
                input.QueuePointerUp(ToScreen(step.X, step.Y, input));
                return true;
            case ScriptAction.Swipe:
                return Swipe(step, firstFrame, now, input);
            case ScriptAction.Key:
                // Down now; up in the next frame, which then moves on.
                if (firstFrame) { input.QueueKeyDown(step.Key); return false; }
                input.QueueKeyUp(step.Key);
                return true;
            case ScriptAction.KeyDown:
                input.QueueKeyDown(step.Key);
                return true;
            case ScriptAction.KeyUp:
                input.QueueKeyUp(step.Key);
                return true;
            case ScriptAction.Screenshot:
                screenshots.Add(step.Path!);
                return true;
            case ScriptAction.Quit:
                QuitRequested = true;
                return true;
            default:
                return true;
        }
    }

    bool Swipe(in ScriptStep step, bool firstFrame, double now, InputState input)
    {
        // The frame after the release belongs to the swipe too, so a following press is never in the release's frame.
        if (swipeReleased) { swipeReleased = false; return true; }
        if (firstFrame)
        {
            var start = ToScreen(step.X, step.Y, input);
            input.QueuePointerMove(start);
            input.QueuePointerDown(start);
            return false;
        }
        float t = (float)Math.Min(1.0, (now - startedAt) / step.Seconds);
        var at = ToScreen(step.X + (step.X2 - step.X) * t, step.Y + (step.Y2 - step.Y) * t, input);
        input.QueuePointerMove(at);
        if (t < 1f - Epsilon) return false;
        input.QueuePointerUp(at);
        swipeReleased = true;
        return false;
    }

    static Vector2 ToScreen(float x, float y, InputState input) =>
        UiScreen.ReferenceToPixel(new Vector2(x, y), input.ScreenWidth, input.ScreenHeight);
}
