using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Engine.Tests.Physics;

/// <summary>A fresh world with helpers to lay boxes and ramps and to record trigger contacts.</summary>
public abstract class PhysicsScene : IDisposable
{
    protected readonly World world = new();
    protected readonly List<string> log = new();

    protected BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, GameObject? parent = null)
    {
        var go = new GameObject(name, parent);
        go.transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>A ramp whose bottom-front edge is at <paramref name="lowEnd"/> and which rises to +Z.</summary>
    protected RampCollider Ramp(string name, Vector3 lowEnd, float width, float length, float rise)
    {
        var go = new GameObject(name);
        go.transform.Position = lowEnd + new Vector3(0f, rise * 0.5f, length * 0.5f);
        var ramp = go.AddComponent<RampCollider>();
        ramp.size = new Vector3(width, rise, length);
        return ramp;
    }

    /// <summary>A recorder on the collider's object that writes "name+other" on enter and "name-other" on exit.</summary>
    protected ContactLog Record(Collider c)
    {
        var r = new ContactLog(log);
        c.gameObject.Add(r);
        return r;
    }

    protected void Frames(int count, float dt) => world.StepFrames(count, dt);

    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }
}

public sealed class ContactLog : Behaviour
{
    readonly List<string> log;
    public ContactLog(List<string> log) { this.log = log; }
    public Action<Collider>? onEnter;
    public int enters, exits;

    protected internal override void OnTriggerEnter(Collider other)
    {
        enters++;
        log.Add(name + "+" + other.name);
        onEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        exits++;
        log.Add(name + "-" + other.name);
    }
}

/// <summary>Moves its object by a fixed velocity every frame, as the runner does.</summary>
public sealed class Mover : Behaviour
{
    public Vector3 velocity;
    protected internal override void Update() => transform.Position += velocity * Time.deltaTime;
}
