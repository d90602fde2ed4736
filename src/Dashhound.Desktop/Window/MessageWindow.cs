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

    public static void Show(string message, int? maxFrames = null)
    {
        UiFont.BeginLoading();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(540, 260, GameWindow.Title);
        if (!Raylib.IsWindowReady()) return;
        try
        {
            Raylib.SetTargetFPS(30);
            using var font = new UiFont();
            double until = Raylib.GetTime() + ShownSeconds;
            for (int frame = 0; !Raylib.WindowShouldClose() && Raylib.GetTime() < until; frame++)
            {
                if (maxFrames is int n && frame >= n) break;
                if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)) break;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(247, 205, 160, 255));
                var lines = PlayerNotices.Wrap(font, message, 22f, 540 - 60);
                for (int i = 0; i < lines.Count; i++)
                    font.DrawLine(lines[i], new System.Numerics.Vector2(30, 30 + i * 27f), 22f, true, new Color(40, 30, 30, 255));
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
