using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;

namespace Dashhound.Game.Ui;

/// <summary>Turns an element steadily (a loading coin, a sun's rays), counter-clockwise for positive speeds.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 180f;
    float angle;

    protected override void Update()
    {
        angle = (angle + degreesPerSecond * Time.unscaledDeltaTime) % 360f;
        transform.LocalRotation = MathUtil.Euler(0f, 0f, angle);
    }
}
