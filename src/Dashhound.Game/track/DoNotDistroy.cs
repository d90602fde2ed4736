using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>Keeps its object through scene loads.</summary>
public sealed class DoNotDistroy : Behaviour
{
    protected override void Start() => World.DontDestroyOnLoad(gameObject);
}
