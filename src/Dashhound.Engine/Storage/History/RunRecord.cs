namespace Dashhound.Engine.Storage.History;

/// <summary>
/// One finished run as the history keeps it. <see cref="Id"/> is 0 until the history has stored it. Settable,
/// so the run's recorder fills one row again at each game over; a history that keeps rows keeps its own copy.
/// </summary>
public sealed record RunRecord
{
    public long Id { get; set; }
    /// <summary>Local date and time the run ended.</summary>
    public DateTime PlayedAt { get; set; }
    public int Score { get; set; }
    public int Coins { get; set; }
    public int Distance { get; set; }
    /// <summary>Index of the dog that ran.</summary>
    public int Dog { get; set; }
    /// <summary>What ended the run: the tag of the obstacle hit, or "left" when the player went home.</summary>
    public string EndedBy { get; set; } = "";
}

/// <summary>Everything the history adds up over all runs.</summary>
public readonly record struct RunTotals(int Runs, long Coins, long Distance, int? FavouriteDog);
