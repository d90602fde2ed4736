namespace Dashhound.Game;

/// <summary>Told the menu state that is about to become current.</summary>
public delegate void OnGameStateChange(GameManager.GameState state);
