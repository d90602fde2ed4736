using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>Shows the roadside model's second look on odd rounds of the model sequence, else its first.</summary>
public sealed class modelSwitcher : Behaviour
{
    public GameObject[] Models = Array.Empty<GameObject>();

    protected override void Start()
    {
        int pick = GameManager.modelValue % 2 != 0 ? 1 : 0;
        // Both looks are set: a model the spawn pool hands out again still shows the look of its last trip.
        for (int i = 0; i < Models.Length; i++) Models[i].SetActive(i == pick);
    }
}
