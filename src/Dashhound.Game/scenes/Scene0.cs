using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;
using Dashhound.Game.Audio;
using Dashhound.Game.Menus.Splash;

namespace Dashhound.Game.Scenes;

/// <summary>The splash: the consent, the loading bar, the first launch's story, then scene 1.</summary>
public static class Scene0
{
    public const int Index = 0;

    public static void Build(World world)
    {
        ProcessStatics.BeginWorld(world);
        PlayerSettings.Apply(world);
        // The ad manager is born here, so the app-open ad at the bar's end has one to ask.
        PersistentServices.Ensure(world);
        SoundSetting.Follow(world);
        var splash = SplashScreen.Build();
        splash.nextScene = Scene1.Index;
        var music = new GameObject("SplashMusic").AddComponent<AudioSource>();
        music.clip = SoundLibrary.MenuMusic;
        music.loop = true;
        music.volume = 0.8f;
        splash.main_Clip = music;
    }
}
