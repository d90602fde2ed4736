using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>
/// Holds the pickups, roadside models and set pieces the run screen spawns ahead of the dog, and the flag
/// that a pickup is on screen.
/// </summary>
public sealed class PowerUpGenerator : Behaviour
{
    public static PowerUpGenerator? instance;

    static PowerUpGenerator() => ProcessStatics.Register(static () => instance = null);

    public Template[] powerUps = Array.Empty<Template>();
    public Template? SkateBoard_Model, HeadStart_Model;
    public Template[] Models = Array.Empty<Template>();
    public Template? Little_Plane_Climber, Swing_Slide, Tunnels;
    public bool isPowerOnScreen;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Called for every recycled segment; it only raises the on-screen flag, once.</summary>
    public void GenerateRandomPower(Vector3 position)
    {
        if (isPowerOnScreen) return;
        isPowerOnScreen = true;
    }
}
