namespace Dashhound.Engine.Services;

/// <summary>
/// Ending the program from inside the game (the exit popup's "yes"). The platform finishes the frame
/// it is in and closes its window; saved values need no flush, since the store commits every write.
/// </summary>
public interface IApplicationControl
{
    void Quit();

    /// <summary>True once <see cref="Quit"/> was called.</summary>
    bool QuitRequested { get; }
}

/// <summary>The quit request as a flag, for platforms that poll it once a frame (the desktop loop, tests).</summary>
public sealed class QuitFlag : IApplicationControl
{
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;
}
