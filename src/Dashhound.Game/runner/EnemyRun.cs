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
/// and runs after the dog at <see cref="PlayerScript.EnemySpeed"/>. The player's controller spawns it and
/// takes it away again after seven seconds.
/// </summary>
public sealed class EnemyRun : Behaviour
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
        StartCoroutine(SetOff());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    IEnumerator<Wait> SetOff()
    {
        yield return Wait.ForSeconds(StartDelay);
        runCheck = true;
        transform.Rotation = Quaternion.Identity;
        var animator = AIRunner?.GetComponent<Animator>();
        if (animator == null) yield break;
        animator.SetBool("isRun", true);
        DebugLog.Log("Run" + animator.GetBool("isRun"));
    }

    protected override void Update()
    {
        if (!runCheck) return;
        var player = PlayerScript.instance;
        if (player == null) return;
        transform.Position += transform.Forward * (player.EnemySpeed * Time.deltaTime);
    }
}
