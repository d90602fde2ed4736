using Dashhound.Engine.Core;

namespace Dashhound.Game.Daily;

/// <summary>
/// What a letter pickup needs from the daily letter challenge. The challenge's manager implements it;
/// a scene without one simply lets letters be picked up without effect on the challenge.
/// </summary>
public interface ILetterChallenge
{
    GameObject? dailyChallengePanel { get; }
    /// <summary>Marks the letter at <paramref name="value"/> as picked and saves the picks.</summary>
    void UpdateIndexValue(int value);
    /// <summary>Reloads the word and the picks and repaints the panel.</summary>
    void Initialize_Challenge_Data();
}

public static class LetterChallenge
{
    /// <summary>The live challenge of the loaded scenes, if there is one.</summary>
    public static ILetterChallenge? Current => World.Current?.FindObjectOfType<ILetterChallenge>();
}
