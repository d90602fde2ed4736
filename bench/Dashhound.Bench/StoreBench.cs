/*
 * Times a SqliteKeyValueStore in a fresh temporary folder and prints the results in milliseconds.
 * One store instance takes single writes, then filler keys, then banking transactions each
 * followed by a checkpoint. It is disposed before the same file is opened again, so the last
 * figure covers opening a file that already holds those keys.
 */
using System.Diagnostics;
using Dashhound.Engine.Storage;

namespace Dashhound.Bench;

/// <summary>How long a save takes on the durable store (each write is committed and synced), and opening a full file.</summary>
static class StoreBench
{
    /// <summary>
    /// savedKeys only decides how full the file is when it is reopened; writing those keys is not
    /// timed.
    /// </summary>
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
                // These writes stay out of the samples, so first-call costs such as JIT
                // compilation do not distort them.
                for (int i = 0; i < 50; i++) store.SetInt("coins", i);
                for (int i = 0; i < writes; i++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    store.SetInt("coins", i);
                    samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                }
                for (int i = 0; i < savedKeys; i++) store.SetString("HouseTexture" + i, "key number " + i);

                // A banking as the game makes it: the wallet and the run's pending amount in one transaction,
                // then the log folded into the main file.
                int bankings = Math.Max(50, writes / 10);
                // A tenth of the single writes, but at least 50: 200 writes give 50 bankings, 2000
                // give 200.
                var banked = new double[bankings];
                var folded = new double[bankings];
                for (int i = 0; i < bankings; i++)
                {
                    // Written before the clock starts, so that each round's DeleteKey has a key to
                    // remove and this write is not counted.
                    store.SetInt("PendingRunCoins", i + 1);
                    long t0 = Stopwatch.GetTimestamp();
                    using (store.WriteTogether())
                    {
                        store.SetInt("coins", 1000 + i);
                        store.DeleteKey("PendingRunCoins");
                    }
                    // Read after the using block has ended, so the first span includes closing the
                    // transaction and the second holds the checkpoint.
                    long t1 = Stopwatch.GetTimestamp();
                    store.Checkpoint();
                    banked[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
                    folded[i] = Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
                }
                Console.WriteLine($"store banking (two writes in one transaction) ms: median {Percentiles.Of(banked, 0.5):F3}, p99 {Percentiles.Of(banked, 0.99):F3}; " +
                                  $"checkpoint after it ms: median {Percentiles.Of(folded, 0.5):F3}, p99 {Percentiles.Of(folded, 0.99):F3} over {bankings}");
            }
            Console.WriteLine($"store SetInt ms: median {Percentiles.Of(samples, 0.5):F3}, p99 {Percentiles.Of(samples, 0.99):F3} " +
                              $"over {writes} writes in {folder}");

            long open0 = Stopwatch.GetTimestamp();
            using (var reopened = new SqliteKeyValueStore(path))
            {
                // Taken before Keys is read, so that listing the keys is not part of the opening
                // time.
                double openMs = Stopwatch.GetElapsedTime(open0).TotalMilliseconds;
                Console.WriteLine($"store open with {reopened.Keys.Count} keys: {openMs:F2} ms (first open in the process pays the native library load)");
            }
        }
        finally
        {
            // Both stores are disposed by now, also after an exception, so neither still holds the
            // file when the folder goes.
            Directory.Delete(folder, recursive: true);
        }
    }
}
