using Dashhound.Desktop.Cli;
using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Scripting;
using Dashhound.Desktop.Window;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Storage;

namespace Dashhound.Desktop;

/// <summary>
/// What a start opens in the data folder it holds: the log, the saved data and the game on them. None of it
/// needs the window, so it is made on a worker while the main thread opens the window, the longest step of a start.
/// </summary>
internal sealed class OpenedGame : IDisposable
{
    OpenedGame(LogFile? log, SqliteKeyValueStore store, GameSession session) { Log = log; Store = store; Session = session; }

    public LogFile? Log { get; }
    public SqliteKeyValueStore Store { get; }
    public GameSession Session { get; }

    /// <summary>Opens everything, telling the player on the terminal (and, for the saved data, on screen) what could not be.</summary>
    public static OpenedGame Open(string folder, LaunchOptions options, ScriptRunner? script)
    {
        var log = LogFile.TryOpen(folder, out var logProblem);
        if (logProblem != null) Console.Error.WriteLine(logProblem);
        SqliteKeyValueStore? store = null;
        try
        {
            (store, var storeProblem) = SavedData.Open(folder);
            StartupTimeline.Mark("store");
            if (storeProblem != null)
            {
                Console.Error.WriteLine(storeProblem);
                PlayerNotices.Show(storeProblem, seconds: 15);
            }

            int seed = options.Seed ?? Random.Shared.Next();
            var settings = new DesktopSettings { Offline = options.Offline, Autoplay = options.Autoplay, DataFolder = folder, Seed = seed };
            DebugLog.Log($"Dashhound starts: seed {seed}, data in {folder}");
            Game.PreviewKeys.Enabled = options.PreviewKeys;
            var session = new GameSession(options, store, settings, script);
            // The window's icon is drawn by code; drawn here, it is ready when the window wants it.
            IconImage.Prepare();
            StartupTimeline.Mark("session");
            return new OpenedGame(log, store, session);
        }
        catch
        {
            store?.Dispose();
            log?.Dispose();
            throw;
        }
    }

    /// <summary>The game hears it is closing before its saved data and then its log close.</summary>
    public void Dispose()
    {
        Session.Dispose();
        Store.Dispose();
        Log?.Dispose();
    }
}
