using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Daily;

/// <summary>
/// The letter challenge in the game scene: its manager on an object of its own (so it starts with the
/// scene and the run finds it), the word's tiles on the run screen under the counters, and the
/// word-complete celebration.
/// </summary>
public static class LetterChallengeLayout
{
    public const int MaxLetters = 7;
    const float TileSize = 92f, TileGap = 10f;

    public static _DailyChallengeManager Build(GameObject hudRoot)
    {
        var manager = new GameObject("DailyChallengeManager").AddComponent<_DailyChallengeManager>();

        float width = MaxLetters * (TileSize + TileGap) + 120f;
        // Along the bottom edge, under the jetpack and power-up buttons and clear of the counters and bars at the top.
        var panel = Plate(hudRoot, "DailyChallengePanel", Bottom, new Vector2(0f, -88f), new Vector2(width, TileSize + 36f), P.Ink.WithAlpha(0.55f), 40f);
        panel.outline = 5f;
        panel.outlineColor = Engine.Rendering.Color.White.WithAlpha(0.6f);
        var row = Node(panel.gameObject, "Tiles", Centre, new Vector2(30f, 0f), new Vector2(MaxLetters * (TileSize + TileGap), TileSize));
        row.AddComponent<CentredRow>().spacing = TileSize + TileGap;
        Picture(panel.gameObject, "Icon", DailyTextures.Calendar, Left, new Vector2(58f, 0f), new Vector2(80f, 80f));

        var tiles = new Image[MaxLetters];
        var letters = new Text[MaxLetters];
        for (int i = 0; i < MaxLetters; i++)
        {
            var tile = Plate(row, "Letter" + i, Left, new Vector2(TileSize / 2f + i * (TileSize + TileGap), 0f), new Vector2(TileSize, TileSize), _DailyChallengeManager.GreyTile, 20f);
            tile.outline = 4f;
            tile.outlineColor = Engine.Rendering.Color.White;
            letters[i] = Label(tile.gameObject, "Text", "", 64f, Centre, new Vector2(0f, -2f), new Vector2(TileSize, TileSize));
            tiles[i] = tile;
        }
        manager.DailyChallengeText_Image = tiles;
        manager.DailyChallengeLetters = letters;
        manager.dailyChallengePanel = panel.gameObject;

        var party = Plate(hudRoot, "WordComplete", Top, new Vector2(0f, 800f), new Vector2(820f, 220f), P.Green, 60f);
        party.outline = 8f;
        party.outlineColor = P.GreenDark;
        party.shadow = 24f;
        Label(party.gameObject, "Caption", "WORD COMPLETE!", 76f, Top, new Vector2(0f, 62f), new Vector2(800f, 100f), color: P.GoldLight);
        manager.celebrationText = Label(party.gameObject, "Reward", "", 64f, Top, new Vector2(0f, 158f), new Vector2(800f, 90f));
        Picture(party.gameObject, "StarLeft", UiTextures.Star, Left, new Vector2(-10f, -60f), new Vector2(120f, 120f));
        Picture(party.gameObject, "StarRight", UiTextures.Star, Right, new Vector2(10f, -60f), new Vector2(120f, 120f));
        party.gameObject.AddComponent<Pulse>().amount = 0.05f;
        party.gameObject.SetActive(false);
        manager.celebration = party.gameObject;
        return manager;
    }
}

/// <summary>Keeps the shown tiles of a row centred, however many letters today's word has.</summary>
public sealed class CentredRow : Behaviour
{
    public float spacing = 100f;

    protected override void LateUpdate()
    {
        var t = transform;
        int shown = 0;
        for (int i = 0; i < t.childCount; i++) if (t.GetChild(i).gameObject.ActiveSelf) shown++;
        float start = -(shown - 1) * spacing / 2f;
        int k = 0;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.ActiveSelf) continue;
            var rt = RectTransform.Of(child);
            rt.Place(Centre, new Vector2(start + k * spacing, 0f), rt.sizeDelta, Centre);
            k++;
        }
    }
}
