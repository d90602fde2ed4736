using System.Diagnostics;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;

namespace Dashhound.Desktop.Services;

/// <summary>
/// Opens web pages in the desktop's browser through xdg-open. Only absolute http and https addresses
/// are passed on, as a single argument and never through a shell, so no address can run a command or
/// open a local file.
/// </summary>
public sealed class UrlOpener : IUrlOpener
{
    readonly string program;

    public UrlOpener(string program = "xdg-open") { this.program = program; }

    public bool Open(string address)
    {
        if (!IsWebAddress(address))
        {
            DebugLog.Warning("Refused to open " + address);
            return false;
        }
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
            start.ArgumentList.Add(address);
            var process = Process.Start(start);
            if (process == null)
            {
                CannotOpen(address, $"{program} did not start");
                return false;
            }
            // The opener answers later (no browser set up): the player still gets the address.
            _ = Task.Run(() => WatchOpener(process, address));
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            CannotOpen(address, $"{program} cannot be run: {e.Message}");
            return false;
        }
    }

    void WatchOpener(Process process, string address)
    {
        using (process)
        {
            if (!process.WaitForExit(TimeSpan.FromSeconds(30))) return;
            if (process.ExitCode != 0) CannotOpen(address, $"{program} answered with exit code {process.ExitCode}");
        }
    }

    /// <summary>Nothing on this desktop opens web pages: the address goes on screen so the player can type it in.</summary>
    static void CannotOpen(string address, string why)
    {
        DebugLog.Warning($"Could not open {address}: {why}");
        Window.PlayerNotices.Show("This desktop cannot open web pages by itself. The address, copied to the clipboard: " + address,
            seconds: 15, clipboard: address);
    }

    /// <summary>An absolute http or https address with a host, and no control characters or spaces that a browser would reinterpret.</summary>
    public static bool IsWebAddress(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return false;
        foreach (char c in address)
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        return Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0;
    }
}
