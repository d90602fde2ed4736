using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Game.Hud;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Track;

/// <summary>
/// On a set piece: its props step aside while a head start or the skateboard is on, and come back as soon
/// as the run screen reports either again.
/// </summary>
public sealed class PatchScript : Behaviour
{
    public GameObject[] Probs = Array.Empty<GameObject>();

    protected override void Update()
    {
        var power = PlayerPowerManager.instance;
        bool skate = power != null && power.isSkate;
        if (power != null && (power.isHeadstart || skate)) SetAll(false);

        bool headStart = HudController.Instance is { headStart: true };
        if (!headStart && !skate) return;
        SetAll(true);
        DebugLog.Log("headStart" + headStart + "Hurdles should Activate");
        DebugLog.Log("Skate" + skate + "Hurdles should Activate");
    }

    void SetAll(bool on)
    {
        for (int i = 0; i < Probs.Length; i++)
            if (Probs[i].IsAlive()) Probs[i].SetActive(on);
    }
}
