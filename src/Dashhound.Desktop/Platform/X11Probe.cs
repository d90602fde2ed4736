using System.Runtime.InteropServices;

namespace Dashhound.Desktop.Platform;

/// <summary>
/// Asks the X server named by DISPLAY whether it takes connections. The window library's start-up takes
/// the whole process down when the display cannot be opened, so the program opens one connection itself
/// first. The window library here speaks X11 only; Wayland desktops provide it too.
/// </summary>
/// <remarks>
/// The connection stays open until the window has its own. An X server with no other client (a virtual
/// screen, a bare server) resets itself the moment its last client leaves, and a window opened during that
/// reset could not reach the display: the window library then crashed the start, about one start in twenty
/// once the window opened soon after this check.
/// </remarks>
internal sealed unsafe class X11Probe : IDisposable
{
    readonly nint library;
    readonly delegate* unmanaged<nint, int> close;
    nint display;

    X11Probe(nint library, delegate* unmanaged<nint, int> close, nint display)
    {
        this.library = library;
        this.close = close;
        this.display = display;
    }

    /// <summary>An open connection to the display, or null when none can be opened.</summary>
    public static X11Probe? TryOpen()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return null;
        if (NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) && NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            // A null name means "the display in DISPLAY", as the window library will ask for it.
            var display = ((delegate* unmanaged<byte*, nint>)open)(null);
            if (display != 0) return new X11Probe(library, (delegate* unmanaged<nint, int>)close, display);
        }
        NativeLibrary.Free(library);
        return null;
    }

    /// <summary>Lets the connection go; call once the window is open (or will not be).</summary>
    public void Dispose()
    {
        if (display == 0) return;
        close(display);
        display = 0;
        NativeLibrary.Free(library);
    }
}
