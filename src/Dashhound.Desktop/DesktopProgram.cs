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
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return DisplayCheck.NoDisplayExitCode;
        }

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
        using var log = LogFile.TryOpen(folder, out var logProblem);
        if (logProblem != null) Console.Error.WriteLine(logProblem);

        var (store, storeProblem) = SavedData.Open(folder);
        StartupTimeline.Mark("store");
        using (store)
        {
            if (storeProblem != null)
            {
                Console.Error.WriteLine(storeProblem);
                PlayerNotices.Show(storeProblem, seconds: 15);
            }

            int seed = options.Seed ?? Random.Shared.Next();
            var settings = new DesktopSettings { Offline = options.Offline, Autoplay = options.Autoplay, DataFolder = folder, Seed = seed };
            DebugLog.Log($"Dashhound starts: seed {seed}, data in {folder}");
            Game.PreviewKeys.Enabled = options.PreviewKeys;

            using var session = new GameSession(options, store, settings, script);
            StartupTimeline.Mark("session");
            using var signals = QuitSignals.Register(session.QuitControl);
            if (!session.HasStartScene)
            {
                Console.Error.WriteLine($"There is no scene {options.Scene}.");
                return BadUsageExitCode;
            }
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
                var where = log != null ? $" (details in {log.Path})" : "";
                Console.Error.WriteLine($"Dashhound stopped because of an error: {e.Message}{where}");
                return CrashExitCode;
            }
        }
    }
}
