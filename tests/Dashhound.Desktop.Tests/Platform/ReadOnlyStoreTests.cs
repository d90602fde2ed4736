using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Tests.Support;
using Dashhound.Engine.Storage;

namespace Dashhound.Desktop.Tests.Platform;

/// <summary>Saved data that can be read but not written is the player's progress: played with, never set aside.</summary>
[Collection(DebugLogCollection.Name)]
public sealed class ReadOnlyStoreTests
{
    public static TheoryData<string, bool> Cases => new()
    {
        { "file", false }, { "folder", false },
        // A session killed mid-write leaves its log beside the file: what the log holds is read too. (In a
        // read-only folder whose files are all there and writable, the store simply saves: nothing must be created.)
        { "file", true },
    };

    [SkippableTheory, MemberData(nameof(Cases))]
    public void A_store_that_cannot_be_written_opens_with_its_data_says_why_and_stays_as_it_was(string what, bool logLeftBehind)
    {
        using var temp = new TempFolder();
        var path = temp.File(SavedData.FileName);
        var writer = new SqliteKeyValueStore(path);
        writer.SetInt("coins", 777);
        writer.SetString("issoundon", "False");
        if (logLeftBehind)
        {
            writer.SetInt("coins", 778);
            // Keep the log: copy the files as a killed session leaves them, before the clean close folds it in.
            foreach (var suffix in new[] { "", "-wal", "-shm" }) File.Copy(path + suffix, path + suffix + ".kept");
        }
        writer.Dispose();
        if (logLeftBehind)
            foreach (var suffix in new[] { "", "-wal", "-shm" }) File.Move(path + suffix + ".kept", path + suffix, overwrite: true);
        var before = Snapshot(temp.Path);

        using (var readOnly = ReadOnlyPath.Make(what == "file" ? path : temp.Path))
        {
            Skip.If(readOnly == null, ReadOnlyPath.SkipReason);
            var (store, problem) = SavedData.Open(temp.Path);
            using (store)
            {
                Assert.False(store.IsDurable);
                Assert.True(store.IsReadOnly);
                Assert.Equal(logLeftBehind ? 778 : 777, store.GetInt("coins"));
                Assert.Equal("False", store.GetString("issoundon"));
                Assert.Contains("Progress cannot be saved", problem);
                Assert.Contains(what == "file" ? "is read-only" : $"data folder {temp.Path} is read-only", problem);
                // Play goes on in memory, without a report per write.
                store.SetInt("coins", 800);
                Assert.Equal(800, store.GetInt("coins"));
                Assert.Null(store.WriteProblem);
            }
        }
        Assert.Empty(Directory.GetFiles(temp.Path, "*.corrupt-*"));
        Assert.Equal(before[SavedData.FileName], Snapshot(temp.Path)[SavedData.FileName]);
    }

    static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFiles(folder).ToDictionary(Path.GetFileName, f => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))))!;
}
