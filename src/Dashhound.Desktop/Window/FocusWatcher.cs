namespace Dashhound.Desktop.Window;

/// <summary>Turns the window's focus flag, read every frame, into lost and regained events.</summary>
public sealed class FocusWatcher
{
    bool? focused;

    public event Action? FocusLost;
    public event Action? FocusGained;

    public bool IsFocused => focused ?? true;

    public void Update(bool isFocused)
    {
        // The first reading sets the state quietly: a window that starts unfocused has lost nothing yet.
        if (focused == null) { focused = isFocused; return; }
        if (focused == isFocused) return;
        focused = isFocused;
        if (isFocused) FocusGained?.Invoke(); else FocusLost?.Invoke();
    }
}
