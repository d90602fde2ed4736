using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Tests.Support;

namespace Dashhound.Desktop.Tests.Platform;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_second_taker_of_the_folder_is_refused_with_the_holders_process_until_it_lets_go()
    {
        using var temp = new TempFolder();
        var first = DataFolderLock.TryTake(temp.Path, out var none);
        Assert.NotNull(first);
        Assert.Null(none);

        // The kernel's lock belongs to the open file, so a second open in this process is refused as another process is.
        Assert.Null(DataFolderLock.TryTake(temp.Path, out var refusal));
        Assert.Contains("already running", refusal);
        Assert.Contains(temp.Path, refusal);
        Assert.Contains($"process {Environment.ProcessId}", refusal);

        first!.Dispose();
        // Other tests of this process start child programs; a child between its fork and its exec holds a copy of
        // every descriptor, the lock's too, for an instant. Give such a copy a moment to go.
        DataFolderLock? again = null;
        var until = DateTime.UtcNow.AddSeconds(3);
        while ((again = DataFolderLock.TryTake(temp.Path, out _)) == null && DateTime.UtcNow < until) Thread.Sleep(20);
        using (again) Assert.NotNull(again);
    }

    [SkippableFact]
    public void A_read_only_folder_is_still_locked_against_a_second_copy()
    {
        using var temp = new TempFolder();
        using var readOnly = ReadOnlyPath.Make(temp.Path);
        Skip.If(readOnly == null, ReadOnlyPath.SkipReason);
        using var first = DataFolderLock.TryTake(temp.Path, out _);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryTake(temp.Path, out var refusal));
        Assert.Contains("already running", refusal);
    }
}

[Collection(DebugLogCollection.Name)]
public sealed class LogAppendTests
{
    [Fact]
    public void Lines_from_two_writers_on_one_log_land_whole()
    {
        using var temp = new TempFolder();
        var a = LogFile.TryOpen(temp.Path, out _)!;
        var b = LogFile.TryOpen(temp.Path, out _)!;
        try
        {
            var long1 = new string('a', 3000);
            var long2 = new string('b', 3000);
            Parallel.Invoke(
                () => { for (int i = 0; i < 400; i++) a.Write(long1); },
                () => { for (int i = 0; i < 400; i++) b.Write(long2); });
        }
        finally
        {
            a.Dispose();
            b.Dispose();
        }
        var lines = File.ReadAllLines(temp.File(LogFile.FileName));
        Assert.Equal(800, lines.Length);
        Assert.All(lines, l => Assert.True(l.EndsWith(" " + new string(l[^1], 3000)) && l.Length == 24 + 3000, l[..Math.Min(60, l.Length)]));
    }
}
