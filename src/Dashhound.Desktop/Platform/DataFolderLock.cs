using System.Globalization;
using System.Text;

namespace Dashhound.Desktop.Platform;

/// <summary>
/// One game per data folder. Two copies on the same saved data would each keep the wallet in memory and
/// write back their own totals over the other's, so the second copy is refused. The lock is the kernel's
/// advisory lock on "dashhound.lock" (or on the folder itself when nothing can be created there): it goes
/// with the process, so a killed game never leaves the folder locked. The file holds the holder's process id
/// for the refusal message.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "dashhound.lock";
    public const int AlreadyRunningExitCode = 4;

    int fd;
    readonly FileStream? stream;

    DataFolderLock(int fd, FileStream? stream) { this.fd = fd; this.stream = stream; }

    /// <summary>
    /// Takes the folder. Null when another process holds it (<paramref name="refusal"/> is the line to show);
    /// a lock that cannot be made at all (a strange file system) does not stop the game and returns a no-op lock.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out string? refusal)
    {
        refusal = null;
        try { Directory.CreateDirectory(folder); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        var path = Path.Combine(folder, FileName);
        return Posix.Available ? TakeWithFlock(folder, path, out refusal) : TakeWithShareMode(folder, path, out refusal);
    }

    public static string AlreadyRunning(string folder, int? pid) =>
        $"Dashhound is already running with the saved data in {folder}{(pid is int p ? $" (process {p})" : "")}; " +
        "only one copy can use it at a time. Close the other copy, or start this one with --data-dir for a separate save.";

    static DataFolderLock? TakeWithFlock(string folder, string path, out string? refusal)
    {
        refusal = null;
        bool writable = true;
        int fd = Posix.Open(path, Posix.O_RDWR | Posix.O_CREAT | Posix.O_CLOEXEC, 0b110_100_100);
        if (fd < 0)
        {
            // A read-only folder or file: the lock works on a descriptor opened for reading too.
            writable = false;
            fd = Posix.Open(path, Posix.O_RDONLY | Posix.O_CLOEXEC, 0);
            if (fd < 0) fd = Posix.Open(folder, Posix.O_RDONLY | Posix.O_CLOEXEC, 0);
            if (fd < 0) return new DataFolderLock(-1, null);
        }
        while (Posix.Flock(fd, Posix.LOCK_EX | Posix.LOCK_NB) != 0)
        {
            int errno = Posix.LastError;
            if (errno == Posix.EINTR) continue;
            if (errno == Posix.EWOULDBLOCK)
            {
                refusal = AlreadyRunning(folder, ReadPid(fd));
                Posix.Close(fd);
                return null;
            }
            // No locking here (some network file systems): play unguarded rather than not at all.
            Posix.Close(fd);
            return new DataFolderLock(-1, null);
        }
        if (writable)
        {
            var pid = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            Posix.Ftruncate(fd, 0);
            Posix.Lseek(fd, 0, 0);
            Posix.WriteAll(fd, pid);
        }
        return new DataFolderLock(fd, null);
    }

    static unsafe int? ReadPid(int fd)
    {
        var buffer = stackalloc byte[32];
        Posix.Lseek(fd, 0, 0);
        var n = Posix.Read(fd, buffer, 32);
        if (n <= 0) return null;
        var text = Encoding.ASCII.GetString(buffer, (int)n).Trim();
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;
    }

    static DataFolderLock? TakeWithShareMode(string folder, string path, out string? refusal)
    {
        refusal = null;
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(-1, stream);
        }
        catch (IOException)
        {
            refusal = AlreadyRunning(folder, null);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return new DataFolderLock(-1, null);
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        if (fd >= 0) Posix.Close(fd);
        fd = -1;
    }
}
