namespace Dashhound.Desktop.Window;

/// <summary>The game's picture inside the window, in render pixels from the window's top-left.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    /// <summary>The largest centred 9:16 rectangle that fits; the rest of the window is black bars.</summary>
    public static Viewport Letterbox(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Viewport(0, 0, 0, 0);
        int width, height;
        if ((long)windowWidth * 16 > (long)windowHeight * 9)
        {
            height = windowHeight;
            width = Math.Max(1, (int)Math.Round(windowHeight * 9.0 / 16.0));
        }
        else
        {
            width = windowWidth;
            height = Math.Max(1, (int)Math.Round(windowWidth * 16.0 / 9.0));
        }
        width = Math.Min(width, windowWidth);
        height = Math.Min(height, windowHeight);
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(float windowX, float windowY) =>
        windowX >= X && windowY >= Y && windowX < X + Width && windowY < Y + Height;
}
