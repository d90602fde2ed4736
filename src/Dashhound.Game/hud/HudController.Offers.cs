using Dashhound.Engine.Core;
using Dashhound.Game.Audio;
using Dashhound.Game.Powerups;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Hud;

/// <summary>
/// What the run screen keeps for the in-run offers. The offer panels and their buttons are not on the
/// screen yet; only the end of a head start, which the score keeper drives, is.
/// </summary>
public sealed partial class HudController
{
    public GameObject? notEnoughCoins;
    /// <summary>Set while an accepted head start runs; nothing reads it.</summary>
    public bool isDisabled_power;

    /// <summary>Ends a head start: the dog meets obstacles again at its own speed.</summary>
    public void DisableHeadStart()
    {
        var player = PlayerScript.instance;
        if (player != null) player.isenemy = true;
        isDisabled_power = false;
        var sound = SoundManager.Instance;
        sound?.Play_OneShot(sound._Slide);
        player?.Color_Sprites?.SetActive(false);
        var power = PlayerPowerManager.instance;
        if (power != null) power.isBoostpower = false;
        player?.AnimCam?.SetActive(false);
        if (power != null) power.isHeadstart = false;
    }
}
