using System.Diagnostics;
using System.Runtime.InteropServices;
using Dashhound.Engine.Diagnostics;

namespace Dashhound.Desktop.Platform;

/// <summary>
/// Keeps the game's resident memory small on Linux, where most of it belongs to the C libraries under the
/// window rather than to the game. What pays:
/// <list type="bullet">
/// <item>The C allocator gives every thread that allocates its own heap ("arena"); the software GL driver
/// starts a rasteriser thread per core, and each kept megabytes it barely used. Two arenas serve them all
/// as quickly, because the driver's threads allocate at start and hardly ever after.</item>
/// <item>The GL driver's shader compiler library runs static set-up code spread across all of its tens of
/// megabytes when it loads, and afterwards only when a shader is built. Those code pages are dropped from
/// this process at quiet intervals; they are still the file's pages, so the next shader build simply maps
/// the ones it needs again. Only read-only pages with no private copy are dropped: the system itself lets
/// such pages go whenever memory runs short and reads them back from the file, so nothing new can go wrong.</item>
/// <item>With a small youngest generation (see the project file), what a run keeps for a while (street
/// blocks, pickups, the chaser) reaches the oldest generation, which the collector visits rarely; the
/// heap then doubled over minutes. When it has grown by a few megabytes, the trimming round asks for a
/// background collection, which runs beside the game instead of stopping it.</item>
/// <item>What the C allocator has freed inside its heaps is handed back to the system in the same round.</item>
/// </list>
/// Everything here is advice to the system: where a call is missing (another C library, another system)
/// the game runs as before.
/// </summary>
internal static partial class ResidentMemory
{
    // glibc's mallopt parameter for the most arenas; its documented value.
    const int M_ARENA_MAX = -8;
    const int MADV_DONTNEED = 4;
    const int Arenas = 2;
    const long HeapGrowthBeforeCollecting = 4L << 20;

    /// <summary>The first drop comes once the first screens have built their shaders; then it repeats.</summary>
    static readonly TimeSpan FirstTrim = TimeSpan.FromSeconds(20), TrimEvery = TimeSpan.FromSeconds(30);

    /// <summary>Code of the shader compiler linked by GL drivers (software and hardware alike).</summary>
    const string CompilerLibrary = "libLLVM";

    static Thread? trimmer;

    /// <summary>Call first thing in the process, before any library starts its threads.</summary>
    public static void Begin()
    {
        if (!OperatingSystem.IsLinux() || trimmer != null) return;
        try
        {
            mallopt(M_ARENA_MAX, Arenas);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: its allocator has no arenas to bound, and dropping pages is left to the system too.
            return;
        }
        trimmer = new Thread(TrimForever, maxStackSize: 256 * 1024) { IsBackground = true, Name = "Memory trim", Priority = ThreadPriority.Lowest };
        trimmer.Start();
    }

    static void TrimForever()
    {
        var pages = new CleanPageFinder(CompilerLibrary);
        Thread.Sleep(FirstTrim);
        bool first = true, collected = false;
        long settledHeap = GC.GetTotalMemory(false);
        while (true)
        {
            long started = Stopwatch.GetTimestamp();
            long dropped = pages.Drop();
            double pagesMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            long heap = GC.GetTotalMemory(false);
            // The round after a collection sees what it left (and a little new): the size to grow from.
            if (collected) settledHeap = heap;
            collected = heap - settledHeap > HeapGrowthBeforeCollecting;
            if (collected) GC.Collect(2, GCCollectionMode.Forced, blocking: false);
            else settledHeap = Math.Min(settledHeap, heap);
            started = Stopwatch.GetTimestamp();
            malloc_trim(0);
            if (first)
            {
                // Once, so the log shows it works; later rounds stay silent (and allocate nothing).
                first = false;
                DebugLog.Log($"Memory: dropped {dropped / 1024} MB of the GL driver's compiler code in {pagesMs:F1} ms; the C heaps trimmed in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F1} ms");
            }
            Thread.Sleep(TrimEvery);
        }
    }

    /// <summary>Drops the resident pages of a range the caller has found clean and read-only.</summary>
    internal static bool DropPages(nint start, nint length) => madvise(start, length, MADV_DONTNEED) == 0;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "madvise", SetLastError = true)]
    private static partial int madvise(nint address, nint length, int advice);
}
