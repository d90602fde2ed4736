using Dashhound.Engine.Core;

namespace Dashhound.Game.Town;

/// <summary>
/// The map's bottom row (the hint and the two arrows) is for choosing a building: once one is chosen, or
/// while the tour flies, the arrows do nothing and the building's card stands where they are, so the row
/// steps out of sight instead of peeking out around the card.
/// </summary>
public sealed class StreetRow : Behaviour
{
    public GameObject?[] row = Array.Empty<GameObject?>();
    bool shown = true;

    protected override void LateUpdate()
    {
        bool show = GameControlScript.instance is not { raycastbool: true };
        if (show == shown) return;
        shown = show;
        foreach (var go in row) go?.SetActive(show);
    }
}
