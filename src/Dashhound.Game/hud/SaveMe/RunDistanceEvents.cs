namespace Dashhound.Game.Hud.SaveMe;

/// <summary>The progress event of a finished run: the highest distance mark its score reaches.</summary>
public static class RunDistanceEvents
{
    // Highest first. 1500 has no mark of its own: 1500 to 1799 report the 1200 one.
    static readonly int[] Marks =
    {
        20000, 15000, 12000, 8000, 6000, 5700, 5400, 5100, 4800, 4500, 4200, 3900, 3600, 3300, 3000,
        2700, 2400, 2100, 1800, 1200, 900, 600, 300,
    };

    static readonly string[] Names = Build();

    static string[] Build()
    {
        var names = new string[Marks.Length];
        for (int i = 0; i < Marks.Length; i++) names[i] = "run_above_" + Marks[i] + "_meters";
        return names;
    }

    /// <summary>The event name for <paramref name="score"/>, or null below the first mark.</summary>
    public static string? For(int score)
    {
        for (int i = 0; i < Marks.Length; i++)
            if (score >= Marks[i]) return Names[i];
        return null;
    }
}
