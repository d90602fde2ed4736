/*
 * Checks the order in which DataFolder.Resolve picks the save folder, passing the environment in
 * as a lookup function so that the machine's real variables play no part.
 */
using Dashhound.Engine.Storage;

namespace Dashhound.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// A blank explicit folder counts as not given, and an empty or relative XDG_DATA_HOME is
    /// passed over for the home folder. Only an explicit folder is used without the dashhound
    /// subfolder.
    /// </summary>
    public static TheoryData<string?, string?, string> Cases => new()
    {
        // explicit folder, XDG_DATA_HOME, expected
        { "/srv/saves", "/xdg", "/srv/saves" },
        { null, "/xdg", "/xdg/dashhound" },
        { "  ", "/xdg", "/xdg/dashhound" },
        { null, null, "/home/player/.local/share/dashhound" },
        { null, "", "/home/player/.local/share/dashhound" },
        { null, "relative/data", "/home/player/.local/share/dashhound" },
    };

    [Theory, MemberData(nameof(Cases))]
    public void ResolvesExplicitThenXdgThenHome(string? explicitFolder, string? xdg, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/player" };
        Assert.Equal(expected, DataFolder.Resolve(explicitFolder, k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void ARelativeExplicitFolderIsMadeAbsolute()
    {
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataFolder.Resolve("saves", _ => null));
    }
}
