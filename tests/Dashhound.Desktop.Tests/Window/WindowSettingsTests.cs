/*
 * Checks what the desktop window takes from outside the game: a saved window place, the display
 * settings and the screenshot folder. Placement is tested as a function of saved rectangle and
 * screen size, and through a memory store. The display tests drive DisplaySettingsBridge one Frame
 * at a time with delegates onto a FakeWindow, so no real window is opened. The outcome is then
 * read from DisplayControls, the fake and the store.
 */
using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Window;
using Dashhound.Engine.Storage;
using Dashhound.Game;

namespace Dashhound.Desktop.Tests.Window;

public sealed class WindowSettingsTests
{
    /// <summary>
    /// A row is saved place, screen width, screen height and expected place, where null means the
    /// default is used. In the row that moves, x becomes 1920 - 540 = 1380, so the right edge meets
    /// the screen's, and y goes from -30 to 0; the size is untouched.
    /// </summary>
    public static TheoryData<WindowRect?, int, int, WindowRect?> Placements => new()
    {
        // Fits: kept as it was.
        { new WindowRect(100, 50, 540, 960), 1920, 1080, new WindowRect(100, 50, 540, 960) },
        // Taller than the screen now (a smaller monitor): the default size.
        { new WindowRect(0, 0, 1080, 1920), 1920, 1080, null },
        { new WindowRect(0, 0, 2000, 900), 1920, 1080, null },
        // Fits, but partly off the screen: moved back on it.
        { new WindowRect(1700, -30, 540, 960), 1920, 1080, new WindowRect(1380, 0, 540, 960) },
        // Nonsense sizes and nothing saved: the default.
        { new WindowRect(0, 0, 10, 10), 1920, 1080, null },
        { null, 1920, 1080, null },
        { new WindowRect(0, 0, 540, 960), 0, 0, null },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_saved_window_is_used_only_while_its_size_fits_the_screen(WindowRect? saved, int screenW, int screenH, WindowRect? expected) =>
        Assert.Equal(expected, WindowPlacement.Fitting(saved, screenW, screenH));

    /// <summary>
    /// An empty store must read as null, not as a zero rectangle, because null is what Fitting
    /// takes as nothing saved.
    /// </summary>
    [Fact]
    public void The_place_round_trips_through_the_store()
    {
        var store = new MemoryKeyValueStore();
        Assert.Null(WindowPlacement.Saved(store));
        WindowPlacement.Save(store, new WindowRect(12, 34, 600, 1000));
        Assert.Equal(new WindowRect(12, 34, 600, 1000), WindowPlacement.Saved(store));
    }

    /// <summary>
    /// Takes the window's place behind the bridge's two delegates. The toggles field counts setter
    /// calls rather than changes, so a needless call shows even when full keeps its value.
    /// </summary>
    sealed class FakeWindow
    {
        public bool full;
        public int toggles;
    }

    static (DisplaySettingsBridge, DisplayControls, FakeWindow) Bridge(int? maxFps = null, bool unthrottled = false)
    {
        var display = new DisplayControls();
        var w = new FakeWindow();
        return (new DisplaySettingsBridge(display, maxFps, unthrottled, () => w.full, on => { w.full = on; w.toggles++; }), display, w);
    }

    [Fact]
    public void Saved_display_settings_reach_the_window_in_the_same_frame_and_the_keys_flip_the_saved_ones()
    {
        var store = new MemoryKeyValueStore();
        var settings = new PlayerSettings(store);
        var (bridge, display, window) = Bridge();

        bridge.Frame(settings, fullscreenKey: false, counterKey: false);
        Assert.Equal((60, false, false, false), (display.MaxFps, display.VSync, display.ShowFrameCounter, window.full));

        settings.FrameCap = 144;
        settings.VerticalSync = true;
        settings.Fullscreen = true;
        bridge.Frame(settings, false, false);
        Assert.Equal((144, true, true), (display.MaxFps, display.VSync, window.full));
        settings.FrameCap = 0;
        bridge.Frame(settings, false, false);
        Assert.Equal(0, display.MaxFps);

        // F11 and F3 change the saved settings, which the settings screen and the next launch read.
        bridge.Frame(settings, fullscreenKey: true, counterKey: true);
        Assert.False(window.full);
        Assert.Equal(0, store.GetInt(SaveKeys.Fullscreen));
        Assert.True(display.ShowFrameCounter);
        Assert.Equal(1, store.GetInt(SaveKeys.FrameCounter));
        // One call turned fullscreen on and one turned it off; the frames in which window and
        // setting already agreed made none.
        Assert.Equal(2, window.toggles);
    }

    [Fact]
    public void A_cap_from_the_command_line_wins_and_a_bounded_capture_is_never_capped()
    {
        // The saved cap of 30 and sync of true differ from what both bridges must give, so merely
        // copying the settings would fail.
        var settings = new PlayerSettings(new MemoryKeyValueStore()) { FrameCap = 30, VerticalSync = true };
        var (bridge, display, _) = Bridge(maxFps: 200);
        bridge.Frame(settings, false, false);
        Assert.Equal(200, display.MaxFps);

        var (capture, captureDisplay, _) = Bridge(unthrottled: true);
        capture.Frame(settings, false, false);
        Assert.Equal((0, false), (captureDisplay.MaxFps, captureDisplay.VSync));
    }

    /// <summary>
    /// Only an absolute path other than the home folder is taken, with its trailing newline
    /// trimmed. HOME is swapped for the real home folder in answer and expectation alike, since
    /// attribute arguments must be constants.
    /// </summary>
    [Theory]
    [InlineData("/home/pat/Bilder\n", "/home/pat/Bilder")]
    [InlineData(null, "HOME/Pictures")]
    [InlineData("", "HOME/Pictures")]
    [InlineData("relative/dir", "HOME/Pictures")]
    [InlineData("HOME", "HOME/Pictures")]  // the tool names the home folder when no pictures folder is set up
    public void Screenshots_go_to_the_desktops_pictures_folder_or_to_Pictures_at_home(string? answer, string expected)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var folder = PicturesFolder.Resolve(() => answer?.Replace("HOME", home));
        Assert.Equal(expected.Replace("HOME", home), folder);
    }
}
