using System.Diagnostics;
using System.Numerics;
using Dashhound.Desktop.Rendering;
using Raylib_cs;

namespace Dashhound.Desktop.Window;

/// <summary>
/// Short messages from the program itself, drawn over the game at the bottom of the picture for a few
/// seconds: saved data that cannot be written, an address the desktop could not open. Anything may add
/// one, from any thread; the window draws them on top of every frame.
/// </summary>
public static class PlayerNotices
{
    public const double DefaultSeconds = 10;
    const int MostShown = 2;

    /// <summary>A click or a key takes the messages away once they have been up this long.</summary>
    public const double ReadSeconds = 2;

    sealed record Notice(string Text, long Shown, long Until)
    {
        /// <summary>Text to put on the clipboard from the window's thread, once.</summary>
        public string? Clipboard;
        /// <summary>The text wrapped for the panel, and the size and width it was wrapped for (the window's thread only).</summary>
        public List<string>? Lines;
        public float LinesSize, LinesWidth;
    }

    static readonly object gate = new();
    static readonly List<Notice> notices = new();
    // The notices being drawn this frame, copied out under the lock (the window's thread only).
    static readonly Notice[] drawn = new Notice[MostShown];

    /// <param name="clipboard">Also put this on the clipboard (an address the player may paste into a browser).</param>
    public static void Show(string text, double seconds = DefaultSeconds, string? clipboard = null)
    {
        long now = Stopwatch.GetTimestamp();
        lock (gate)
        {
            notices.RemoveAll(n => n.Text == text);
            notices.Add(new Notice(text, now, now + (long)(seconds * Stopwatch.Frequency)) { Clipboard = clipboard });
        }
    }

    /// <summary>The window library's clipboard belongs to its thread, so copies asked for elsewhere are made here.</summary>
    static void CopyAsked()
    {
        string? text = null;
        lock (gate)
        {
            foreach (var n in notices)
                if (n.Clipboard != null) { text = n.Clipboard; n.Clipboard = null; }
        }
        if (text != null) Raylib.SetClipboardText(text);
    }

    /// <summary>The player pressed something: messages that had time to be read make way for the screen below.</summary>
    public static void Dismiss()
    {
        long readBy = Stopwatch.GetTimestamp() - (long)(ReadSeconds * Stopwatch.Frequency);
        lock (gate)
            for (int i = notices.Count - 1; i >= 0; i--)
                if (notices[i].Shown <= readBy) notices.RemoveAt(i);
    }

    /// <summary>The messages on screen now, oldest first (for tests and the drawing).</summary>
    public static IReadOnlyList<string> Current
    {
        get
        {
            long now = Stopwatch.GetTimestamp();
            lock (gate)
            {
                notices.RemoveAll(n => n.Until <= now);
                return notices.Skip(Math.Max(0, notices.Count - MostShown)).Select(n => n.Text).ToList();
            }
        }
    }

    internal static void Clear()
    {
        lock (gate) notices.Clear();
    }

    /// <summary>Each message in a dark rounded panel above the bottom edge, wrapped to the picture's width.</summary>
    internal static void Draw(UiFont font, Viewport viewport)
    {
        CopyAsked();
        // Drawn every frame while shown: nothing here may allocate but the wrapping of a new message.
        int count = 0;
        lock (gate)
        {
            if (notices.Count == 0) return;
            long now = Stopwatch.GetTimestamp();
            for (int i = notices.Count - 1; i >= 0; i--)
                if (notices[i].Until <= now) notices.RemoveAt(i);
            for (int i = Math.Max(0, notices.Count - MostShown); i < notices.Count; i++) drawn[count++] = notices[i];
        }
        if (count == 0 || viewport.IsEmpty) return;
        float size = MathF.Max(12f, viewport.Width / 30f);
        float pad = size * 0.6f;
        float bottom = viewport.Y + viewport.Height - size;
        for (int i = count - 1; i >= 0; i--)
        {
            var notice = drawn[i];
            drawn[i] = null!;
            float width = viewport.Width - 4 * pad;
            if (notice.Lines == null || notice.LinesSize != size || notice.LinesWidth != width)
            {
                notice.Lines = Wrap(font, notice.Text, size, width);
                notice.LinesSize = size;
                notice.LinesWidth = width;
            }
            var lines = notice.Lines;
            float height = lines.Count * size * 1.2f + 2 * pad;
            var panel = new Rectangle(viewport.X + pad, bottom - height, viewport.Width - 2 * pad, height);
            Raylib.DrawRectangleRounded(panel, 0.25f, 8, new Color(20, 24, 38, 225));
            for (int l = 0; l < lines.Count; l++)
                font.DrawLine(lines[l], new Vector2(panel.X + pad, panel.Y + pad + l * size * 1.2f), size, true, Color.White);
            bottom -= height + pad * 0.5f;
        }
    }

    internal static List<string> Wrap(UiFont font, string text, float size, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var whole in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        foreach (var word in Pieces(font, whole, size, width))
        {
            var tried = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && font.MeasureLine(tried, size, true) > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = tried;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    /// <summary>A word wider than the line (a long address) in pieces that fit, so no text runs off the panel.</summary>
    static IEnumerable<string> Pieces(UiFont font, string word, float size, float width)
    {
        int start = 0;
        while (start < word.Length)
        {
            int end = word.Length;
            while (end > start + 1 && font.MeasureLine(word.AsSpan(start, end - start), size, true) > width) end--;
            yield return word[start..end];
            start = end;
        }
    }
}
