using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Game.Audio;

namespace Dashhound.Game.Town;

/// <summary>The town's start and its camera taps: time runs again, the town music plays.</summary>
public sealed partial class GameControlScript : Behaviour
{
    public static GameControlScript? instance;
    static GameControlScript() => ProcessStatics.Register(static () => instance = null);

    protected override void Awake()
    {
        Time.timeScale = 1f;
        instance = this;
        var sound = SoundManager.Instance;
        sound?.Play_BGM(sound.BuildSceneSound);
    }
}
