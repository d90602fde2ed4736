namespace Dashhound.Game;

/// <summary>Saved navigation stacks by scene name, for the menu manager to pick up when a scene starts.</summary>
public sealed class NavigationManager
{
    public readonly Dictionary<string, Stack<GameManager.GameState>> navigationStacks = new(StringComparer.Ordinal);
}
