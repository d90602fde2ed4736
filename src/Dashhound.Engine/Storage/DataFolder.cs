namespace Dashhound.Engine.Storage;

/// <summary>Where the player's saved data lives on this desktop.</summary>
public static class DataFolder
{
    public const string AppFolderName = "dashhound";

    /// <summary>
    /// The explicit folder when one is given, else <c>$XDG_DATA_HOME/dashhound</c>, else
    /// <c>~/.local/share/dashhound</c>. The folder is not created here; the store does that when it opens.
    /// </summary>
    public static string Resolve(string? explicitFolder) => Resolve(explicitFolder, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? explicitFolder, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);

        // A relative XDG_DATA_HOME is invalid by the base-directory rules and must be ignored, not resolved
        // against whatever folder the game happened to be started from.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
