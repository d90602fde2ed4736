using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;
using Dashhound.Engine.UI;
using Dashhound.Game.Scenes;
using Dashhound.Game.Services;
using Dashhound.Game.Services.HouseAds;

namespace Dashhound.Game.Tests.Ads;

/// <summary>A world whose first scene makes the persistent ad manager on the house-ad service, stepped at 1/60 s.</summary>
public sealed class AdsWorld : IDisposable
{
    public const float Dt = 1f / 60f;
    public readonly World world;
    /// <summary>A returning player on an unpaced service unless a test configures pacing itself.</summary>
    public readonly AdSettings settings = new() { firstLaunch = false, pacingSeconds = 0f };

    public AdsWorld(Action<AdSettings>? configure = null, Action<World>? scene = null)
    {
        DebugLog.Clear();
        world = new World();
        configure?.Invoke(settings);
        world.Services.Set(settings);
        world.Scenes.Register(1, w =>
        {
            ProcessStatics.BeginWorld(w);
            PersistentServices.Ensure(w);
            scene?.Invoke(w);
        });
        world.Scenes.LoadScene(1);
    }

    public AdsManagerWrapper Ads => AdsManagerWrapper.Instance!;
    public HouseAdService Service => (HouseAdService)world.Services.Get<IAdService>()!;
    public HouseAdOverlay? Overlay => Service.OpenOverlay;

    public void Frames(int n) => world.StepFrames(n, Dt);
    public void Seconds(float s) => world.StepSeconds(s, Dt);

    /// <summary>Runs start-up to its end and lets the first loads answer.</summary>
    public void StartUp()
    {
        for (int i = 0; i < 300 && !Ads.InitSucceded; i++) Frames(1);
        Assert.True(Ads.InitSucceded);
        Seconds(settings.loadSeconds + 0.1f);
    }

    /// <summary>Steps until the condition holds; the frames it took.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 1200)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Frames(1);
            if (condition()) return i;
        }
        throw new Xunit.Sdk.XunitException($"Condition not met within {maxFrames} frames.");
    }

    /// <summary>A press and release at a reference point, through the queued pointer input.</summary>
    public void TapAt(Vector2 reference)
    {
        var px = UiScreen.ReferenceToPixel(reference, world.Input.ScreenWidth, world.Input.ScreenHeight);
        world.Input.QueuePointerDown(px);
        Frames(1);
        world.Input.QueuePointerUp(px);
        Frames(1);
    }

    public void Tap(Button button) => TapAt(RectTransform.Of(button.gameObject).WorldRect.center);

    /// <summary>Banner strips on screen now.</summary>
    public List<GameObject> Banners() => world.AllObjects().FindAll(o => o.name == "HouseBanner" && o.ActiveInHierarchy && o.IsAlive());

    public static int Count(string line)
    {
        int n = 0;
        foreach (var l in DebugLog.Recent()) if (l == line) n++;
        return n;
    }

    public void Dispose() => world.Dispose();
}
