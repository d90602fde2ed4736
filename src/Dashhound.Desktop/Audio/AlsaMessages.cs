using System.Runtime.InteropServices;

namespace Dashhound.Desktop.Audio;

/// <summary>
/// Keeps the sound library's own complaints off the terminal. Probing a machine without a sound card makes
/// ALSA print a few dozen lines to stderr; the game already says in one line that it runs silent.
/// </summary>
internal static unsafe class AlsaMessages
{
    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    static extern int SetHandler(delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    // ALSA calls this with a printf-style argument list; ignoring every argument is safe on any ABI.
    [UnmanagedCallersOnly]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    public static void Silence()
    {
        try { SetHandler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
