using Dashhound.Engine.Core;

namespace Dashhound.Game.Daily;

/// <summary>
/// The daily letter challenge as the run screen sees it: a letter to place on the street, or none when
/// the day's word is complete. A scene without the challenge spawns power-ups only.
/// </summary>
public interface ILetterSource
{
    GameObject? GetAlphabet();
}
