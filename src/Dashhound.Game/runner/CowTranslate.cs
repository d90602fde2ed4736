using Dashhound.Engine;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Runner;

/// <summary>A cow at full gallop. The model looks down its own back axis, so that is the way it runs.</summary>
public sealed class CowTranslate : Behaviour
{
    public const float GallopSpeed = 50f;

    protected override void Update() => transform.Position -= transform.Forward * (GallopSpeed * Time.deltaTime);
}
