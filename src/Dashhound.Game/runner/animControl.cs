using Dashhound.Engine.Core;
using Dashhound.Game.Runner.Movers;
using Dashhound.Engine.Routines;

namespace Dashhound.Game.Runner;

/// <summary>
/// A little show: the figure plays "abc", jumps two seconds later and is caught mid-fall a second after
/// that. Our figures stay where they were placed; none of them follows a path.
/// </summary>
public sealed class animControl : Behaviour
{
    public const float JumpAfter = 2f, FallAfter = 1f, FallSpeed = 0.3f;

    protected override void Start() => StartCoroutine(Show());

    IEnumerator<Wait> Show()
    {
        AnimationSpeeds.PlayAt(gameObject, "abc", 1f);
        yield return Wait.ForSeconds(JumpAfter);
        AnimationSpeeds.PlayAt(gameObject, "Jump1", 1f);
        yield return Wait.ForSeconds(FallAfter);
        AnimationSpeeds.PlayAt(gameObject, "FallJump", FallSpeed);
    }
}
