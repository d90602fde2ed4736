using Dashhound.Engine.Core;

namespace Dashhound.Game.Scenes;

/// <summary>Layer numbers the game's content uses. Roadside cars listen for the player on layer 11.</summary>
public static class SceneLayers
{
    public const int Player = 11;
    /// <summary>The player's kick collider: cats it touches fly off.</summary>
    public const int EnemyCollider = 12;

    public static void Register()
    {
        Layers.Name(Player, "Player");
        Layers.Name(EnemyCollider, "EnemyCollider");
    }
}
