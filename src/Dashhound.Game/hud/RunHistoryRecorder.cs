using Dashhound.Engine.Core;
using Dashhound.Engine.Storage.History;

namespace Dashhound.Game.Hud;

/// <summary>
/// Writes each run into the run history once it is over: at every game over (a save after it carries
/// the same run on, and its next game over rewrites the same row with the final figures) and when the
/// run is left from the pause menu. Sits on the run's object, so a new run starts a new row.
/// </summary>
public sealed class RunHistoryRecorder : Behaviour
{
    public const string LeftCause = "left";

    long rowId;
    string cause = "";

    static RunHistoryRecorder? Current => GamePlayGUI.instance?.GetComponent<RunHistoryRecorder>();

    /// <summary>The world's history: the platform's, or one kept in memory for this session.</summary>
    public static IRunHistory HistoryOf(World world)
    {
        var history = world.Services.Get<IRunHistory>();
        if (history == null) { history = new MemoryRunHistory(); world.Services.Set(history); }
        return history;
    }

    /// <summary>The obstacle the dog ran into; the run's row names it if this hit ends the run.</summary>
    public static void NoteHit(string tag)
    {
        var recorder = Current;
        if (recorder != null) recorder.cause = tag;
    }

    /// <summary>The run has crashed to its game over.</summary>
    public static void Crashed() => Current?.Save(null);

    /// <summary>The player left the run from the pause menu.</summary>
    public static void LeftRun() => Current?.Save(LeftCause);

    // One row, filled again at each game over of the run: the history writes it (or keeps its own copy).
    readonly RunRecord row = new();

    void Save(string? endedBy)
    {
        var run = GamePlayGUI.instance;
        if (run == null) return;
        var stats = GameManager.Instance?.gameStats;
        row.Id = rowId;
        row.PlayedAt = World.WallClock.Now;
        row.Score = run.score;
        row.Coins = run.coinsCollected;
        // The score of a run is the distance it covered, in whole units.
        row.Distance = run.score;
        row.Dog = stats?.PlayerSelect ?? 0;
        row.EndedBy = endedBy ?? (cause.Length > 0 ? cause : "crash");
        rowId = HistoryOf(World).Save(row);
    }
}
