using Dashhound.Engine.Core;
using EngineAnimation = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner.Movers;

/// <summary>Starting a figure's clip at a playback speed of its own.</summary>
public static class AnimationSpeeds
{
    public static void PlayAt(GameObject figure, string clip, float speed)
    {
        var animation = figure.GetComponent<EngineAnimation>();
        if (animation == null || !animation.Play(clip)) return;
        animation[clip]!.speed = speed;
    }
}
