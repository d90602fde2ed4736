using Dashhound.Game.Daily;
using Dashhound.Game.Audio;
using Dashhound.Game.Hud;
using Dashhound.Game.Powerups.Effects;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Powerups;

/// <summary>The dispatcher's timed effects and the handlers scene controls and delayed calls reach by name.</summary>
public sealed partial class PlayerCollisionDetector
{
    public const float StarsTime = 3f;

    /// <summary>The stars over the dog's head after a knock; every knock keeps them up its own three seconds.</summary>
    public void starsappearance()
    {
        Player?.Stars?.SetActive(true);
        InvokeWhileActive(nameof(HideStars), StarsTime);
    }

    public void HideStars() => Player?.Stars?.SetActive(false);

    public void death() => Player?.PlayOnModel("Crash");

    /// <summary>The "2x" badge and the glow; the end of double coins hides them.</summary>
    public void doublePower()
    {
        HudController.Instance?.double_Image?.SetActive(true);
        Player?.doublePower_particle?.SetActive(true);
    }

    static readonly Func<bool> MagnetOn = () => Power is { isMagnetEnabled: true };

    public void waitLetter() => LetterChallenge.Current?.Initialize_Challenge_Data();

    public void DisableDailyChallengePopUp() => HudController.Instance?.dailyChallengePopUp?.SetActive(false);

    /// <summary>The magnet's field around the dog, for as long as the magnet lasts.</summary>
    public void MagnetParticless()
    {
        var player = Player;
        var field = Spawn(player?.MagnetParticle, player?.midpoint);
        if (field != null) LastsWhile.On(field, MagnetOn);
    }

    public void JetpackButtonClick()
    {
        HudController.Instance?.Jetpack_Button?.SetActive(false);
        Run?.playerSaveParticle?.SetActive(true);
        SetMusicVolume(0.05f);
        PlaySlide();
        Power?.EnableJetPack();
    }

    public void BgSoundVolumeHigh() => SetMusicVolume(1f);

    /// <summary>For an animation event or a control: ends the run.</summary>
    public void gameOverCallBack() => Run?.GameIsOver();
}
