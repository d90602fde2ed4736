using Dashhound.Engine;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>Shows one of its chest looks, picked at random, when it starts.</summary>
public sealed class ChestSwitching : Behaviour
{
    public GameObject[] Bags = Array.Empty<GameObject>();

    protected override void Start()
    {
        if (Bags.Length > 0) Bags[Rand.Range(0, Bags.Length)].SetActive(true);
    }
}
