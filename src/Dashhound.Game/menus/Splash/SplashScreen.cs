/*
 * Builds the whole splash in code and returns the component that runs it. That component is added
 * first, because the loading bar, the consent popup and the story are all built around it and fill
 * in its fields. The backdrop is laid out in picture coordinates of 1080 by 1920 with y growing
 * downwards, while the logo and the bar are placed by offsets from an anchor.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus.Story;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using static Dashhound.Game.Menus.Story.StoryStage;
using P = Dashhound.Game.Ui.UiPalette;
using Color = Dashhound.Engine.Rendering.Color;

namespace Dashhound.Game.Menus.Splash;

/// <summary>
/// The splash picture: the town at sunset with the dog running along its street, the game's name, the
/// loading bar with its percentage and a tip. The consent popup and the story sit over it.
/// </summary>
public static class SplashScreen
{
    public const float W = 1080f, H = 1920f;

    /// <summary>
    /// loading_tips_manager alternates between entries 0 and 1, so a third tip added here would not
    /// come up.
    /// </summary>
    public static readonly string[] Tips =
    {
        "TIP: swipe up to jump, down to roll",
        "TIP: spend coins on longer power-ups",
    };

    public static AutoLoadNextScene Build()
    {
        var canvas = Canvas("SplashCanvas", 0);
        var root = canvas.gameObject;
        var splash = root.AddComponent<AutoLoadNextScene>();

        Backdrop(root);
        Logo(root);
        LoadingBar(root, splash);
        // The splash reaches both popups through null-conditional calls, so a missing assignment
        // raises no error: without GDPR_PopUp a first launch would wait for a consent nobody can
        // give.
        splash.GDPR_PopUp = SplashConsent.Build(root, splash);
        splash.Story = StoryScreen.Build(root, splash).gameObject;
        return splash;
    }

    static void Backdrop(GameObject root)
    {
        var art = Fill(root, "Art");
        Sprite(art, "Sky", StoryArt.SplashSky, W / 2f, 700f, W, 1400f);
        Sun(art, 780f, 820f, 150f);
        Cloud(art, 220f, 640f, 300f, 16f, 60f);
        Cloud(art, 860f, 520f, 220f, 12f, 40f);
        Cloud(art, 520f, 980f, 180f, 10f, 30f);
        Hill(art, 240f, 1260f, 900f, 300f, GrassDark);
        Hill(art, 880f, 1270f, 760f, 260f, Grass);
        float x = 10f;
        // Sizes are worked out from i, so the row looks uneven but is the same on each launch:
        // widths 130, 167, 144 and so on, heights 200, 253, 306. With 16 between houses the second
        // starts at 156, and the seventh ends at 1193, past the picture's right edge at 1080.
        for (int i = 0; i < 7; i++)
        {
            float w = 130f + (i * 37 % 60), h = 200f + (i * 53 % 120);
            House(art, i, x + w / 2f, 1330f, w, h);
            x += w + 16f;
        }
        Tree(art, 140f, 1350f, 130f);
        Tree(art, 930f, 1350f, 150f);
        Street(art, W, 1330f, 600f);
        for (int i = 0; i < 5; i++) Coin(art, 560f + i * 110f, 1470f, 80f);
        var dog = Dog(art, 300f, 1470f, 300f, hops: 3f, hopHeight: 30f);
        SpeedLines(art, 120f, 1470f);
        var travel = dog.AddComponent<Travel>();
        // The run-in begins left of the picture's edge at 0 and ends at 330, short of the first
        // coin at 560.
        travel.from = new Vector2(-200f, 1470f);
        travel.to = new Vector2(330f, 1470f);
        travel.duration = 1.4f;
    }

    static void Logo(GameObject root)
    {
        var logo = Node(root, "Logo", Top, new Vector2(0f, 330f), new Vector2(940f, 330f));
        var ribbon = Panel(logo, "Ribbon", Centre, Vector2.Zero, new Vector2(940f, 300f), P.Orange, P.OrangeDark);
        ribbon.cornerRadius = 80f;
        Plate(logo, "Shine", Top, new Vector2(0f, 60f), new Vector2(860f, 70f), Color.White.WithAlpha(0.22f), 35f);
        Label(logo, "Name", "DASHHOUND", 150f, Centre, new Vector2(0f, -26f), new Vector2(920f, 190f), color: P.GoldLight);
        Label(logo, "Motto", "RUN, DOG, RUN!", 58f, Centre, new Vector2(0f, 90f), new Vector2(900f, 80f));
        Picture(logo, "Paw", UiTextures.Paw, TopRight, new Vector2(-40f, 10f), new Vector2(130f, 130f)).gameObject.AddComponent<Pulse>().amount = 0.08f;
        logo.AddComponent<Pulse>().amount = 0.02f;
    }

    static void LoadingBar(GameObject root, AutoLoadNextScene splash)
    {
        var holder = Node(root, "Loading", Bottom, new Vector2(0f, -230f), new Vector2(900f, 250f));
        var track = Plate(holder, "Track", Top, new Vector2(0f, 50f), new Vector2(880f, 80f), P.Ink.WithAlpha(0.75f), 40f);
        track.outline = 6f;
        track.outlineColor = Color.White.WithAlpha(0.85f);
        // The fill lives inside the track, inset so the rim stays visible.
        var area = Node(track.gameObject, "FillArea", Centre, Vector2.Zero, new Vector2(852f, 54f));
        // The area leaves 14 units of track at each end and 13 above and below, more than the 6 of
        // the outline. The radius of 27 is half its height of 54, which rounds the ends fully.
        var fillGo = new GameObject("Fill", area);
        RectTransform.Of(fillGo).Stretch();
        var fill = fillGo.AddComponent<Image>();
        fill.color = P.Gold;
        fill.cornerRadius = 27f;
        fill.raycastTarget = false;
        var slider = holder.AddComponent<Slider>();
        slider.fillImage = fill;
        slider.minValue = 0f;
        // With a range of 0 to 100 the slider's value is also the percentage shown. The splash
        // adds speedToLoad per second, 10 by default, so a full bar takes about 10 s even when the
        // load is quicker.
        slider.maxValue = 100f;
        slider.value = 0f;
        Picture(track.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(0f, 0f), new Vector2(120f, 120f)).gameObject.AddComponent<Spin>().degreesPerSecond = 90f;
        // The splash's loading loop uses this slider without a null check, so it must be set
        // before the bar starts.
        splash.loaderSlider = slider;
        splash.ProgressText = Label(holder, "Percent", "0 %", 64f, Top, new Vector2(0f, 150f), new Vector2(400f, 80f));

        // Starts on the second tip because the manager's first swap, after 1.2 s, writes the
        // first; starting on Tips[0] would leave it up for two turns.
        var tip = Label(holder, "Tip", Tips[1], 40f, Bottom, new Vector2(0f, 10f), new Vector2(1000f, 60f), color: P.GoldLight);
        var tips = holder.AddComponent<loading_tips_manager>();
        tips.texts = Tips;
        tips.main_text = tip;
    }
}
