/*
 * Checks that DebugLog stores interpolated lines with the text plain interpolation gives, and that
 * logging allocates nothing once warm. The log is shared with other tests, so the first test finds
 * its lines by a unique id, and the second measures only its own thread.
 */
using System.Globalization;
using Dashhound.Engine.Diagnostics;

namespace Dashhound.Engine.Tests.Diagnostics;

public sealed class DebugLogTests
{
    enum Kind { Rewarded }

    [Fact]
    public void Interpolated_lines_read_as_the_same_string_would_and_warnings_and_errors_carry_their_prefix()
    {
        // Other tests log at the same time: each line here is unique to this test.
        int coins = 1250;
        float angle = 12.345f;
        string? none = null;
        string id = Guid.NewGuid().ToString("N");
        // Ordinary interpolation gives the reference: 1250 becomes "[  1250]" and "[1250  ]", and
        // null becomes "[]".
        var expected = new[]
        {
            $"{id} Wallet: banked {coins} coins",
            $"{id} at {angle:0.0} degrees, [{coins,6}] [{coins,-6}] {Kind.Rewarded} [{none}] {new string('x', 600)}",
            "warning: " + $"{id} No character {3}; running with character 0.",
            "error: " + id + " plain",
        };
        DebugLog.Log($"{id} Wallet: banked {coins} coins");
        DebugLog.Log($"{id} at {angle:0.0} degrees, [{coins,6}] [{coins,-6}] {Kind.Rewarded} [{none}] {new string('x', 600)}");
        DebugLog.Warning($"{id} No character {3}; running with character 0.");
        DebugLog.Error(id + " plain");

        var mine = DebugLog.Recent().Where(l => l.Contains(id)).ToArray();
        Assert.Equal(expected, mine);
        Assert.True(DebugLog.Contains(expected[0]));
        Assert.False(DebugLog.Contains(expected[0] + "!"));
        // Looks at the expected text: 12.345 rounds to 12.3, with the culture's decimal separator
        // turned into a point first.
        Assert.Contains("12.3 degrees", expected[1].Replace(CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator, "."));
    }

    [Fact]
    public void A_line_logged_during_play_allocates_nothing()
    {
        // Lets one-off set-up allocate before the counter is read.
        DebugLog.Log($"warming {0}");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            DebugLog.Log($"Wallet: banked {i} coins of the run");
            DebugLog.Warning("a constant warning");
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
