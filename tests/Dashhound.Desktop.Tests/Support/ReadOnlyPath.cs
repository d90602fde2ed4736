using System.Diagnostics;

namespace Dashhound.Desktop.Tests.Support;

/// <summary>
/// Makes a file or folder unwritable for this process and undoes it on dispose. A normal user gets the
/// write bits taken away; root ignores those, so for root the path is made immutable instead (where the
/// file system allows it). Null when neither works here.
/// </summary>
public sealed class ReadOnlyPath : IDisposable
{
    public const string SkipReason = "cannot make a path unwritable here (root without chattr support)";

    readonly string path;
    readonly bool immutable;
    readonly UnixFileMode mode;

    ReadOnlyPath(string path, bool immutable, UnixFileMode mode)
    {
        this.path = path;
        this.immutable = immutable;
        this.mode = mode;
    }

    public static ReadOnlyPath? Make(string path)
    {
        var mode = File.GetUnixFileMode(path);
        if (!Environment.IsPrivilegedProcess)
        {
            File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
            return new ReadOnlyPath(path, false, mode);
        }
        return Chattr("+i", path) ? new ReadOnlyPath(path, true, mode) : null;
    }

    static bool Chattr(string change, string path)
    {
        try
        {
            var info = new ProcessStartInfo("chattr") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            info.ArgumentList.Add(change);
            info.ArgumentList.Add(path);
            using var p = Process.Start(info);
            if (p == null) return false;
            p.WaitForExit(10_000);
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        if (immutable) Chattr("-i", path);
        else File.SetUnixFileMode(path, mode);
    }
}
