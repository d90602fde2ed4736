using Dashhound.Engine.Controls;

namespace Dashhound.Desktop.Scripting;

public enum ScriptAction : byte { Wait, WaitFrames, Down, Move, Up, Swipe, Key, KeyDown, KeyUp, Screenshot, Quit }

/// <summary>
/// One command of an input script. Positions are on the 1080 x 1920 reference screen (origin top-left,
/// Y down), whatever the size of the window the script is replayed in.
/// </summary>
public readonly record struct ScriptStep(int Line, ScriptAction Action)
{
    public float Seconds { get; init; }
    public int Frames { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float X2 { get; init; }
    public float Y2 { get; init; }
    public KeyCode Key { get; init; }
    public string? Path { get; init; }
}

/// <summary>A script that cannot be replayed: every bad line, with its number.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(IReadOnlyList<string> problems) : base(string.Join(Environment.NewLine, problems))
    {
        Problems = problems;
    }

    public IReadOnlyList<string> Problems { get; }
}
