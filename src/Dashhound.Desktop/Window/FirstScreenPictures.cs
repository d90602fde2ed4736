using Dashhound.Engine.Rendering;
using Dashhound.Game.Menus.Story;
using Dashhound.Game.Ui;

namespace Dashhound.Desktop.Window;

/// <summary>
/// Paints the largest pictures of the first screen while the window opens. Pictures are drawn by code the first
/// time they are shown, on the window's thread: the splash's dog alone held its first frame back by some 60 ms.
/// A picture not painted here yet is simply painted when it is first shown, as before.
/// </summary>
internal static class FirstScreenPictures
{
    /// <summary>Starts painting on worker threads and returns at once.</summary>
    public static void BeginPainting(int scene)
    {
        var pictures = scene == Game.Scenes.Scene0.Index
            // The splash shows the dog a first launch runs with, before any choice is read.
            ? new[] { DogPortraits.For(0), UiTextures.Coin, UiTextures.Paw, UiTextures.Cloud, StoryArt.Hill, StoryArt.Roof }
            : new[] { UiTextures.Home, UiTextures.Coin, UiTextures.Arrow, UiTextures.Play };
        foreach (var picture in pictures) _ = Task.Run(() => Paint(picture));
    }

    static void Paint(ProceduralTexture picture)
    {
        try { _ = picture.Pixels; }
        catch (Exception e) { Engine.Diagnostics.DebugLog.Error($"painting {picture.Name} ahead: {e.Message}"); }
    }
}
