using Dashhound.Engine;
using Dashhound.Engine.Core;
using EngineAnimation = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner;

/// <summary>A dog trotting along the street in its own direction, slower than the runner.</summary>
public sealed class animatedDog : Behaviour
{
    public const float TrotSpeed = 15f;

    protected override void Update() => transform.Position += transform.Forward * (TrotSpeed * Time.deltaTime);

    /// <summary>A hop in the trot; the run clip calls it.</summary>
    public void AnimJump() => gameObject.GetComponent<EngineAnimation>()?.Play("lamejump");
}
