using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Animation;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Routines;

namespace Dashhound.Game.Runner;

/// <summary>
/// The chaser the dog hears behind it every minute: it stands looking the wrong way for a moment, turns,
/// and runs after the dog at <see cref="PlayerScript.EnemySpeed"/>. The player's controller sends it (see
/// <see cref="ChaserKeeper"/>) and takes it away again after seven seconds.
/// </summary>
public sealed class EnemyRun : Behaviour, Track.IPoolWarm
{
    /// <summary>How long the chaser stands before it sets off.</summary>
    public const float StartDelay = 1f;

    public static EnemyRun? instance;

    static EnemyRun() => ProcessStatics.Register(static () => instance = null);

    /// <summary>The figure whose animator gets the "isRun" flag.</summary>
    public GameObject? AIRunner;
    public bool runCheck;

    protected override void Start()
    {
        instance = this;
        transform.Rotation = MathUtil.Euler(0f, 180f, 0f);
        // A delayed call rather than a routine: it comes due in the same frame and allocates nothing.
        Invoke(nameof(SetOff), StartDelay);
    }

    public void Warm() => PrepareInvoke(nameof(SetOff));

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // Kept for the next minute rather than destroyed: switched off, he is as gone.
    protected override void OnDisable()
    {
        if (instance == this) instance = null;
    }

    public void SetOff()
    {
        runCheck = true;
        transform.Rotation = Quaternion.Identity;
        var animator = AIRunner?.GetComponent<Animator>();
        if (animator == null) return;
        animator.SetBool("isRun", true);
        DebugLog.Log(animator.GetBool("isRun") ? "RunTrue" : "RunFalse");
    }

    protected override void Update()
    {
        if (!runCheck) return;
        var player = PlayerScript.instance;
        if (player == null) return;
        transform.Position += transform.Forward * (player.EnemySpeed * Time.deltaTime);
    }
}
