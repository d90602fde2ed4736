using Dashhound.Engine;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>Shows one of its hurdle variants, picked at random, when it starts.</summary>
public sealed class Hurdle_Switcher : Behaviour
{
    public GameObject[] Hurdles = Array.Empty<GameObject>();

    protected override void Start()
    {
        if (Hurdles.Length > 0) Hurdles[Rand.Range(0, Hurdles.Length)].SetActive(true);
    }
}
