using Dashhound.Engine.Core;
using EngineAnimation = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner;

/// <summary>Keeps the figure's "bb" clip going for as long as the figure is out.</summary>
public sealed class EnemyAnimation : Behaviour
{
    public const string Clip = "bb";
    EngineAnimation? animation;

    protected override void Awake() => animation = gameObject.GetComponent<EngineAnimation>();

    protected override void Update()
    {
        // Starting a clip rewinds it, so asking again every frame would hold it on its first frame.
        if (animation != null && !animation.IsPlaying(Clip)) animation.Play(Clip);
    }
}
