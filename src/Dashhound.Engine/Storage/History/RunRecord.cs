namespace Dashhound.Engine.Storage.History;

/// <summary>One finished run as the history keeps it. <see cref="Id"/> is 0 until the history has stored it.</summary>
public sealed record RunRecord
{
    public long Id { get; init; }
    /// <summary>Local date and time the run ended.</summary>
    public DateTime PlayedAt { get; init; }
    public int Score { get; init; }
    public int Coins { get; init; }
    public int Distance { get; init; }
    /// <summary>Index of the dog that ran.</summary>
    public int Dog { get; init; }
    /// <summary>What ended the run: the tag of the obstacle hit, or "left" when the player went home.</summary>
    public string EndedBy { get; init; } = "";
}

/// <summary>Everything the history adds up over all runs.</summary>
public readonly record struct RunTotals(int Runs, long Coins, long Distance, int? FavouriteDog);
