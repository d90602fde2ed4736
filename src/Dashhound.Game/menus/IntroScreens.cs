/*
 * Builds the pictures of the film that IntroFilm plays before a run. Build makes one full-size
 * holder and lays six parts in it, each switched off, so nothing shows until a player of the film
 * turns it on. Movement comes from small components on the nodes, such as Travel, Bob and Pulse,
 * and no code here runs once the parts are built. The durations set here have to fit the waits in
 * IntroFilm.Play, which switches the parts by its own clock.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Menus;

/// <summary>
/// The six parts of the short film before a run, each switched on and off by the screen that plays it:
/// the street where a cat dashes past with the dog on its tail, a flash to white, the loading card, and
/// the dog's entrance while the cat flees.
/// </summary>
public readonly record struct IntroScreens(
    GameObject street, GameObject chase, GameObject flash, GameObject loading, GameObject entrance, GameObject flee)
{
    public static IntroScreens Build(GameObject parent)
    {
        // The parts are made back to front. The flash comes after the street and chase, which are
        // still on when it appears, and the entrance comes after the loading card, which stays on
        // beneath it and is seen again when the entrance goes.
        var holder = Fill(parent, "Intro");
        var street = Street(holder);
        var chase = Chase(holder);
        var flash = Flash(holder);
        var loading = LoadingCard(holder);
        var entrance = Entrance(holder);
        var flee = Flee(holder);
        // All six are plain GameObjects passed by position, so a swapped pair would still compile
        // and show the wrong part.
        return new IntroScreens(street, chase, flash, loading, entrance, flee);
    }

    static GameObject Street(GameObject holder)
    {
        var s = Fill(holder, "StreetScene", active: false);
        s.AddComponent<Image>().color = P.Sky;
        Plate(s, "Haze", TopLeft, new Vector2(540f, 1050f), new Vector2(1080f, 500f), Color.Rgb(190, 228, 255), 0f);
        var sun = Picture(s, "SunGlow", UiTextures.Glow, TopLeft, new Vector2(820f, 420f), new Vector2(460f, 460f), P.GoldLight);
        sun.gameObject.AddComponent<Pulse>().amount = 0.05f;
        Plate(s, "Sun", TopLeft, new Vector2(820f, 420f), new Vector2(170f, 170f), P.Gold, 85f);
        Cloud(s, 0, new Vector2(-200f, 300f), new Vector2(1300f, 260f), 260f);
        Cloud(s, 1, new Vector2(200f, 560f), new Vector2(1400f, 600f), 200f);

        // A row of toy houses along the far kerb.
        var walls = new[] { Color.Rgb(255, 170, 150), Color.Rgb(255, 226, 150), Color.Rgb(170, 214, 160), Color.Rgb(200, 180, 240), Color.Rgb(255, 190, 120) };
        for (int i = 0; i < 5; i++)
        {
            // The height steps through 230, 290 and 350: for i = 0 to 4 the remainder is 0, 1, 2,
            // 0, 1. Positions are centres, so taking half the height off 1330 stands each house on
            // the kerb's top edge (1355 less half of 50), whatever its height.
            float x = 110f + i * 215f, h = 230f + (i * 67 % 3) * 60f;
            var house = Plate(s, "House" + i, TopLeft, new Vector2(x, 1330f - h / 2f), new Vector2(190f, h), walls[i], 10f);
            Plate(house.gameObject, "Roof", Top, new Vector2(0f, 0f), new Vector2(214f, 56f), Color.Rgb(190, 70, 60), 14f);
            Plate(house.gameObject, "Window", Centre, new Vector2(0f, 10f), new Vector2(70f, 70f), Color.Rgb(120, 180, 230), 8f);
        }
        Plate(s, "Kerb", TopLeft, new Vector2(540f, 1355f), new Vector2(1080f, 50f), P.PanelCream, 0f);
        Plate(s, "Road", TopLeft, new Vector2(540f, 1650f), new Vector2(1080f, 540f), Color.Rgb(86, 86, 96), 0f);
        for (int i = 0; i < 5; i++) Plate(s, "Dash" + i, TopLeft, new Vector2(90f + i * 230f, 1720f), new Vector2(140f, 22f), Color.White, 8f);

        var caption = Label(s, "Caption", "A CAT!", 130f, Top, new Vector2(0f, 760f), new Vector2(1000f, 160f), color: P.Gold);
        caption.transform.parent!.gameObject.AddComponent<Pulse>().popIn = true;
        return s;
    }

    static void Cloud(GameObject s, int i, Vector2 from, Vector2 to, float size)
    {
        var cloud = Picture(s, "Cloud" + i, UiTextures.Cloud, TopLeft, from, new Vector2(size * 1.6f, size));
        var drift = cloud.gameObject.AddComponent<Travel>();
        drift.from = from; drift.to = to; drift.duration = 12f; drift.easeOut = false;
    }

    static GameObject Runner(GameObject parent, string name, ProceduralTexture sprite, Vector2 from, Vector2 to, float duration, float size, Color tint)
    {
        // Two nodes, so the run across the screen and the hop do not drive the same one: Travel
        // sits on the outer node and Bob on the picture inside it. The inner one is returned
        // because it carries the Image that Chase looks up for the coat.
        var mover = Node(parent, name, TopLeft, from, new Vector2(size, size));
        var travel = mover.AddComponent<Travel>();
        travel.from = from; travel.to = to; travel.duration = duration; travel.easeOut = false;
        var body = Picture(mover, "Body", sprite, Centre, Vector2.Zero, new Vector2(size, size), tint);
        var bob = body.gameObject.AddComponent<Bob>();
        bob.height = size * 0.12f;
        bob.hopsPerSecond = 3.2f;
        bob.tilt = 6f;
        return body.gameObject;
    }

    static GameObject Chase(GameObject holder)
    {
        var c = Fill(holder, "Chase", active: false);
        Runner(c, "Cat", UiTextures.Cat, new Vector2(-150f, 1560f), new Vector2(1300f, 1540f), 2.6f, 220f, Color.White);
        // The dog starts 550 units behind and is slightly faster, about 578 units a second to the
        // cat's 558, so it gains without catching up. Its run takes 3.2 seconds and the flash
        // comes after 3, so the white covers it before it has stopped.
        var dog = Runner(c, "Dog", UiTextures.DogSide, new Vector2(-700f, 1600f), new Vector2(1150f, 1580f), 3.2f, 300f, Color.White);
        c.AddComponent<SelectedHeroView>().coat = dog.GetComponent<Image>();
        return c;
    }

    static GameObject Flash(GameObject holder)
    {
        var f = Fill(holder, "Flash", active: false);
        f.AddComponent<Image>().color = P.Paper;
        // IntroFilm.Play hides the chase flashHold seconds after the flash comes on. A hold
        // shorter than this fade would let the runners be seen vanishing through it.
        f.AddComponent<FadeIn>().duration = 0.3f;
        for (int i = 0; i < 5; i++)
            Picture(f, "Paw" + i, UiTextures.Paw, TopLeft, new Vector2(180f + i * 180f, 1300f - (i % 2) * 90f), new Vector2(120f, 120f), P.Orange.WithAlpha(0.5f));
        var text = Label(f, "Caption", "GET SET...", 140f, Centre, new Vector2(0f, -120f), new Vector2(1000f, 180f), color: P.Orange);
        text.transform.parent!.gameObject.AddComponent<Pulse>().popIn = true;
        return f;
    }

    static GameObject LoadingCard(GameObject holder)
    {
        var l = Fill(holder, "Loading", active: false);
        l.AddComponent<Image>().color = P.Paper;
        var coin = Picture(l, "Coin", UiTextures.Coin, Centre, new Vector2(0f, -200f), new Vector2(220f, 220f));
        coin.gameObject.AddComponent<Spin>().degreesPerSecond = -240f;
        Label(l, "Caption", "LOADING", 96f, Centre, new Vector2(0f, 0f), new Vector2(900f, 120f), color: P.PanelBlue);
        var back = Plate(l, "Bar", Centre, new Vector2(0f, 140f), new Vector2(760f, 60f), P.Ink.WithAlpha(0.15f), 30f);
        var fill = Plate(back.gameObject, "Fill", Centre, Vector2.Zero, new Vector2(760f, 60f), P.Gold, 30f);
        fill.fillMethod = FillMethod.Horizontal;
        // Four seconds is what IntroFilm.Play still has to run once the card is up: 0.5 before the
        // entrance, 3 for it and 0.5 after. Change those waits and this duration together, or the
        // bar fills early or late.
        fill.gameObject.AddComponent<FillOverTime>().duration = 4f;
        Body(l, "Tip", "Swipe up to jump, down to roll,\nleft and right to change lanes.", 48f, Centre, new Vector2(0f, 330f), new Vector2(960f, 140f), color: P.InkSoft);
        return l;
    }

    static GameObject Entrance(GameObject holder)
    {
        var e = Fill(holder, "Entrance", active: false);
        e.AddComponent<Image>().color = P.Orange;
        var rays = Picture(e, "Glow", UiTextures.Glow, Centre, new Vector2(0f, 60f), new Vector2(1400f, 1400f), P.GoldLight);
        rays.gameObject.AddComponent<Pulse>().amount = 0.06f;
        var star = Picture(e, "Star", UiTextures.Star, Centre, new Vector2(0f, 60f), new Vector2(900f, 900f), Color.White.WithAlpha(0.35f));
        star.gameObject.AddComponent<Spin>().degreesPerSecond = 20f;

        var hero = Node(e, "Hero", Centre, new Vector2(0f, 120f), new Vector2(560f, 560f));
        var walk = hero.AddComponent<Travel>();
        // The walk ends at the spot where the node was laid out, in 0.9 of the 3 seconds the
        // entrance is shown, leaving the dog in the middle for the rest.
        walk.from = new Vector2(-900f, 120f); walk.to = new Vector2(0f, 120f); walk.duration = 0.9f;
        var body = Picture(hero, "Body", UiTextures.DogSide, Centre, Vector2.Zero, new Vector2(560f, 560f));
        var bob = body.gameObject.AddComponent<Bob>();
        bob.height = 24f; bob.hopsPerSecond = 1.6f;

        var name = Label(e, "Name", "", 110f, Top, new Vector2(0f, 560f), new Vector2(1000f, 140f));
        var view = e.AddComponent<SelectedHeroView>();
        view.coat = body;
        view.nameText = name;
        var go = Label(e, "Go", "GO!", 220f, Bottom, new Vector2(0f, -330f), new Vector2(900f, 260f), color: P.Gold);
        go.transform.parent!.gameObject.AddComponent<Pulse>().popIn = true;
        return e;
    }

    static GameObject Flee(GameObject holder)
    {
        var c = Fill(holder, "Flee", active: false);
        // Flee has no background of its own, so the cat runs over the entrance, which is switched
        // on with it. Its 2.2 seconds end inside the 3 that both are shown, with its left edge at
        // 1250, past the 1080 width.
        Runner(c, "Cat", UiTextures.Cat, new Vector2(760f, 560f), new Vector2(1350f, 420f), 2.2f, 200f, Color.White);
        Label(c, "Yelp", "MEOW!", 70f, TopLeft, new Vector2(700f, 420f), new Vector2(360f, 90f));
        return c;
    }
}
