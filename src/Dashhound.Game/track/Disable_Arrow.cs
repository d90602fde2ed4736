using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>Hides its button while its own object is shown, and shows it again when it goes.</summary>
public sealed class Disable_Arrow : Behaviour
{
    public GameObject? Button;

    protected override void OnEnable() => Button?.SetActive(false);

    protected override void OnDisable()
    {
        if (Button.IsAlive()) Button!.SetActive(true);
    }
}
