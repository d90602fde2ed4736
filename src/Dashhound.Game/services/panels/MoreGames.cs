using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;

namespace Dashhound.Game.Services.Panels;

/// <summary>The more-games popup: each game's button opens that game's store page; the cross closes it.</summary>
public sealed class MoreGames : Behaviour
{
    /// <summary>Opens the store's details page of application <paramref name="id"/>. False when refused or not opened.</summary>
    public bool GameClicked(string id)
    {
        var pages = World.Services.Get<StorePages>() ?? StorePages.Default;
        var address = pages.DetailsAddress(id);
        if (address == null) return false;
        var opener = World.Services.Get<IUrlOpener>();
        if (opener == null)
        {
            DebugLog.Warning("No way to open " + address);
            return false;
        }
        return opener.Open(address);
    }

    public void OnMoreGamesCross()
    {
        gameObject.SetActive(false);
        var ads = AdsManagerWrapper.Instance;
        if (ads == null) return;
        ads.SwapToAdaptiveBanner();
    }
}
