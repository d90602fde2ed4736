namespace Dashhound.Game.Hud;

/// <summary>
/// A label followed by a number ("BEST 1234", "x3"), made once per value and kept: the panels after a
/// crash show the same few values again and again, and a new string at every crash would be garbage.
/// Values below <c>kept</c> are made with it and kept for good; any other value keeps only its latest string.
/// </summary>
public sealed class LabelledNumber
{
    readonly string label;
    readonly string[] small;
    int lastValue = int.MinValue;
    string lastText = "";

    public LabelledNumber(string label, int kept = 0)
    {
        this.label = label;
        small = new string[Math.Max(0, kept)];
        for (int i = 0; i < small.Length; i++) small[i] = label + NumberText.Of(i);
    }

    public string For(int value)
    {
        if (value >= 0 && value < small.Length) return small[value];
        if (value != lastValue)
        {
            lastText = label + NumberText.Of(value);
            lastValue = value;
        }
        return lastText;
    }
}
