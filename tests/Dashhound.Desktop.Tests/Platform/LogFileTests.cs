/*
 * Opens a log in a temporary folder through LogFile.TryOpen and checks the lines that reach disk,
 * or the problem text when opening fails. The log listens on the process-wide DebugLog sinks, so
 * the class belongs to the collection defined at the end, which is not run in parallel. Assertions
 * search for particular lines because other logging may land in the same file.
 */
using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Tests.Support;
using Dashhound.Engine.Diagnostics;

namespace Dashhound.Desktop.Tests.Platform;

[Collection(DebugLogCollection.Name)]
public sealed class LogFileTests
{
    [Fact]
    public void Debug_lines_reach_the_file_until_it_is_closed_and_a_big_old_log_is_kept_aside()
    {
        using var temp = new TempFolder();
        var path = temp.File(LogFile.FileName);
        // Ten characters over 1 MiB (1,048,576 + 10), which is big enough for opening to move the
        // old log to the ".1" name checked below.
        File.WriteAllText(path, new string('x', (1 << 20) + 10));

        var log = LogFile.TryOpen(temp.Path, out var problem);
        Assert.Null(problem);
        DebugLog.Log("coins saved");
        DebugLog.LogMeasure("60.0 frames per second".AsSpan());
        log!.Dispose();
        DebugLog.Log("after closing");
        DebugLog.LogMeasure("measured after closing".AsSpan());

        Assert.True(File.Exists(path + ".1"));
        // Other tests may log at the same time; what matters is this line, stamped, and nothing after closing.
        var lines = File.ReadAllLines(path);
        // The ending is tested before the slice, so a short unrelated line is passed over and does
        // not throw. The first 23 characters must parse as a date and time.
        Assert.Contains(lines, l => l.EndsWith(" coins saved") && DateTime.TryParse(l[..23], out _));
        Assert.Contains(lines, l => l.EndsWith(" 60.0 frames per second") && DateTime.TryParse(l[..23], out _));
        // This one ending covers both late texts, "after closing" and "measured after closing".
        Assert.DoesNotContain(lines, l => l.EndsWith("after closing"));
        Assert.Null(DebugLog.LineSink);
        Assert.Null(DebugLog.MeasureSink);
    }

    [Fact]
    public void A_line_is_written_whole_whatever_its_length_and_writing_lines_allocates_nothing()
    {
        using var temp = new TempFolder();
        var log = LogFile.TryOpen(temp.Path, out _, rotate: false)!;
        try
        {
            // The accented letter takes two bytes in UTF-8, so this line is over 10,000 bytes and
            // must still come back as one line.
            string longLine = "stage " + new string('\u00e9', 5000) + " end";
            log.Write(longLine);
            // One write before measuring keeps first-call costs out of the allocation count; with
            // the 100 in the loop it makes the 101 lines expected below.
            log.Write("a line only this test writes");
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) log.Write("a line only this test writes");
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            var lines = File.ReadAllLines(temp.File(LogFile.FileName));
            Assert.Contains(lines, l => l.EndsWith(" " + longLine));
            Assert.Equal(101, lines.Count(l => l.EndsWith(" a line only this test writes")));
        }
        finally { log.Dispose(); }
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_log_is_reported_and_not_thrown()
    {
        using var temp = new TempFolder();
        // A plain file stands where the log's folder would have to be, so no log can be created
        // inside it.
        File.WriteAllText(temp.File("taken"), "");

        var log = LogFile.TryOpen(temp.File("taken"), out var problem);

        Assert.Null(log);
        Assert.Contains("cannot be written", problem);
    }
}

/// <summary>Tests that route the process-wide debug log somewhere run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DebugLogCollection
{
    public const string Name = "debug log";
}
