using Dashhound.Engine.Core;

namespace Dashhound.Game.Town;

/// <summary>The way into the town from the game scene: the loading card goes up, the town builds over the next frames.</summary>
public static class TownEntry
{
    /// <summary>Frames the card stays up while the town is put together, so the player sees where the tap went.</summary>
    public const int LoadFrames = 12;

    public static void Open(World world, GameObject? loadingCard)
    {
        if (!world.Scenes.Has(Scenes.Scene2.Index)) return;
        loadingCard?.SetActive(true);
        world.Scenes.LoadSceneAsync(Scenes.Scene2.Index, LoadFrames);
    }
}
