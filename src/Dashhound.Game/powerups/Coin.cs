using Dashhound.Engine.Core;

namespace Dashhound.Game.Powerups;

/// <summary>Marks a coin object; the pools and clean-up triggers find coins by it and by their tag.</summary>
public sealed class Coin : Behaviour
{
}
