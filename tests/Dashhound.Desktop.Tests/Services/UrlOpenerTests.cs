/*
 * Checks which addresses may be passed to an external opener program, how they are passed, and
 * what the player sees when that fails. UrlOpener takes the program's path, so the tests give it a
 * path that does not exist or a small shell script written to the temporary folder. A failure can
 * show at once, when the program cannot start, or later, when it exits with an error; both must
 * leave the address in PlayerNotices. That list is static, so the tests that read it clear it
 * first.
 */
using Dashhound.Desktop.Services;

namespace Dashhound.Desktop.Tests.Services;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/x")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("https://")]
    [InlineData("https://example.org/a b")]
    [InlineData("https://example.org/\n--new-window")]
    [InlineData("")]
    public void Anything_but_a_web_address_is_refused_without_starting_a_program(string address)
    {
        // A program that cannot exist: reaching it would fail differently, and refusals must come first.
        var opener = new UrlOpener(program: "/nonexistent/opener");
        Assert.False(UrlOpener.IsWebAddress(address));
        Assert.False(opener.Open(address));
    }

    [Fact]
    public void A_web_address_is_handed_to_the_opener_program()
    {
        // The random name keeps runs at the same time from reading each other's results.
        var marker = Path.Combine(Path.GetTempPath(), "dashhound-opener-" + Guid.NewGuid().ToString("N"));
        var script = marker + ".sh";
        // The script records the arguments it got, one per line: a single argument means no shell split it.
        File.WriteAllText(script, "#!/bin/sh\nfor a in \"$@\"; do echo \"$a\"; done > \"" + marker + "\"\n");
        // The opener starts the script directly, which the system allows only with the execute bit
        // set.
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        try
        {
            // A shell would act on &, $( ), ;, | and the backticks, so getting this back as one
            // unchanged line proves the address went through as a plain argument.
            const string address = "https://dashhound.example.org/details?id=a&b=$(id);c|d`id`";
            Assert.True(new UrlOpener(script).Open(address));
            // Open does not wait for the program, so the test polls for up to two seconds.
            for (int i = 0; i < 100 && !File.Exists(marker); i++) Thread.Sleep(20);
            // The redirection creates the file before echo has written to it; the pause gives the
            // script time to finish.
            Thread.Sleep(50);
            Assert.Equal(new[] { address }, File.ReadAllLines(marker));
        }
        finally
        {
            File.Delete(script);
            File.Delete(marker);
        }
    }

    [Fact]
    public void A_missing_opener_program_is_a_failure_and_the_player_sees_the_address()
    {
        Dashhound.Desktop.Window.PlayerNotices.Clear();
        Assert.False(new UrlOpener("/nonexistent/opener").Open("https://dashhound.example.org/missing"));
        Assert.Contains(Dashhound.Desktop.Window.PlayerNotices.Current, n => n.Contains("https://dashhound.example.org/missing"));
    }

    [Fact]
    public void An_opener_that_fails_later_still_puts_the_address_on_screen()
    {
        Dashhound.Desktop.Window.PlayerNotices.Clear();
        var script = Path.Combine(Path.GetTempPath(), "dashhound-failing-opener-" + Guid.NewGuid().ToString("N") + ".sh");
        File.WriteAllText(script, "#!/bin/sh\necho 'no method available for opening' >&2\nexit 3\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        try
        {
            // Open reports just that the program started, so this is true although the script
            // exits with 3.
            Assert.True(new UrlOpener(script).Open("https://dashhound.example.org/later"));
            // The notice comes from the background once the script has failed, so this waits up to
            // three seconds for it.
            for (int i = 0; i < 150 && Dashhound.Desktop.Window.PlayerNotices.Current.Count == 0; i++) Thread.Sleep(20);
            Assert.Contains(Dashhound.Desktop.Window.PlayerNotices.Current, n => n.Contains("https://dashhound.example.org/later"));
        }
        finally
        {
            File.Delete(script);
        }
    }
}
