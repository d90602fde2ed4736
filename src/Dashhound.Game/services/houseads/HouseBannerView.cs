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
    readonly Action<AdError?> answer;
    string adUnitId = "";
    bool loading;
    HouseAdCard? card;

    public HouseBannerView(HouseAdService service, string adUnitId, AdSize size, AdPosition position)
    {
        this.service = service;
        answer = Answer;
        MakeNew(adUnitId, size, position);
    }

    /// <summary>
    /// Made over as a new view for another banner. The service hands out only views that were destroyed
    /// with no load of theirs still to answer, so nothing of the old banner can reach the new one.
    /// </summary>
    internal void MakeNew(string adUnitId, AdSize size, AdPosition position)
    {
        this.adUnitId = adUnitId;
        Size = size;
        Position = position;
        IsDestroyed = false;
        loading = false;
        card = null;
        Strip = null;
        OnAdLoaded = null;
        OnAdFailedToLoad = null;
    }

    public event Action? OnAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;

    public AdSize Size { get; private set; }
    public AdPosition Position { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The strip on screen, or null while loading, after a failure and once destroyed.</summary>
    public GameObject? Strip { get; private set; }

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed || loading || Strip != null) return;
        loading = true;
        service.Load(adUnitId, answer);
    }

    void Answer(AdError? error)
    {
        loading = false;
        if (IsDestroyed) { service.Retire(this); return; }
        if (error != null) { OnAdFailedToLoad?.Invoke(error); return; }
        card = service.NextCard();
        Strip = service.TakeStrip(card, Size, Position);
        service.BannersUp++;
        OnAdLoaded?.Invoke();
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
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
        if (!loading) service.Retire(this);
    }
}
