using Dashhound.Engine.Core;

namespace Dashhound.Desktop.Window;

/// <summary>The sound output of a world, or nothing when the machine has no audio device (the game runs silent).</summary>
internal sealed class AudioHookup : IDisposable
{
    AudioHookup() { }

    public static AudioHookup? TryOpen(World world)
    {
        _ = world;
        return null;
    }

    public void Update() { }

    public void Dispose() { }
}
