using System.Text;
using Dashhound.Desktop.Platform;

namespace Dashhound.Desktop.Tests.Platform;

public sealed class CleanPageFinderTests
{
    // Four mappings of the library: code (clean), read-only data that relocation wrote to (a private copy),
    // writable data, and code with one page a debugger patched; then another library and an unnamed mapping.
    const string Map = """
        7fd7f4e00000-7fd7fb57c000 r-xp 00000000 08:01 1234                       /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Size:             108016 kB
        Rss:               46856 kB
        Pss:               46856 kB
        Anonymous:             0 kB
        AnonHugePages:         0 kB
        VmFlags: rd ex mr mw me sd
        7fd7fb57d000-7fd7fbd9b000 r--p 0677c000 08:01 1234                       /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:                8292 kB
        Anonymous:          8292 kB
        7fd7fbd9b000-7fd7fbde1000 rw-p 06f9a000 08:01 1234                       /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:                  64 kB
        Anonymous:            52 kB
        7fd7fc000000-7fd7fc100000 r-xp 00000000 08:01 1235                       /opt/llvm/libLLVM.so.18
        Rss:                 512 kB
        Anonymous:             4 kB
        7fd802490000-7fd8034da000 r-xp 00090000 08:01 2001                       /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so
        Rss:                5156 kB
        Anonymous:             0 kB
        7fd803c94000-7fd803d00000 r--p 00000000 00:00 0
        Rss:                 100 kB
        Anonymous:             0 kB
        7fd810000000-7fd810010000 r--p 00000000 08:01 1236                       /usr/lib/libLLVM-15.so.1 (deleted)
        Rss:                  16 kB
        Anonymous:             0 kB

        """;

    /// <summary>Hands the text over a few bytes at a time, as a pipe or the kernel's map file may.</summary>
    struct ChunkReader(byte[] text, int chunk) : CleanPageFinder.IReader
    {
        int at;

        public int Read(Span<byte> into)
        {
            int n = Math.Min(Math.Min(chunk, into.Length), text.Length - at);
            text.AsSpan(at, n).CopyTo(into);
            at += n;
            return n;
        }
    }

    static (long, long, long) Wide((nint start, nint length, long kb) r) => (r.start, r.length, r.kb);

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(100_000)]
    public void Only_read_only_mappings_of_the_library_without_private_pages_are_found(int chunk)
    {
        var finder = new CleanPageFinder("libLLVM");
        var reader = new ChunkReader(Encoding.ASCII.GetBytes(Map), chunk);
        Assert.True(finder.Scan(ref reader));

        Assert.Equal(2, finder.Count);
        Assert.Equal((0x7fd7f4e00000L, 0x7fd7fb57c000L - 0x7fd7f4e00000L, 46856L), Wide(finder[0]));
        // A file replaced on disk stays readable through the mapping; its pages come back from the old file.
        Assert.Equal((0x7fd810000000L, 0x10000L, 16L), Wide(finder[1]));
    }

    [Fact]
    public void A_path_longer_than_the_buffer_is_passed_over_and_the_next_mapping_still_read()
    {
        var longName = "/usr/lib/" + new string('x', 70_000) + "/libLLVM-15.so.1";
        var map = $"""
            7f0000000000-7f0000001000 r-xp 00000000 08:01 1 {longName}
            Rss:                   4 kB
            Anonymous:             0 kB
            7f0000002000-7f0000003000 r-xp 00000000 08:01 2 /usr/lib/libLLVM-15.so.1
            Rss:                   4 kB
            Anonymous:             0 kB

            """;
        var finder = new CleanPageFinder("libLLVM");
        var reader = new ChunkReader(Encoding.ASCII.GetBytes(map), 4096);
        Assert.True(finder.Scan(ref reader));
        Assert.Equal(1, finder.Count);
        Assert.Equal(0x7f0000002000L, (long)finder[0].start);
    }

    [Fact]
    public void Dropping_the_runtimes_own_code_pages_leaves_the_process_running()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The runtime executes this library all the time: its pages must come back from the file unchanged.
        var finder = new CleanPageFinder("libcoreclr");
        Assert.True(finder.Drop() >= 0);
        Assert.True(finder.Count > 0);
        var maps = File.ReadAllLines("/proc/self/maps");
        for (int i = 0; i < finder.Count; i++)
        {
            var start = finder[i].start.ToString("x");
            var line = Assert.Single(maps, l => l.StartsWith(start + "-"));
            Assert.Equal('-', line.Split(' ')[1][1]);
            Assert.Contains("libcoreclr", line);
        }
        GC.Collect();
        Assert.Equal(6, Enumerable.Range(1, 3).Sum());
    }
}
