using Dashhound.Engine.Core;

namespace Dashhound.Game.Runner.Movers;

/// <summary>Starts a roadside figure's clip as soon as it is out, at a pace of its own.</summary>
public sealed class PlayClipOnStart : Behaviour
{
    public string clip = "Run";
    public float speed = 1f;

    protected override void Start() => AnimationSpeeds.PlayAt(gameObject, clip, speed);
}
