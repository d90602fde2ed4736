using Dashhound.Desktop.Rendering;
using Raylib_cs;

namespace Dashhound.Desktop.Window;

/// <summary>
/// A small window that says one thing and goes: for the program that is not going to start (another copy
/// holds the saved data), so a player who started it from a desktop menu sees why nothing else opened.
/// Closes on a key, a click, the window's close button or after a few seconds.
/// </summary>
public static class MessageWindow
{
    public const float ShownSeconds = 6f;

    /// <param name="screenshot">Where to save the message's picture as it closes (for captures and tests).</param>
    public static void Show(string message, int? maxFrames = null, string? screenshot = null)
    {
        UiFont.BeginLoading();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Unfocused: the copy that is playing keeps the keyboard, so its run does not pause for this message.
        Raylib.SetConfigFlags(ConfigFlags.UnfocusedWindow);
        Raylib.InitWindow(540, 260, GameWindow.Title);
        if (!Raylib.IsWindowReady()) return;
        try
        {
            Raylib.SetTargetFPS(30);
            using var font = new UiFont();
            double until = Raylib.GetTime() + ShownSeconds;
            for (int frame = 0; !Raylib.WindowShouldClose() && Raylib.GetTime() < until; frame++)
            {
                bool last = maxFrames is int n && frame >= n - 1;
                if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)) break;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(247, 205, 160, 255));
                var lines = PlayerNotices.Wrap(font, message, 22f, 540 - 60);
                for (int i = 0; i < lines.Count; i++)
                    font.DrawLine(lines[i], new System.Numerics.Vector2(30, 30 + i * 27f), 22f, true, new Color(40, 30, 30, 255));
                if (last && screenshot != null && ScreenCapture.Save(screenshot) is string problem)
                    Console.Error.WriteLine($"The screenshot {screenshot} was not saved: {problem}.");
                Raylib.EndDrawing();
                if (last) break;
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
