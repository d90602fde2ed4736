using Dashhound.Engine.Core;

namespace Dashhound.Game.Powerups.Effects;

/// <summary>
/// Keeps an effect up only while a condition holds (a power is on), then ends it the way its spawner
/// would: a recycled copy hides for its next spawn, any other is destroyed.
/// </summary>
public sealed class LastsWhile : Behaviour
{
    public Func<bool>? condition;

    /// <summary>Ties <paramref name="effect"/> to <paramref name="condition"/>, reusing the component of a recycled copy.</summary>
    public static void On(GameObject effect, Func<bool> condition)
    {
        var lasts = effect.GetComponent<LastsWhile>() ?? effect.AddComponent<LastsWhile>();
        lasts.condition = condition;
        lasts.enabled = true;
    }

    protected override void Update()
    {
        if (condition != null && condition()) return;
        EffectRecycler.Finish(gameObject);
    }
}
