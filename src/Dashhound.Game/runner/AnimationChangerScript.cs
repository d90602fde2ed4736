using Dashhound.Engine;
using Dashhound.Engine.Core;
using EngineAnimation = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner;

/// <summary>A figure that keeps changing what it does: every few seconds one of its clips, at random.</summary>
public sealed class AnimationChangerScript : Behaviour
{
    public const float FirstChange = 0.7f, ChangeEvery = 2.7f;

    public string[] animNames = Array.Empty<string>();
    EngineAnimation? animation;

    protected override void Start()
    {
        animation = gameObject.GetComponent<EngineAnimation>();
        InvokeRepeating(nameof(AnimChanger), FirstChange, ChangeEvery);
    }

    public void AnimChanger()
    {
        if (animation == null || animNames.Length == 0) return;
        animation.Play(animNames[Rand.Range(0, animNames.Length)]);
    }
}
