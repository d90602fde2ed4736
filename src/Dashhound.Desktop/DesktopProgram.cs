using Dashhound.Desktop.Cli;
using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Scripting;
using Dashhound.Desktop.Window;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Storage;

namespace Dashhound.Desktop;

/// <summary>Puts the program together: options, display, data folder, log, saved data, script, game, window.</summary>
public static class DesktopProgram
{
    public const int BadUsageExitCode = 1;
    public const int CrashExitCode = 3;

    public static int Start(string[] args)
    {
        try
        {
            return CommandLine.Run(args, Run);
        }
        catch (Exception e)
        {
            // The player gets one line; the developer log gets the whole story.
            DebugLog.Error(e.ToString());
            Console.Error.WriteLine($"Dashhound stopped because of an error: {e.Message}");
            return CrashExitCode;
        }
    }

    public static int Run(LaunchOptions options)
    {
        StartupTimeline.Mark("options");
        ScriptRunner? script = null;
        if (options.Script != null)
        {
            try
            {
                script = new ScriptRunner(ScriptParser.ParseFile(options.Script));
            }
            catch (ScriptException e)
            {
                Console.Error.WriteLine(e.Message);
                return BadUsageExitCode;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Console.Error.WriteLine($"The script {options.Script} cannot be read: {e.Message}");
                return BadUsageExitCode;
            }
        }

        if (options.WriteIcon != null)
        {
            var problem = Window.IconImage.Write(options.WriteIcon);
            if (problem == null) return 0;
            Console.Error.WriteLine($"The icon {options.WriteIcon} was not written: {problem}.");
            return BadUsageExitCode;
        }

        // Checked before anything is written, and before the window library is tried at all.
        if (!DisplayCheck.TryHold(out var display))
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return DisplayCheck.NoDisplayExitCode;
        }

        // Held until a window has opened (or will not): see X11Probe.
        using var heldDisplay = display;
        var folder = DataFolder.Resolve(options.DataDir);
        // Taken before anything in the folder is touched: a second copy must not even turn the log over.
        using var folderLock = DataFolderLock.TryTake(folder, out var refusal);
        if (folderLock == null)
        {
            using (LogFile.TryOpen(folder, out _, rotate: false)) DebugLog.Warning(refusal!);
            Console.Error.WriteLine(refusal);
            MessageWindow.Show(refusal!, options.Frames, options.Screenshot);
            return DataFolderLock.AlreadyRunningExitCode;
        }
        StartupTimeline.Mark("lock");
        if (!SceneCatalog.Has(options.Scene))
        {
            Console.Error.WriteLine($"There is no scene {options.Scene}.");
            return BadUsageExitCode;
        }

        FirstScreenPictures.BeginPainting(options.Scene);
        var opening = Task.Run(() => OpenedGame.Open(folder, options, script));
        OpenedGame? game = null;
        try
        {
            bool shown = GameWindow.Open(options);
            heldDisplay?.Dispose();
            game = opening.GetAwaiter().GetResult();
            if (!shown) return DisplayCheck.NoDisplayExitCode;
            return Play(options, game);
        }
        finally
        {
            // The window goes first, then the game and its files (also when the window did not open or the
            // game failed to), and only then is the folder let go.
            GameWindow.Close();
            (game ?? Finished(opening))?.Dispose();
        }
    }

    // A failure of the worker is already on its way out through the caller; this only waits for the files.
    static T? Finished<T>(Task<T> opening) where T : IDisposable?
    {
        try { return opening.GetAwaiter().GetResult(); }
        catch (Exception) { return default; }
    }

    /// <summary>Plays in the open window until the end.</summary>
    static int Play(LaunchOptions options, OpenedGame game)
    {
        var session = game.Session;
        using var signals = QuitSignals.Register(session.QuitControl);
        try
        {
            var window = new GameWindow(options, session);
            // The platform's foreground notification is the window getting its focus back.
            var appState = Engine.Services.AppStateEvents.For(session.World);
            window.Focus.FocusGained += () => appState.Raise(Engine.Services.AppState.Foreground);
            window.Focus.FocusLost += () => appState.Raise(Engine.Services.AppState.Background);
            return window.Run();
        }
        catch (Exception e)
        {
            // Logged here, while the log file is still open, so the details survive the exit.
            DebugLog.Error(e.ToString());
            var where = game.Log != null ? $" (details in {game.Log.Path})" : "";
            Console.Error.WriteLine($"Dashhound stopped because of an error: {e.Message}{where}");
            return CrashExitCode;
        }
    }
}
