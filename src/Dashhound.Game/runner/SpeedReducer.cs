/*
 * Sets the speed of the "Idle" state once, in Start; without an animation component or that state,
 * nothing changes.
 */
using Dashhound.Engine.Core;
using EngineAnimation = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner;

/// <summary>Slows a figure's "Idle" to a lazy sway.</summary>
public sealed class SpeedReducer : Behaviour
{
    public const float IdleSpeed = 0.2f;

    protected override void Start()
    {
        var idle = gameObject.GetComponent<EngineAnimation>()?["Idle"];
        if (idle != null) idle.speed = IdleSpeed;
    }
}
