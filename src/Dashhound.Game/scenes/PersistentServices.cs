using Dashhound.Engine.Core;
using Dashhound.Engine.Services;
using Dashhound.Game.Services;
using Dashhound.Game.Services.HouseAds;

namespace Dashhound.Game.Scenes;

/// <summary>
/// The objects that live for the whole process, made the first time the game starts: the ad manager
/// with its seven ad kinds, on the house-ad service unless the platform put its own. Later scene
/// builds find the manager alive and make nothing.
/// </summary>
public static class PersistentServices
{
    public static AdsManagerWrapper Ensure(World world)
    {
        var live = AdsManagerWrapper.Instance;
        if (live != null) return live;

        var settings = world.Services.Get<AdSettings>();
        if (settings == null) { settings = new AdSettings(); world.Services.Set(settings); }
        if (world.Services.Get<INetworkStatus>() == null) world.Services.Set<INetworkStatus>(new SettingsNetworkStatus(settings));
        if (world.Services.Get<IAdService>() == null) world.Services.Set<IAdService>(new HouseAdService(world, settings));

        var go = new GameObject("AdsManager");
        var manager = go.AddComponent<AdsManagerWrapper>();
        manager.testDeviceIds.AddRange(settings.testDeviceIds);
        manager._inter = Kind<Interstitial>(go, AdKind.Interstitial, settings);
        manager._rewarded = Kind<Rewarded>(go, AdKind.Rewarded, settings);
        manager._rewardInter = Kind<RewardedInterstitial>(go, AdKind.RewardedInterstitial, settings);
        manager._banner = Kind<BannerAd>(go, AdKind.Banner, settings);
        manager._rectBanner = Kind<BannerAd>(go, AdKind.RectBanner, settings);
        manager._adaptiveBanner = Kind<BannerAd>(go, AdKind.AdaptiveBanner, settings);
        manager._adaptiveBanner.isAdaptiveAd = true;
        manager._appOpen = Kind<AppOpen>(go, AdKind.AppOpen, settings);
        manager._appOpen.OnFocus = true;
        if (PreviewKeys.Enabled) go.AddComponent<HouseAdPreviewKeys>();
        world.DontDestroyOnLoad(go);
        return manager;
    }

    /// <summary>
    /// What the ads show and write later, made ahead: the house ads' banners and full-screen cards (once
    /// for the process: they survive every load) and each ad kind's log lines.
    /// </summary>
    public static void Warm(World world)
    {
        if (world.Services.Get<IAdService>() is HouseAdService house)
        {
            house.WarmStrips();
            house.WarmOverlays();
        }
        AdsManagerWrapper.Instance?.WarmLogLines();
    }

    static T Kind<T>(GameObject manager, AdKind kind, AdSettings settings) where T : AdUnitComponent, new()
    {
        var component = new GameObject(kind.ToString(), manager).AddComponent<T>();
        component.AdUnitID.AddRange(settings.IdsOf(kind));
        return component;
    }
}
