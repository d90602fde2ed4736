using System.Text;

namespace Dashhound.Desktop.Platform;

/// <summary>
/// Reads a text file from outside the game (remote settings, a script, a cache) with a size limit that
/// holds whatever the path names. A file's reported length is 0 for a device or a pipe, so the limit is
/// kept by reading: at most one byte more than allowed, and a file that has it is refused.
/// </summary>
public static class BoundedFile
{
    public static string ReadText(string path, int maxBytes) => Decode(path, ReadBytes(path, maxBytes));

    public static async Task<string> ReadTextAsync(string path, int maxBytes, CancellationToken cancel = default)
    {
        await using var stream = Open(path, useAsync: true);
        var buffer = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
        using var kept = new MemoryStream();
        while (true)
        {
            int n = await stream.ReadAsync(buffer.AsMemory(0, (int)Math.Min(buffer.Length, maxBytes + 1 - kept.Length)), cancel).ConfigureAwait(false);
            if (n == 0) break;
            kept.Write(buffer, 0, n);
            if (kept.Length > maxBytes) throw TooLarge(path, maxBytes);
        }
        return Decode(path, kept.ToArray());
    }

    public static byte[] ReadBytes(string path, int maxBytes)
    {
        using var stream = Open(path, useAsync: false);
        var buffer = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
        using var kept = new MemoryStream();
        while (true)
        {
            int n = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, maxBytes + 1 - kept.Length));
            if (n == 0) break;
            kept.Write(buffer, 0, n);
            if (kept.Length > maxBytes) throw TooLarge(path, maxBytes);
        }
        return kept.ToArray();
    }

    static FileStream Open(string path, bool useAsync) =>
        // No buffer of the stream's own: reads go straight into ours, so nothing is read ahead past the limit.
        new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0, useAsync);

    static string Decode(string path, byte[] bytes)
    {
        try
        {
            return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(bytes).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException($"{path} is not UTF-8 text");
        }
    }

    static InvalidDataException TooLarge(string path, int maxBytes) =>
        new($"{path} is larger than {maxBytes / 1024} KB, more than such a file ever needs");
}
