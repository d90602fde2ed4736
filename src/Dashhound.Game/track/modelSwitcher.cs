using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>Shows the roadside model's second look on odd rounds of the model sequence, else its first.</summary>
public sealed class modelSwitcher : Behaviour
{
    public GameObject[] Models = Array.Empty<GameObject>();

    protected override void Start()
    {
        int pick = GameManager.modelValue % 2 != 0 ? 1 : 0;
        if (pick < Models.Length) Models[pick].SetActive(true);
    }
}
