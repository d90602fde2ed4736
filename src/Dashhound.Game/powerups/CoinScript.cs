using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Physics;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Powerups;

/// <summary>
/// A spinning coin that flies to the dog once the magnet's reach has touched it while the magnet is on.
/// A coin that has started flying keeps going after the magnet ends, until it is collected or pooled.
/// </summary>
public sealed class CoinScript : Behaviour
{
    public const string MagnetReachTag = "CoinCollector";

    public GameObject? coinRenderer;
    /// <summary>Units per second while flying to the dog.</summary>
    public float speed = 50f;
    public bool moveCoinTowardsPlayer;
    /// <summary>Degrees per second about the coin's own up axis; the pool reverses every second coin.</summary>
    public float rotationSpeed = 120f;

    protected override void Awake() => moveCoinTowardsPlayer = false;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var t = transform;
        t.LocalRotation = t.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationSpeed * dt * MathUtil.Deg2Rad);
        if (!moveCoinTowardsPlayer) return;
        var player = PlayerScript.instance;
        if (player == null) return;
        // World positions: the coin sits under its pool, the dog at the root, so their local frames differ.
        t.Position = MathUtil.MoveTowards(t.Position, player.transform.Position, speed * dt);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(MagnetReachTag)) return;
        var power = PlayerPowerManager.instance;
        if (power != null && power.isMagnetEnabled) moveCoinTowardsPlayer = true;
    }

    protected override void OnDisable() => moveCoinTowardsPlayer = false;
}
