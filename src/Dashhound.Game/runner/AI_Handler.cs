using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Game.Runner;

/// <summary>
/// Lets a runner on the street dodge what stands in its way: touching an obstacle or a pickup, it jumps
/// straight to another lane. From the middle it goes left or right at random; from either side it goes
/// back to the middle. A runner between lanes keeps going as it is.
/// </summary>
public sealed class AI_Handler : Behaviour
{
    public const float Middle = 0f, RightSide = 7f, LeftSide = -6.6f;
    // Lane positions are written once and read back exactly; the margin only covers a runner placed by hand.
    const float SameLane = 0.01f;

    static readonly string[] dodged =
    {
        "Train", "LargeBarigade", "SmallBarigade", "MagnetPower", "JatPackPower", "DoubleCoin", "BoostPower", "shield",
    };

    protected override void OnTriggerEnter(Collider other)
    {
        if (Array.IndexOf(dodged, other.gameObject.tag) < 0) return;
        var p = transform.Position;
        if (Near(p.X, Middle)) p.X = Rand.Range(0, 2) == 0 ? RightSide : LeftSide;
        else if (Near(p.X, RightSide) || Near(p.X, LeftSide)) p.X = Middle;
        else return;
        transform.Position = p;
    }

    static bool Near(float x, float lane) => MathF.Abs(x - lane) < SameLane;
}
