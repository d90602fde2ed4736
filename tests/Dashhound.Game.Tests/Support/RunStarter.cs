using Dashhound.Game.Audio;

namespace Dashhound.Game.Tests.Support;

/// <summary>A shortcut into a run for tests, past the menus and the intro: the play button's way, then play at once.</summary>
public static class RunStarter
{
    public static void StartRun()
    {
        Dashhound.Game.Menus.RunStart.Begin();
        Game.gameState = Game.GameState.Playing;
        var sound = SoundManager.Instance;
        sound?.Play_BGM(sound.GameplaySound);
        sound?.otherLoop?.Stop();
    }
}
