using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Track.Content;

/// <summary>A spinning gold coin standing on its edge; its origin is on the street below it.</summary>
public static class CoinTemplate
{
    public const string CoinTag = "Coin";

    public static readonly Template Coin = new("Coin", Build);

    static GameObject Build()
    {
        var root = new GameObject("Coin") { tag = CoinTag };
        var disc = root.CreateChild("CoinRenderer", new Vector3(0f, TrackGeometry.CoinLift, 0f));
        // Stood up to face the dog; the spin turns the root about its up axis.
        disc.transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // The double-coin look grows the disc from this scale and puts it back here.
        disc.transform.LocalScale = new Vector3(DoubleCoinScript.NormalScale);
        TrackLook.Put(disc, Shape.Disc, new Vector3(2f, 0.26f, 2f), Vector3.Zero, TrackLook.Coin);
        TrackLook.Put(disc, Shape.Cylinder, new Vector3(1.3f, 0.32f, 1.3f), Vector3.Zero, TrackLook.GoldTrim);
        ObstacleParts.Trigger(root, new Vector3(1.6f, 1.6f, 1.6f), new Vector3(0f, TrackGeometry.CoinLift, 0f));
        root.AddComponent<Coin>();
        var spin = root.AddComponent<CoinScript>();
        spin.coinRenderer = disc;
        var grow = root.AddComponent<DoubleCoinScript>();
        grow.CoinRenderer = disc;
        ObstacleParts.CleanUpMarker(root, 0f);
        return root;
    }
}
