/*
 * Builds the object tree of the first launch's story and wires it to the code that runs it. Build
 * hangs a tappable page, four pictures with caption and dots, and two buttons under one inactive
 * root, then gives the picture array to the StoryMode on that root, which shows the pictures in
 * array order. The four scene methods fill a picture's art node with StoryStage props from back to
 * front, since a later child covers an earlier one. Page turns go through StoryMode.ShowNext,
 * while the buttons call the splash directly.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus.Splash;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using static Dashhound.Game.Menus.Story.StoryStage;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Menus.Story;

/// <summary>
/// The first launch's story: four little pictures with typed captions (the dog, its town, the catcher,
/// the run), a tap on a picture turns the page, SKIP and PLAY leave it. Built switched off.
/// </summary>
public static class StoryScreen
{
    /// <summary>
    /// The scenes place most props by fixed numbers inside 940 by 1060, so a change here moves the
    /// sky, the street and the frame but leaves those props where they are.
    /// </summary>
    public const float ArtWidth = 940f, ArtHeight = 1060f;
    /// <summary>
    /// Indexed by picture, so the order must match the switch in Build. A fifth picture needs a
    /// caption, a case, a longer array and a fifth duration in StoryMode, because the slide loop
    /// stops at the shorter of pictures and durations.
    /// </summary>
    static readonly string[] Captions =
    {
        "This is Dash, the quickest\nnose in the whole town.",
        "Dash's town is full of trains,\nlanes and shiny coins.",
        "But the dog catcher wants\nDash in his net!",
        "Dodge the trains, grab the coins\nand run, Dash, run!",
    };

    public static StoryMode Build(GameObject parent, AutoLoadNextScene splash)
    {
        var story = Fill(parent, "Story", active: false);
        var back = Backdrop(story);
        back.color = P.Ink;
        var mode = story.AddComponent<StoryMode>();

        // The page under the pictures: a tap anywhere on it turns to the next picture.
        var page = Node(story, "Page", Top, new Vector2(0f, 700f), new Vector2(ArtWidth + 40f, ArtHeight + 40f));
        var pageFace = page.AddComponent<Image>();
        // The page is 40 units larger than the art both ways, which leaves a cream border of 20
        // units on each side.
        pageFace.color = P.PanelCream;
        pageFace.cornerRadius = 30f;
        pageFace.shadow = 30f;
        var turn = page.AddComponent<Button>();
        turn.pressedColor = Engine.Rendering.Color.White;
        // ShowNext ignores a tap while no picture is being timed. On the last picture it ends the
        // slides early and leads into StoryMode's closing wait of five real seconds.
        turn.onClick.AddListener(mode.ShowNext);

        var pictures = new GameObject?[4];
        for (int i = 0; i < pictures.Length; i++)
        {
            // Starts inactive because the slide loop switches the pictures on one at a time; an
            // active one would show before its turn.
            var picture = Fill(story, "Picture" + i, active: false);
            var art = Node(picture, "Art", Top, new Vector2(0f, 700f), new Vector2(ArtWidth, ArtHeight));
            switch (i)
            {
                case 0: TheDog(art); break;
                case 1: TheTown(art); break;
                case 2: TheCatcher(art); break;
                default: TheRun(art); break;
            }
            // A clear plate of the art's own size, there for its outline. It is added after the
            // scene so the border lies over the sky and road, which reach the edges.
            var frame = Plate(art, "Frame", Centre, Vector2.Zero, new Vector2(ArtWidth, ArtHeight), Engine.Rendering.Color.Clear, 18f);
            frame.outline = 10f;
            frame.outlineColor = P.PanelBlueDark;
            var caption = Label(picture, "Caption", Captions[i], 60f, Top, new Vector2(0f, 1380f), new Vector2(1000f, 200f));
            caption.gameObject.AddComponent<typewriterUI>().timeBtwChars = 0.045f;
            PageDots(picture, i, pictures.Length);
            pictures[i] = picture;
        }
        // Must be set before the slides start: the loop takes its count from this array once, and
        // the empty default would send it straight to Finish.
        mode.Story_Images = pictures;

        // Both buttons hang on the story root rather than on a picture, so they stay up as the
        // pages turn.
        var skip = BigButton(story, "Skip", "SKIP", Bottom, new Vector2(-250f, -150f), new Vector2(380f, 150f), P.PanelBlue, P.PanelBlueDark, splash.OnSkipButtonClick, 60f);
        skip.gameObject.AddComponent<KeyboardShortcut>().key = Engine.Controls.KeyCode.Escape;
        var play = BigButton(story, "Play", "PLAY", Bottom, new Vector2(250f, -150f), new Vector2(380f, 150f), P.Green, P.GreenDark, splash.OnPlayButtonClicked, 64f);
        play.gameObject.AddComponent<KeyboardDefault>();
        Picture(play.gameObject, "Icon", UiTextures.Play, Left, new Vector2(70f, 0f), new Vector2(80f, 80f));
        // The label's holder is moved, not its text, so the drop shifts along with the words. This
        // makes room for the icon, which spans 30 to 110 units from the button's left edge.
        LabelOf(play).transform.parent!.gameObject.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(30f, 0f);
        Label(story, "Hint", "tap the picture to turn the page", 36f, Top, new Vector2(0f, 60f), new Vector2(1000f, 60f), color: P.GoldLight);
        return mode;
    }

    /// <summary>
    /// Each picture owns a full row with its own dot lit, so turning the page changes the row
    /// without further code. The row is centred: with four dots the offsets are -90, -30, 30 and
    /// 90. The radius is half the size, which keeps both sizes round.
    /// </summary>
    static void PageDots(GameObject picture, int current, int count)
    {
        for (int i = 0; i < count; i++)
        {
            bool on = i == current;
            var dot = Plate(picture, "Dot" + i, Top, new Vector2((i - (count - 1) / 2f) * 60f, 1530f), new Vector2(on ? 40f : 26f, on ? 40f : 26f), on ? P.Gold : P.Grey, on ? 20f : 13f);
            if (on) dot.gameObject.AddComponent<Pulse>().amount = 0.1f;
        }
    }

    // The dog at home: its kennel in a sunny garden, a coin in the grass.
    static void TheDog(GameObject art)
    {
        const float w = ArtWidth, h = ArtHeight;
        Sky(art, StoryArt.DaySky, w, h);
        Sun(art, 760f, 190f, 80f);
        Cloud(art, 230f, 200f, 260f, 14f, 40f);
        Cloud(art, 560f, 330f, 180f, 10f, 30f);
        Hill(art, 300f, 720f, 600f, 260f, GrassDark);
        Hill(art, 640f, 740f, 600f, 220f, Grass);
        // Spans 720 to 1060, the bottom of the art, and covers the foot of the nearer hill, which
        // ends at 740.
        Block(art, "Lawn", w / 2f, 890f, w, 340f, Grass);
        for (int i = 0; i < 7; i++) Block(art, "Fence", 60f + i * 60f, 680f, 26f, 120f, Color(250, 246, 236), 8f);
        Block(art, "Rail", 240f, 660f, 440f, 18f, Color(250, 246, 236), 6f);
        // Comes after the fence and rail so that it stands in front of them.
        Sprite(art, "Kennel", StoryArt.Kennel, 280f, 690f, 360f, 360f);
        Dog(art, 620f, 760f, 300f, hops: 1.2f, hopHeight: 12f);
        Coin(art, 830f, 880f, 90f);
        Sprite(art, "Star", UiTextures.Star, 780f, 560f, 70f, 70f).gameObject.AddComponent<Pulse>();
        for (int i = 0; i < 5; i++) Block(art, "Flower", 120f + i * 170f, 960f + (i % 2) * 40f, 30f, 30f, i % 2 == 0 ? P.Pink : P.GoldLight, 15f);
    }

    // The town: a row of bright houses along a street with coins on it.
    static void TheTown(GameObject art)
    {
        const float w = ArtWidth, h = ArtHeight;
        Sky(art, StoryArt.DaySky, w, h);
        Sun(art, 150f, 170f, 70f);
        Cloud(art, 520f, 160f, 240f, 16f, 50f);
        Cloud(art, 820f, 280f, 170f, 12f, 30f);
        Hill(art, 470f, 600f, 940f, 240f, GrassDark);
        float[] widths = { 160f, 190f, 140f, 180f, 150f };
        float[] heights = { 250f, 320f, 220f, 290f, 240f };
        // Left edge of the next house, while House wants the middle. The first is centred at 20 +
        // 80 = 100, the second starts at 194 and is centred at 289. The row ends at 896, inside
        // the 940 wide art.
        float x = 20f;
        for (int i = 0; i < widths.Length; i++)
        {
            House(art, i, x + widths[i] / 2f, 700f, widths[i], heights[i]);
            x += widths[i] + 14f;
        }
        Tree(art, 70f, 720f, 120f);
        Tree(art, 866f, 720f, 130f);
        // The street is its 28 unit kerb plus the depth, so h - 728 brings a street that starts at
        // 700 exactly to the bottom edge. Drawn after the trees, it hides their feet, which reach
        // down to 720.
        Street(art, w, 700f, h - 728f);
        // The sine bends the row into a shallow arc: the middle coin sits near 821, the first at
        // 850 and the last near 863.
        for (int i = 0; i < 5; i++) Coin(art, 340f + i * 120f, 850f - MathF.Sin(i * 0.9f) * 30f, 80f);
        Dog(art, 170f, 920f, 220f, hops: 3f);
    }

    // The chase: the catcher and his net close behind the dog, in the evening.
    static void TheCatcher(GameObject art)
    {
        const float w = ArtWidth, h = ArtHeight;
        Sky(art, StoryArt.EveningSky, w, h);
        Sun(art, 480f, 560f, 110f, spin: false);
        Cloud(art, 200f, 220f, 220f, 20f, 40f);
        Cloud(art, 740f, 160f, 200f, 14f, 40f);
        // The offset of 2 starts the row on another wall colour than the town's; House wraps the
        // index, so 6 and 7 are valid.
        for (int i = 0; i < 6; i++) House(art, i + 2, 86f + i * 153f, 620f, 140f, 200f + (i % 3) * 40f);
        Street(art, w, 620f, h - 648f);
        // Keeps the 4 to 5 proportion of the catcher's 128 by 160 texture; another ratio would
        // stretch him.
        var catcher = Sprite(art, "Catcher", StoryArt.Catcher, 250f, 770f, 320f, 400f);
        var run = catcher.gameObject.AddComponent<Bob>();
        run.hopsPerSecond = 2.4f;
        run.height = 16f;
        run.tilt = 3f;
        Dog(art, 700f, 860f, 260f, hops: 3.5f, hopHeight: 30f);
        SpeedLines(art, 530f, 860f);
        var shout = Block(art, "Shout", 780f, 620f, 110f, 110f, Engine.Rendering.Color.White, 55f);
        shout.outline = 6f;
        shout.outlineColor = P.Ink;
        Label(shout.gameObject, "Mark", "!", 90f, Centre, Vector2.Zero, new Vector2(110f, 110f), color: P.Red, drop: false);
        shout.gameObject.AddComponent<Pulse>().amount = 0.12f;
    }

    // The run: a train on one lane, a barrier on another, coins between, the dog leaping.
    static void TheRun(GameObject art)
    {
        const float w = ArtWidth, h = ArtHeight;
        Sky(art, StoryArt.DaySky, w, h);
        Sun(art, 800f, 160f, 70f);
        Cloud(art, 300f, 180f, 240f, 18f, 50f);
        for (int i = 0; i < 6; i++) House(art, i + 4, 84f + i * 154f, 560f, 124f, 180f + (i % 2) * 50f);
        Street(art, w, 560f, h - 588f);
        for (int lane = 0; lane < 2; lane++) Block(art, "Rail", w / 2f, 720f + lane * 180f, w, 10f, Color(170, 170, 186));
        var train = Block(art, "Train", 640f, 700f, 560f, 240f, P.Red, 28f);
        train.outline = 8f;
        train.outlineColor = P.RedDark;
        // Windows and stripe are children of the train, so their positions are relative to it and
        // they follow if it is moved.
        for (int i = 0; i < 4; i++) Plate(train.gameObject, "Window", Left, new Vector2(80f + i * 130f, -40f), new Vector2(90f, 70f), Color(200, 232, 255), 12f);
        Plate(train.gameObject, "Stripe", Bottom, new Vector2(0f, -40f), new Vector2(520f, 20f), Engine.Rendering.Color.White, 10f);
        Sprite(art, "Barrier", StoryArt.Barrier, 780f, 930f, 240f, 120f);
        for (int i = 0; i < 3; i++) Coin(art, 400f + i * 100f, 960f, 70f);
        Dog(art, 190f, 900f, 250f, hops: 2f, hopHeight: 60f);
        Sprite(art, "Star", UiTextures.Star, 120f, 640f, 60f, 60f).gameObject.AddComponent<Pulse>();
        Sprite(art, "Star", UiTextures.Star, 460f, 560f, 50f, 50f).gameObject.AddComponent<Pulse>();
    }

    /// <summary>
    /// Inside this class the plain name Color means this helper, which is why the type is written
    /// out in full elsewhere.
    /// </summary>
    static Engine.Rendering.Color Color(byte r, byte g, byte b) => Engine.Rendering.Color.Rgb(r, g, b);
}
