using Dashhound.Engine;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Powerups.Effects;

/// <summary>
/// An effect object that is switched on to play and switches itself off when done, so switching it on
/// again at the next pickup plays it again.
/// </summary>
public sealed class SelfHiding : Behaviour
{
    public float duration = 0.6f;
    float left;

    protected override void OnEnable() => left = duration;

    protected override void Update()
    {
        left -= Time.deltaTime;
        if (left <= 0f) gameObject.SetActive(false);
    }
}
