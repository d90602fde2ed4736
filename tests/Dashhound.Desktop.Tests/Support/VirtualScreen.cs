using System.Diagnostics;

namespace Dashhound.Desktop.Tests.Support;

/// <summary>
/// A display for the program under test: the one in DISPLAY when there is one, else a private Xvfb on a
/// free display number, started once for the test collection and stopped at its end. Where neither exists,
/// <see cref="SkipReason"/> says why the tests that need it are skipped.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    Process? xvfb;

    public VirtualScreen()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrWhiteSpace(existing)) { Display = existing; return; }
        var server = FindOnPath("Xvfb");
        if (server == null) { SkipReason = "no display: DISPLAY is unset and Xvfb is not installed"; return; }
        for (int number = 87; number < 200 && Display == null; number++)
        {
            if (!IsFree(number)) continue;
            TryStart(server, number);
        }
        if (Display == null) SkipReason = "Xvfb is installed but could not be started on any free display";
    }

    public string? Display { get; private set; }
    public string? SkipReason { get; private set; }

    void TryStart(string server, int number)
    {
        var info = new ProcessStartInfo(server)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var process = Process.Start(info);
        if (process == null) return;
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        // The server is ready once its socket exists; it exits at once when another server took the number.
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (DateTime.UtcNow < deadline && !process.HasExited && !File.Exists(socket)) Thread.Sleep(50);
        // Another test run may have taken the same number a moment earlier: its socket appears while ours
        // is on its way out. The lock names the server that won; only ours will do, or its end is ours.
        if (process.HasExited || !File.Exists(socket) || LockOwner(number) != process.Id)
        {
            Stop(process);
            return;
        }
        xvfb = process;
        Display = $":{number}";
    }

    /// <summary>
    /// A number is taken while a live server holds its lock. A lock left by a server that was killed is
    /// not: the next server on that number clears it (and its socket) itself, so killed runs cannot use up
    /// every number on a machine that runs the tests all day.
    /// </summary>
    static bool IsFree(int number)
    {
        if (!File.Exists($"/tmp/.X{number}-lock")) return !File.Exists($"/tmp/.X11-unix/X{number}");
        int pid = LockOwner(number);
        if (pid <= 0) return false;
        try
        {
            using var owner = Process.GetProcessById(pid);
            return owner.HasExited;
        }
        catch (ArgumentException) { return true; }   // no such process
        catch (InvalidOperationException) { return false; }
    }

    /// <summary>The process id in a display's lock file, or 0 when there is none to read.</summary>
    static int LockOwner(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out int pid) ? pid : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
    }

    static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    static void Stop(Process process)
    {
        try
        {
            // Asked to stop, the server removes its lock and socket; killed, it leaves both behind.
            if (!process.HasExited && kill(process.Id, 15) == 0) process.WaitForExit(5000);
            if (!process.HasExited) { process.Kill(); process.WaitForExit(5000); }
        }
        catch (InvalidOperationException) { }
        process.Dispose();
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    public void Dispose()
    {
        if (xvfb != null) Stop(xvfb);
        xvfb = null;
    }
}

[CollectionDefinition(Name)]
public sealed class VirtualScreenCollection : ICollectionFixture<VirtualScreen>
{
    public const string Name = "virtual screen";
}
