using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Routines;

namespace Dashhound.Bench;

/// <summary>A coin: spins every frame.</summary>
sealed class Spinner : Behaviour
{
    public float degreesPerSecond = 180f;
    protected override void Update() => transform.Rotate(new Vector3(0, degreesPerSecond * Time.deltaTime, 0));
}

/// <summary>A pickup base: bobs up and down around where it started.</summary>
sealed class Bobber : Behaviour
{
    Vector3 home;
    float phase;
    protected override void Start() { home = transform.LocalPosition; phase = home.Z * 0.1f; }
    protected override void Update() =>
        transform.LocalPosition = home + new Vector3(0, 0.25f * MathF.Sin((float)Time.time * 3f + phase), 0);
}

/// <summary>A moving obstacle: slides across the lanes.</summary>
sealed class LaneSlider : Behaviour
{
    Vector3 home;
    protected override void Start() => home = transform.Position;
    protected override void Update() =>
        transform.Position = home + new Vector3(2.5f * MathF.Sin((float)Time.time + home.Z), 0, 0);
}

/// <summary>A street light that blinks by a repeating delayed call.</summary>
sealed class Blinker : Behaviour
{
    public int blinks;
    protected override void Start() => InvokeRepeating(nameof(Blink), 0.25f, 0.5f);
    void Blink() => blinks++;
}

/// <summary>A sign that pulses by a routine waiting in game time.</summary>
sealed class Pulser : Behaviour
{
    public int pulses;
    protected override void Start() => StartCoroutine(Pulse());
    IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            pulses++;
            yield return Wait.ForSeconds(0.3f);
        }
    }
}

/// <summary>The runner: moves forward through the character controller and changes lane every second.</summary>
sealed class BenchRunner : Behaviour
{
    public float speed = 25f;
    public int triggerEnters;
    CharacterController controller = null!;
    int lane = 1;
    float laneTimer;

    protected override void Start() => controller = gameObject.GetComponent<CharacterController>()!;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        laneTimer += dt;
        if (laneTimer >= 1f) { laneTimer -= 1f; lane = (lane + 1) % 3; }
        float targetX = (lane - 1) * 2.5f;
        var p = transform.Position;
        var motion = new Vector3(MathUtil.MoveTowards(p.X, targetX, 10f * dt) - p.X, 0, speed * dt);
        controller.Move(motion);
    }

    protected override void OnTriggerEnter(Collider other) => triggerEnters++;
}

/// <summary>The camera rig: follows the runner after all movement.</summary>
sealed class BenchFollow : Behaviour
{
    public Transform target = null!;
    protected override void LateUpdate() => transform.Position = target.Position + new Vector3(0, 4, -6);
}
