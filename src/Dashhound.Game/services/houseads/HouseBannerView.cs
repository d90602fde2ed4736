using Dashhound.Engine.Core;
using Dashhound.Engine.Services;

namespace Dashhound.Game.Services.HouseAds;

/// <summary>
/// A banner strip at the top of the window; it appears when its load succeeds and goes when destroyed
/// (its strip is kept by the service for a later banner of the same card).
/// </summary>
public sealed class HouseBannerView : IBannerView
{
    readonly HouseAdService service;
    readonly string adUnitId;
    bool loading;
    HouseAdCard? card;

    public HouseBannerView(HouseAdService service, string adUnitId, AdSize size, AdPosition position)
    {
        this.service = service;
        this.adUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public event Action? OnAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;

    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The strip on screen, or null while loading, after a failure and once destroyed.</summary>
    public GameObject? Strip { get; private set; }

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed || loading || Strip != null) return;
        loading = true;
        service.Load(adUnitId, error =>
        {
            loading = false;
            if (IsDestroyed) return;
            if (error != null) { OnAdFailedToLoad?.Invoke(error); return; }
            card = service.NextCard();
            Strip = service.TakeStrip(card, Size, Position);
            service.BannersUp++;
            OnAdLoaded?.Invoke();
        });
    }

    public void Destroy()
    {
        IsDestroyed = true;
        if (Strip.IsAlive())
        {
            if (card != null) service.KeepStrip(card, Size, Position, Strip!);
            else
            {
                Strip!.SetActive(false);
                Behaviour.Destroy(Strip);
            }
        }
        if (Strip != null) service.BannersUp--;
        Strip = null;
    }
}
