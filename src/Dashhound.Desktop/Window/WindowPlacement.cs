using Dashhound.Engine.Storage;
using Dashhound.Game;

namespace Dashhound.Desktop.Window;

/// <summary>Where and how big the window was, in screen pixels.</summary>
public readonly record struct WindowRect(int X, int Y, int Width, int Height);

/// <summary>
/// The window's place across launches: saved in the store when it changes, and used at the next start
/// only if it still fits the screen (a smaller monitor, a changed resolution), else the default size.
/// </summary>
public static class WindowPlacement
{
    public const int MinWidth = 90, MinHeight = 160;

    public static WindowRect? Saved(IKeyValueStore store)
    {
        if (!store.HasKey(SaveKeys.WindowWidth) || !store.HasKey(SaveKeys.WindowHeight)) return null;
        return new WindowRect(store.GetInt(SaveKeys.WindowX, 0), store.GetInt(SaveKeys.WindowY, 0),
            store.GetInt(SaveKeys.WindowWidth, 0), store.GetInt(SaveKeys.WindowHeight, 0));
    }

    public static void Save(IKeyValueStore store, WindowRect r)
    {
        if (Saved(store) == r) return;
        store.SetInt(SaveKeys.WindowX, r.X);
        store.SetInt(SaveKeys.WindowY, r.Y);
        store.SetInt(SaveKeys.WindowWidth, r.Width);
        store.SetInt(SaveKeys.WindowHeight, r.Height);
    }

    /// <summary>
    /// The saved place if its size fits a screen of <paramref name="screenWidth"/> x <paramref name="screenHeight"/>;
    /// a window that fits but lies partly off the screen is moved back on it. Null: use the default size.
    /// </summary>
    public static WindowRect? Fitting(WindowRect? saved, int screenWidth, int screenHeight)
    {
        if (saved is not WindowRect r || screenWidth <= 0 || screenHeight <= 0) return null;
        if (r.Width < MinWidth || r.Height < MinHeight || r.Width > screenWidth || r.Height > screenHeight) return null;
        int x = Math.Clamp(r.X, 0, screenWidth - r.Width);
        int y = Math.Clamp(r.Y, 0, screenHeight - r.Height);
        return r with { X = x, Y = y };
    }
}
