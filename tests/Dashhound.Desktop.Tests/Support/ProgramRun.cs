using System.Diagnostics;

namespace Dashhound.Desktop.Tests.Support;

/// <summary>The outcome of one run of the real program.</summary>
public sealed record ProgramResult(int ExitCode, string Output, string Errors)
{
    public IReadOnlyList<string> AllLines =>
        (Output + "\n" + Errors).Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0).ToList();

    public override string ToString() => $"exit {ExitCode}\nstdout:\n{Output}\nstderr:\n{Errors}";
}

/// <summary>Starts the built program (the copy beside the tests) with the display given, or none.</summary>
public static class ProgramRun
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Dashhound.Desktop.dll");

    public static ProgramResult Start(string? display, params string[] args)
    {
        using var process = Process.Start(Info(display, args)) ?? throw new InvalidOperationException("the program did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program was still running after {Limit.TotalMinutes} minutes");
        }
        return new ProgramResult(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the program and leaves it running, for tests that kill it or start a second copy beside it.</summary>
    public static RunningProgram Launch(string? display, params string[] args) =>
        new(Process.Start(Info(display, args)) ?? throw new InvalidOperationException("the program did not start"));

    static ProcessStartInfo Info(string? display, string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ProgramPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null) info.Environment["DISPLAY"] = display;
        return info;
    }

    static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }
}

/// <summary>A copy of the program still running; disposing it kills it if it is still there.</summary>
public sealed class RunningProgram : IDisposable
{
    readonly Process process;
    readonly Task<string> output, errors;

    public RunningProgram(Process process)
    {
        this.process = process;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => process.HasExited;

    /// <summary>SIGKILL: nothing of the program runs after it, as with a power cut.</summary>
    public void KillHard()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit(10_000);
    }

    /// <summary>SIGTERM: a polite stop from outside.</summary>
    public void Terminate()
    {
        if (!process.HasExited) kill(process.Id, 15);
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    /// <summary>Waits for the end (or kills it after <paramref name="limit"/>) and returns what it said.</summary>
    public ProgramResult Finish(TimeSpan limit)
    {
        if (!process.WaitForExit(limit)) KillHard();
        return new ProgramResult(process.ExitCode, output.Result, errors.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited) KillHard();
        process.Dispose();
    }
}
