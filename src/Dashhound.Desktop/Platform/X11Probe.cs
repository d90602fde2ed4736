using System.Runtime.InteropServices;

namespace Dashhound.Desktop.Platform;

/// <summary>
/// Asks the X server named by DISPLAY whether it takes connections. The window library's start-up takes
/// the whole process down when the display cannot be opened, so the program opens (and closes) one
/// connection itself first. The window library here speaks X11 only; Wayland desktops provide it too.
/// </summary>
internal static unsafe class X11Probe
{
    public static bool CanOpenDisplay()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)) return false;
            if (!NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)) return false;
            // A null name means "the display in DISPLAY", as the window library will ask for it.
            var display = ((delegate* unmanaged<byte*, IntPtr>)open)(null);
            if (display == IntPtr.Zero) return false;
            ((delegate* unmanaged<IntPtr, int>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
