using Dashhound.Engine.Core;

namespace Dashhound.Game;

/// <summary>
/// The run state every runner component checks, plus a tiny legacy load/save of three counters.
/// Lives in the root game namespace so that <c>Game.gameState</c> reads the same from every folder.
/// </summary>
public static class Game
{
    public enum GameState { None = 0, Start = 1, Playing = 2, Pause = 3, GameOver = 4 }

    public static GameState gameState;
    public static int bestScore, totalCoin, boostPowerCount, MegnetPowerCount, JetpackPowerCount;

    static Game() => ProcessStatics.Register(ResetStatics);

    static void ResetStatics()
    {
        gameState = GameState.None;
        bestScore = totalCoin = boostPowerCount = MegnetPowerCount = JetpackPowerCount = 0;
    }

    public static void LoadGameSettings()
    {
        var store = World.Current!.Store;
        bestScore = store.GetInt(SaveKeys.BestScore, bestScore);
        boostPowerCount = store.GetInt(SaveKeys.BoostPower, boostPowerCount);
        MegnetPowerCount = store.GetInt(SaveKeys.MegnetPower, MegnetPowerCount);
    }

    public static void SaveGameSettings()
    {
        var store = World.Current!.Store;
        store.SetInt(SaveKeys.BestScore, bestScore);
        store.SetInt(SaveKeys.BoostPower, boostPowerCount);
        store.SetInt(SaveKeys.MegnetPower, MegnetPowerCount);
    }

    public static void Reset()
    {
        bestScore = 0;
        SaveGameSettings();
    }
}
