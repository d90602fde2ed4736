using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;

namespace Dashhound.Game.Services.Panels;

/// <summary>The free-coins video popup. Its watch button only reports the press; the offer itself is the caller's.</summary>
public sealed class RewardedVideo : Behaviour
{
    public void OnRewardedClick() => DebugLog.Log("Rewarded Call");

    public void OnCrossClicked() => gameObject.SetActive(false);
}
