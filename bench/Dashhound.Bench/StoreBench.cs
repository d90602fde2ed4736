using System.Diagnostics;
using Dashhound.Engine.Storage;

namespace Dashhound.Bench;

/// <summary>How long a save takes on the durable store (each write is committed and synced), and opening a full file.</summary>
static class StoreBench
{
    public static void Run(int writes, int savedKeys)
    {
        var folder = Directory.CreateTempSubdirectory("dashhound-bench-").FullName;
        try
        {
            var path = Path.Combine(folder, SqliteKeyValueStore.FileName);
            var samples = new double[writes];
            using (var store = new SqliteKeyValueStore(path))
            {
                if (store.StartupProblem != null) Console.WriteLine("store problem: " + store.StartupProblem);
                for (int i = 0; i < 50; i++) store.SetInt("coins", i);
                for (int i = 0; i < writes; i++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    store.SetInt("coins", i);
                    samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                }
                for (int i = 0; i < savedKeys; i++) store.SetString("HouseTexture" + i, "key number " + i);
            }
            Console.WriteLine($"store SetInt ms: median {Percentiles.Of(samples, 0.5):F3}, p99 {Percentiles.Of(samples, 0.99):F3} " +
                              $"over {writes} writes in {folder}");

            long open0 = Stopwatch.GetTimestamp();
            using (var reopened = new SqliteKeyValueStore(path))
            {
                double openMs = Stopwatch.GetElapsedTime(open0).TotalMilliseconds;
                Console.WriteLine($"store open with {reopened.Keys.Count} keys: {openMs:F2} ms (first open in the process pays the native library load)");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
