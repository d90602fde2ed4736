namespace Dashhound.Desktop.Platform;

/// <summary>
/// Finds, in the process's memory map (/proc/self/smaps), the mappings of one library that the system can
/// always rebuild from the file: read-only and without a single private (copied-on-write) page. Dropping
/// anything else would lose data; these lose nothing. Reads the map through a kept buffer, so a round
/// allocates nothing.
/// </summary>
internal sealed class CleanPageFinder
{
    public const int MostRanges = 16;
    const string MapPath = "/proc/self/smaps";

    readonly byte[] library;
    readonly byte[] buffer = new byte[64 * 1024];
    readonly nint[] starts = new nint[MostRanges], lengths = new nint[MostRanges];
    readonly long[] residentKb = new long[MostRanges];

    // The mapping whose detail lines are being read.
    nint start, end;
    bool candidate;
    long rssKb;
    bool skippingLongLine;

    public CleanPageFinder(string library) => this.library = System.Text.Encoding.ASCII.GetBytes(library);

    /// <summary>Mappings found by the last <see cref="Scan"/>.</summary>
    public int Count { get; private set; }

    public (nint start, nint length, long residentKb) this[int i] => (starts[i], lengths[i], residentKb[i]);

    /// <summary>Finds the clean mappings and drops their resident pages; the kilobytes that were resident.</summary>
    public long Drop()
    {
        if (!ScanProcessMap()) return 0;
        long kb = 0;
        for (int i = 0; i < Count; i++)
            if (ResidentMemory.DropPages(starts[i], lengths[i])) kb += residentKb[i];
        return kb;
    }

    bool ScanProcessMap()
    {
        int fd = Posix.Open(MapPath, Posix.O_RDONLY | Posix.O_CLOEXEC, 0);
        if (fd < 0) return false;
        try
        {
            var file = new FileReader(fd);
            return Scan(ref file);
        }
        finally
        {
            Posix.Close(fd);
        }
    }

    /// <summary>A source of the map's text: fills the span it is given, returns the bytes read, 0 at the end, -1 on failure.</summary>
    internal interface IReader
    {
        int Read(Span<byte> into);
    }

    readonly struct FileReader(int fd) : IReader
    {
        public unsafe int Read(Span<byte> into)
        {
            while (true)
            {
                nint n;
                fixed (byte* p = into) n = Posix.Read(fd, p, into.Length);
                if (n < 0 && Posix.LastError == Posix.EINTR) continue;
                return (int)n;
            }
        }
    }

    /// <summary>Reads a whole map; false when it could not be read to its end (nothing is then dropped).</summary>
    internal bool Scan<TReader>(ref TReader reader) where TReader : struct, IReader
    {
        Begin();
        int kept = 0;
        while (true)
        {
            int n = reader.Read(buffer.AsSpan(kept));
            if (n < 0)
            {
                Count = 0;
                return false;
            }
            if (n == 0) return true;
            kept = Feed(buffer.AsSpan(0, kept + n));
        }
    }

    /// <summary>Starts a new scan.</summary>
    internal void Begin()
    {
        Count = 0;
        candidate = false;
        skippingLongLine = false;
    }

    /// <summary>
    /// Reads the whole lines in <paramref name="text"/>, moves the unfinished last line to the front of it
    /// and returns its length. A line longer than the buffer (only a path can be) is passed over.
    /// </summary>
    internal int Feed(Span<byte> text)
    {
        int at = 0;
        while (true)
        {
            int nl = text[at..].IndexOf((byte)'\n');
            if (nl < 0) break;
            if (!skippingLongLine) Line(text.Slice(at, nl));
            skippingLongLine = false;
            at += nl + 1;
        }
        var rest = text[at..];
        if (rest.Length == buffer.Length)
        {
            // No end of line in a full buffer: drop it and pass over the rest of that line.
            skippingLongLine = true;
            candidate = false;
            return 0;
        }
        rest.CopyTo(text);
        return rest.Length;
    }

    void Line(ReadOnlySpan<byte> line)
    {
        if (line.IsEmpty) return;
        byte c = line[0];
        if (c is (>= (byte)'0' and <= (byte)'9') or (>= (byte)'a' and <= (byte)'f'))
        {
            Header(line);
            return;
        }
        if (!candidate) return;
        if (line.StartsWith("Rss:"u8)) rssKb = Kilobytes(line[4..]);
        else if (line.StartsWith("Anonymous:"u8))
        {
            // The last detail this needs: keep the mapping only if no page of it is a private copy.
            if (Kilobytes(line[10..]) == 0 && Count < MostRanges)
            {
                starts[Count] = start;
                lengths[Count] = end - start;
                residentKb[Count] = rssKb;
                Count++;
            }
            candidate = false;
        }
    }

    // "start-end perms offset device inode   path"
    void Header(ReadOnlySpan<byte> line)
    {
        candidate = false;
        int dash = line.IndexOf((byte)'-');
        int space = line.IndexOf((byte)' ');
        if (dash <= 0 || space <= dash || line.Length < space + 5) return;
        if (!TryHex(line[..dash], out start) || !TryHex(line[(dash + 1)..space], out end) || end <= start) return;
        var perms = line.Slice(space + 1, 4);
        // Readable and never writable: a writable mapping may hold data no file has.
        if (perms[0] != (byte)'r' || perms[1] != (byte)'-') return;
        int slash = line.IndexOf((byte)'/');
        if (slash < 0) return;
        var path = line[slash..];
        int lastSlash = path.LastIndexOf((byte)'/');
        candidate = path[(lastSlash + 1)..].StartsWith(library);
        rssKb = 0;
    }

    static bool TryHex(ReadOnlySpan<byte> digits, out nint value)
    {
        value = 0;
        if (digits.IsEmpty || digits.Length > 2 * IntPtr.Size) return false;
        ulong v = 0;
        foreach (byte b in digits)
        {
            int d = b switch
            {
                >= (byte)'0' and <= (byte)'9' => b - '0',
                >= (byte)'a' and <= (byte)'f' => b - 'a' + 10,
                _ => -1,
            };
            if (d < 0) return false;
            v = v << 4 | (uint)d;
        }
        value = (nint)v;
        return true;
    }

    // "      1234 kB"
    static long Kilobytes(ReadOnlySpan<byte> rest)
    {
        long v = 0;
        bool any = false;
        foreach (byte b in rest)
        {
            if (b == (byte)' ' && !any) continue;
            if (b < (byte)'0' || b > (byte)'9') break;
            v = v * 10 + (b - '0');
            any = true;
        }
        return any ? v : -1;
    }
}
