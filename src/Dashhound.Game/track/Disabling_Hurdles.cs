using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>Hides its hurdles while its own object is shown, and shows them again when it goes.</summary>
public sealed class Disabling_Hurdles : Behaviour
{
    public GameObject? Hurdles;

    protected override void OnEnable() => Hurdles?.SetActive(false);

    protected override void OnDisable()
    {
        if (Hurdles.IsAlive()) Hurdles!.SetActive(true);
    }
}
