using System.Diagnostics;

namespace Dashhound.Desktop.Window;

/// <summary>A short line at the foot of the picture after F12, for a few seconds.</summary>
internal sealed class ShotNotice
{
    public const double Seconds = 2.5;

    string text = "";
    long shownAt;

    public void Show(string line)
    {
        text = line;
        shownAt = Stopwatch.GetTimestamp();
    }

    /// <summary>The line while it is to be seen, else null.</summary>
    public string? Current => text.Length > 0 && Stopwatch.GetElapsedTime(shownAt).TotalSeconds < Seconds ? text : null;
}
