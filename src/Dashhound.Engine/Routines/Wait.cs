namespace Dashhound.Engine.Routines;

public enum WaitKind : byte { NextFrame, GameSeconds, RealSeconds, Until, While }

/// <summary>What a routine waits for before it goes on. A struct, so yielding one does not allocate.</summary>
public readonly struct Wait
{
    public readonly WaitKind Kind;
    public readonly float Seconds;
    public readonly Func<bool>? Condition;

    Wait(WaitKind kind, float seconds, Func<bool>? condition) { Kind = kind; Seconds = seconds; Condition = condition; }

    public static Wait NextFrame => default;
    /// <summary>Waits in game time: paused while the time scale is 0.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.GameSeconds, seconds, null);
    /// <summary>Waits in real time, whatever the time scale.</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);
    public static Wait While(Func<bool> condition) => new(WaitKind.While, 0, condition);
}
