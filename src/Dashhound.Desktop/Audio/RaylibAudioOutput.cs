using Dashhound.Engine.Core;
using Raylib_cs;

namespace Dashhound.Desktop.Audio;

/// <summary>
/// The game's sound on the machine's audio device. Without a device there is no output at all and the
/// game runs silent: the engine's audio state does not depend on it.
/// </summary>
public sealed class RaylibAudioOutput : IDisposable
{
    readonly AudioPlayback playback;
    bool disposed;

    RaylibAudioOutput() { playback = new AudioPlayback(new RaylibSoundBackend()); }

    /// <summary>Opens the default device, or returns null (after one line of explanation) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        AlsaMessages.Silence();
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Console.WriteLine("No audio device: running without sound.");
                return null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Console.WriteLine($"Audio unavailable ({e.Message}): running without sound.");
            return null;
        }
        return new RaylibAudioOutput();
    }

    /// <summary>Follows this world's audio from now on (a later call switches to another world).</summary>
    public void Attach(World world)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        playback.Attach(world);
    }

    /// <summary>Once per frame: starts clips that finished synthesizing and keeps volumes and loops in step.</summary>
    public void Update()
    {
        if (!disposed) playback.Update();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        playback.Dispose();
        Raylib.CloseAudioDevice();
    }
}
