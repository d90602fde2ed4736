using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;

namespace Dashhound.Game.Menus;

/// <summary>
/// The short film before a run as a screen holds its parts: the chase down the street, the flash to white,
/// the loading card and the dog's entrance. Each screen plays it from its own routine and may cut it short.
/// </summary>
public readonly record struct IntroFilm(
    GameObject? street, GameObject? chase, GameObject? flash, GameObject? loading, GameObject? entrance, GameObject? flee)
{
    /// <summary>The film from the chase to the end of the entrance; the loading card stays up after it.</summary>
    /// <param name="flashHold">How long the white flash covers the chase before the cat is gone.</param>
    public IEnumerator<Wait> Play(float flashHold)
    {
        street?.SetActive(true);
        chase?.SetActive(true);
        yield return Wait.ForSeconds(3f);
        flash?.SetActive(true);
        yield return Wait.ForSeconds(flashHold);
        chase?.SetActive(false);
        yield return Wait.ForSeconds(2f);
        flash?.SetActive(false);
        street?.SetActive(false);
        loading?.SetActive(true);
        yield return Wait.ForSeconds(0.5f);
        entrance?.SetActive(true);
        flee?.SetActive(true);
        yield return Wait.ForSeconds(3f);
        entrance?.SetActive(false);
        flee?.SetActive(false);
        yield return Wait.ForSeconds(0.5f);
    }

    /// <summary>Cuts to the loading card, as the film's end leaves the screen.</summary>
    public void Cut()
    {
        street?.SetActive(false);
        chase?.SetActive(false);
        flash?.SetActive(false);
        entrance?.SetActive(false);
        flee?.SetActive(false);
        loading?.SetActive(true);
    }
}
