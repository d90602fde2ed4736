using Dashhound.Engine.Core;

namespace Dashhound.Engine.Animation;

/// <summary>
/// Named parameters and triggers that drive a model's state. Content attaches a small rule that picks
/// the clip to play on a sibling <see cref="Animation"/> from the parameters.
/// </summary>
public sealed class Animator : Behaviour
{
    // Doubles hold every int exactly, so an integer parameter never rounds the way a float would.
    // Sized for a figure's handful of parameters, so its first one set in a run allocates nothing.
    readonly Dictionary<string, double> numbers = new(8, StringComparer.Ordinal);
    readonly Dictionary<string, bool> flags = new(8, StringComparer.Ordinal);
    readonly HashSet<string> triggers = new(8, StringComparer.Ordinal);

    /// <summary>Called after any parameter changes; content uses it to choose clips.</summary>
    public Action<Animator>? rule;

    public float speed = 1f;

    public void SetBool(string name, bool value) { flags[name] = value; rule?.Invoke(this); }
    public bool GetBool(string name) => flags.TryGetValue(name, out var v) && v;
    public void SetInteger(string name, int value) { numbers[name] = value; rule?.Invoke(this); }
    public int GetInteger(string name) => numbers.TryGetValue(name, out var v) ? (int)v : 0;
    public void SetFloat(string name, float value) { numbers[name] = value; rule?.Invoke(this); }
    public float GetFloat(string name) => numbers.TryGetValue(name, out var v) ? (float)v : 0f;

    public void SetTrigger(string name) { triggers.Add(name); rule?.Invoke(this); }
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Forgets every parameter and trigger, as on an animator just built (the rule is kept and not called).</summary>
    public void ClearParameters()
    {
        numbers.Clear();
        flags.Clear();
        triggers.Clear();
    }

    /// <summary>Reads and clears a trigger, as a state transition consumes it.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);
}
