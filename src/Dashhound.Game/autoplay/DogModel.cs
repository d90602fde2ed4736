using System.Numerics;

namespace Dashhound.Game.Autoplay;

/// <summary>The four moves a player makes, and doing nothing.</summary>
public enum BotMove : byte { None, Left, Right, Jump, Roll }

/// <summary>Where the dog is and how it moves, as the planner starts from it.</summary>
public struct DogState
{
    public float x, y, z, vy;
    public int lane;
    public bool grounded;
    public float gravity;
    /// <summary>Seconds the dog stays counted as rolling.</summary>
    public float rollLeft;
    /// <summary>Seconds the capsule stays at its sliding height.</summary>
    public float lowLeft;
    public bool flying;
    /// <summary>Forward speed, units per second.</summary>
    public float forward;
}

/// <summary>
/// The rules of the dog's movement the planner predicts with: lanes, lateral speed, jump and gravity, and
/// the shapes of its capsule and trigger. Read from the live scene, so a retuned game is planned for as it is.
/// </summary>
public sealed class DogRules
{
    public float[] lanes = { -6.6f, 0f, 7f };
    public float lateralSpeed = 30f;
    public float jumpVelocity = 40f;
    public float gravity = 120f;
    public float dropGravity = 1000f;
    public float terminalFall = -80f;
    public float ceiling = 30f;
    public float capsuleRadius = 0.8f;
    public float standingHeight = 2.81f;
    public float slidingHeight = 1f;
    public float stepOffset = 0.4f;
    public Vector3 triggerCenter = new(0f, 1.3f, 0f);
    public Vector3 triggerHalf = new(0.8f, 1.3f, 1.2f);
    /// <summary>A roll counts until the run clip comes back.</summary>
    public float rollSeconds = 0.7f;
    public float lowSeconds = 1f;
    /// <summary>A lane change on the ground brings the run clip back this soon, which ends a roll.</summary>
    public float laneChangeRunClip = 0.2f;
}
