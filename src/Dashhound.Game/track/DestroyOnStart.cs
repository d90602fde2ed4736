using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>For editing aids that must not exist at run time.</summary>
public sealed class DestroyOnStart : Behaviour
{
    protected override void Awake() => Destroy(gameObject);
}
