using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;

namespace Dashhound.Game.Menus.Story;

/// <summary>
/// A slide show of full-screen pictures, each up for its own time: the previous picture goes before the
/// next one comes. Deactivating the object stops the show where it is; nothing is replayed. A tap may
/// cut the current picture short (<see cref="ShowNext"/>), which a reader expects of a picture book.
/// </summary>
public abstract class StorySlides : Behaviour
{
    public GameObject?[] Story_Images = Array.Empty<GameObject?>();

    /// <summary>Seconds each picture stays up, in order.</summary>
    protected abstract float[] Durations { get; }
    /// <summary>Real time keeps running while a run is paused; game time stops with it.</summary>
    protected abstract bool RealTime { get; }

    int showing = -1;
    float deadline;
    bool cutShort;
    Func<bool>? stepOver;

    /// <summary>Index of the picture up now, or -1 when none is.</summary>
    public int Showing => showing;

    float Now => RealTime ? Time.unscaledTime : Time.time;

    protected IEnumerator<Wait> Slides()
    {
        stepOver ??= () => cutShort || Now >= deadline;
        var durations = Durations;
        int count = Math.Min(Story_Images.Length, durations.Length);
        for (int i = 0; i < count; i++)
        {
            if (i > 0) Story_Images[i - 1]?.SetActive(false);
            Story_Images[i]?.SetActive(true);
            showing = i;
            cutShort = false;
            deadline = Now + durations[i];
            yield return Wait.Until(stepOver);
        }
        // The last picture stays up through what comes after it (the hand-over to the menus), so the
        // story never ends on an empty page.
        showing = -1;
        var end = Finish();
        while (end.MoveNext()) yield return end.Current;
    }

    /// <summary>What comes after the last picture.</summary>
    protected abstract IEnumerator<Wait> Finish();

    /// <summary>Ends the current picture now; the show goes on with the next.</summary>
    public void ShowNext()
    {
        if (showing >= 0) cutShort = true;
    }

    protected void HideAll()
    {
        for (int i = 0; i < Story_Images.Length; i++) Story_Images[i]?.SetActive(false);
        showing = -1;
    }

    protected IEnumerator<Wait> DeactivateSelf()
    {
        gameObject.SetActive(false);
        yield break;
    }

    /// <summary>The delayed call "Deactivate" of the menu's stories.</summary>
    public void Deactivate() => gameObject.SetActive(false);
}
