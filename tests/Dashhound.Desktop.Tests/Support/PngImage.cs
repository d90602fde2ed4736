/*
 * Decodes a PNG in two stages and offers simple measurements on the result. Decode first walks the
 * chunks, taking size and channel count from the header and joining the compressed data in file
 * order. It then inflates that data as one stream, and Unfilter rebuilds each row from the row
 * above before the bytes are packed into Pixels. Rows must therefore be handled from top to
 * bottom.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Dashhound.Desktop.Tests.Support;

/// <summary>
/// Just enough of a PNG decoder to look at the program's screenshots: 8-bit RGB or RGBA, not interlaced.
/// Pixels come back as 0xRRGGBBAA, row 0 at the top.
/// </summary>
public sealed class PngImage
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    public uint[] Pixels { get; private init; } = Array.Empty<uint>();

    static ReadOnlySpan<byte> Signature => new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static PngImage Read(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        int at = 8;
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, hence the
        // step of 12 + length. The checksum is skipped, not verified.
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8], colour = data[9], interlace = data[12];
                if (depth != 8 || interlace != 0 || (colour != 2 && colour != 6))
                    throw new InvalidDataException($"unsupported PNG: depth {depth}, colour type {colour}, interlace {interlace}");
                channels = colour == 6 ? 4 : 3;
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        // An accepted header sets channels to 3 or 4, so 0 here means none was met.
        if (channels == 0) throw new InvalidDataException("PNG without a header");

        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        int stride = width * channels;
        // Each row is preceded by one filter byte: at 540 pixels of RGB a row takes 1 + 1620
        // bytes.
        var raw = new byte[(stride + 1) * height];
        inflater.ReadExactly(raw);

        var pixels = new uint[width * height];
        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // then swap roles after each row.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int rowStart = y * (stride + 1);
            Unfilter(raw[rowStart], raw.AsSpan(rowStart + 1, stride), previous, row, channels);
            for (int x = 0; x < width; x++)
            {
                int p = x * channels;
                uint a = channels == 4 ? row[p + 3] : 255u;
                // RGB 255, 128, 0 without alpha becomes 0xFF8000FF.
                pixels[y * width + x] = ((uint)row[p] << 24) | ((uint)row[p + 1] << 16) | ((uint)row[p + 2] << 8) | a;
            }
            (previous, row) = (row, previous);
        }
        return new PngImage { Width = width, Height = height, Pixels = pixels };
    }

    static void Unfilter(byte filter, ReadOnlySpan<byte> line, byte[] previous, byte[] row, int bpp)
    {
        for (int i = 0; i < line.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0;
            int up = previous[i];
            int upLeft = i >= bpp ? previous[i - bpp] : 0;
            int predictor = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
            };
            // The sum wraps at 256: 200 + 100 is stored as 44. Later bytes of the row read this
            // value as their left neighbour.
            row[i] = (byte)(line[i] + predictor);
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For 10, 20, 15 the
    /// estimate is 15, so c wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    public int DistinctColours() => new HashSet<uint>(Pixels).Count;

    /// <summary>Share of the picture covered by its most common colour.</summary>
    public double LargestColourShare()
    {
        var counts = new Dictionary<uint, int>();
        foreach (var p in Pixels) counts[p] = counts.GetValueOrDefault(p) + 1;
        // An empty picture counts as fully uniform; Max would throw on no values.
        return Pixels.Length == 0 ? 1.0 : counts.Values.Max() / (double)Pixels.Length;
    }

    public uint At(int x, int y) => Pixels[y * Width + x];
}
