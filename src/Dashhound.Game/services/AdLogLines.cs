namespace Dashhound.Game.Services;

/// <summary>
/// An ad kind's log line that ends in the number of the id being tried ("AdaptiveBanner Loading with ID
/// Number0"): made once per name and number and written again as often as the kind loads.
/// </summary>
internal sealed class NumberedLogLine
{
    readonly string words;
    string? name;
    string start = "";
    string?[] lines = new string?[4];

    public NumberedLogLine(string words) => this.words = words;

    public string Of(string name, int number)
    {
        if (name != this.name)
        {
            this.name = name;
            start = name + words;
            Array.Clear(lines);
        }
        if (number < 0) return start + number;
        if (number >= lines.Length) Array.Resize(ref lines, number + 1);
        return lines[number] ??= start + number;
    }
}

/// <summary>An ad kind's log line that follows its name ("Banner Failed to Load"), made once per name.</summary>
internal sealed class NamedLogLine
{
    readonly string words;
    string? name;
    string line = "";

    public NamedLogLine(string words) => this.words = words;

    public string Of(string name)
    {
        if (name != this.name)
        {
            this.name = name;
            line = name + words;
        }
        return line;
    }
}
