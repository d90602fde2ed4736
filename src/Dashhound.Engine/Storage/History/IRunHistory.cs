namespace Dashhound.Engine.Storage.History;

/// <summary>
/// The finished runs, newest last. A run saved again under its id (a saved run that crashed once more)
/// replaces its row, so a run that was continued counts once with its final figures.
/// </summary>
public interface IRunHistory
{
    /// <summary>Stores <paramref name="run"/>: a new row when its id is 0, else the row with that id. Returns the id.</summary>
    long Save(RunRecord run);

    /// <summary>The last <paramref name="count"/> runs, oldest first.</summary>
    IReadOnlyList<RunRecord> Latest(int count);

    /// <summary>The best <paramref name="count"/> runs by score; equal scores keep the earlier run first.</summary>
    IReadOnlyList<RunRecord> Top(int count);

    RunTotals Totals();

    /// <summary>Forgets every run.</summary>
    void Clear();
}
