using System.Globalization;
using System.Text;

namespace Dashhound.Desktop.Window;

/// <summary>
/// The steps of a start, stamped as they finish and written as one log line with the first frame, so a slow
/// start says which step was slow. Stamping is a clock read into a fixed table: it costs the start nothing.
/// </summary>
internal static class StartupTimeline
{
    const int Capacity = 24;
    static readonly (string Step, long Ticks)[] marks = new (string, long)[Capacity];
    static int count;

    public static void Mark(string step)
    {
        int at = Interlocked.Increment(ref count) - 1;
        if (at < Capacity) marks[at] = (step, DateTime.UtcNow.Ticks);
    }

    /// <summary>"step 80, step 130, ..." in milliseconds after <paramref name="processStartUtc"/>.</summary>
    public static string Describe(DateTime processStartUtc)
    {
        var b = new StringBuilder();
        int n = Math.Min(Volatile.Read(ref count), Capacity);
        for (int i = 0; i < n; i++)
        {
            if (i > 0) b.Append(", ");
            var ms = (marks[i].Ticks - processStartUtc.Ticks) / (double)TimeSpan.TicksPerMillisecond;
            b.Append(marks[i].Step).Append(' ').Append(ms.ToString("F0", CultureInfo.InvariantCulture));
        }
        return b.ToString();
    }
}
