using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>
/// A full-screen kind whose service loads the ad and answers once, with the ad or with an error. Only the
/// answer to the newest load counts; an answer for a load that a newer one replaced is ignored.
/// </summary>
public abstract class CallbackAdComponent<TAd> : FullScreenAdComponent where TAd : class
{
    public TAd? AdView;
    int loadAttempt;

    /// <summary>The log line of a load, before the id's number.</summary>
    protected abstract string LoadingLine { get; }
    protected abstract string FailedLine { get; }
    /// <summary>The log line of a load that came back with an ad, before the id's number; none when null.</summary>
    protected virtual string? LoadedLine => null;

    protected abstract void RequestLoad(string adUnitId, Action<TAd?, AdError?> answer);

    public void LoadAd()
    {
        AdLoading = true;
        AdView = null;
        var id = CurrentId();
        if (id == null) return;
        Log(LoadingLine + AdCount);
        int attempt = ++loadAttempt;
        RequestLoad(id, (ad, error) => { if (attempt == loadAttempt) adLoadCallback(ad, error); });
    }

    protected override void Reload() => LoadAd();

    public void adLoadCallback(TAd? ad, AdError? error)
    {
        if (error != null || ad == null) { FallThrough(FailedLine); return; }
        if (LoadedLine != null) Log(LoadedLine + AdCount);
        AdView = ad;
    }

    /// <summary>The loaded ad; with none, null, and a load started unless one is already running.</summary>
    protected TAd? LoadedAdOrLoad()
    {
        if (AdView != null) return AdView;
        if (!AdLoading) LoadAd();
        return null;
    }
}
