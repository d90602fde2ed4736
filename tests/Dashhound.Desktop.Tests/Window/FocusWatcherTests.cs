/*
 * Feeds FocusWatcher a series of focus readings and records which events it raises, in order.
 */
using Dashhound.Desktop.Window;

namespace Dashhound.Desktop.Tests.Window;

public sealed class FocusWatcherTests
{
    [Theory]
    [InlineData(new[] { true, true, true }, "")]
    [InlineData(new[] { false, false }, "")]               // started unfocused: nothing was lost
    [InlineData(new[] { true, false, false, true }, "lost gained")]
    [InlineData(new[] { false, true, false }, "gained lost")]
    public void Only_changes_of_focus_are_announced(bool[] readings, string expected)
    {
        var watcher = new FocusWatcher();
        var heard = new List<string>();
        watcher.FocusLost += () => heard.Add("lost");
        watcher.FocusGained += () => heard.Add("gained");

        foreach (var r in readings) watcher.Update(r);

        // The first reading only sets the baseline, and repeats are silent: true, false, false,
        // true gives "lost gained".
        Assert.Equal(expected, string.Join(" ", heard));
        Assert.Equal(readings[^1], watcher.IsFocused);
    }
}
