using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Game.Powerups;

/// <summary>
/// Makes a coin swell each time the double-coin reach touches it while double coins are on, so the
/// doubled value shows before the coin is taken; a pooled coin comes back at its normal size.
/// </summary>
public sealed class DoubleCoinScript : Behaviour
{
    public const string DoubleReachTag = "2xCoinCollecter";
    public const float NormalScale = 0.7f;
    public const float Growth = 0.2f;

    public GameObject? CoinRenderer;
    public bool Increase_Scale;

    protected override void Awake() => Increase_Scale = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(DoubleReachTag)) return;
        var power = PlayerPowerManager.instance;
        if (power == null || !power.isDoubleCoinsEnabled) return;
        Increase_Scale = true;
        if (CoinRenderer != null) CoinRenderer.transform.LocalScale += new Vector3(Growth);
    }

    protected override void OnDisable()
    {
        Increase_Scale = false;
        if (CoinRenderer != null) CoinRenderer.transform.LocalScale = new Vector3(NormalScale);
    }
}
