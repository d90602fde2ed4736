using Dashhound.Engine.Core;
using Dashhound.Game.Runner.Movers;

namespace Dashhound.Game.Runner;

/// <summary>A figure caught mid-fall: its "FallJump" plays in slow motion.</summary>
public sealed class InTheAir : Behaviour
{
    public const float FallSpeed = 0.2f;

    protected override void Start() => AnimationSpeeds.PlayAt(gameObject, "FallJump", FallSpeed);
}
