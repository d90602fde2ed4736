using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Runner;

/// <summary>Drifts steadily in one world direction: a car driving by, a cloud, a bird.</summary>
public sealed class SimpleTranslation : Behaviour
{
    public Vector3 direction;
    public float speed = 1f;

    protected override void Update() => transform.Position += direction * (speed * Time.deltaTime);
}
