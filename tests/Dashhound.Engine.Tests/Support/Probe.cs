using Dashhound.Engine.Core;

namespace Dashhound.Engine.Tests.Support;

/// <summary>Writes every lifecycle step it receives into a shared log as "label.Step".</summary>
public class Probe : Behaviour
{
    readonly List<string> log;
    readonly string label;

    public Probe(List<string> log, string label) { this.log = log; this.label = label; }

    /// <summary>Runs inside the step of the same name, after it is logged.</summary>
    public Action? OnAwake, OnStart, OnUpdate, OnLate, OnFixed;

    public int Calls { get; private set; }
    void Write(string step) => log.Add(label + "." + step);

    protected internal override void Awake() { Write("Awake"); OnAwake?.Invoke(); }
    protected internal override void OnEnable() => Write("OnEnable");
    protected internal override void Start() { Write("Start"); OnStart?.Invoke(); }
    protected internal override void Update() { Write("Update"); OnUpdate?.Invoke(); }
    protected internal override void FixedUpdate() { Write("FixedUpdate"); OnFixed?.Invoke(); }
    protected internal override void LateUpdate() { Write("LateUpdate"); OnLate?.Invoke(); }
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");

    // Targets of delayed calls by name.
    void Ping() { Calls++; Write("Ping"); }
    void Pong() => Write("Pong");
    void StopPinging() { Write("StopPinging"); CancelInvoke("Ping"); }
}
