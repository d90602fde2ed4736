/*
 * Builds three popups in code and hands the objects they are made of to the components that run
 * them. Build calls one builder per popup; each lays out its panel, fills its component's fields
 * and returns what is needed to open it. The opening buttons come after, because their handlers
 * capture those results. The class keeps no state, so the references stored in the components are
 * what links the pieces afterwards. Amounts and texts are read by index from Balance and
 * MissionsLogic, so table order decides which tile, sector or row shows them. A larger Y offset is
 * lower on the screen.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Daily;

/// <summary>
/// The home screen's daily screens as the scene holds them: the wheel, the seven-step calendar and the
/// missions list, each a popup over the home screen, and the three buttons that open them (two beside
/// the play button, the missions one in the left column). The calendar is built last so that on a day
/// when both open by themselves it is on top, and the wheel waits under it.
/// </summary>
public static class DailyLayouts
{
    /// <summary>
    /// Meant for a freshly laid-out home screen: a second call would add a second set of popups and
    /// buttons. With a null manager everything is still built, and only the manager's three wheel
    /// references go unfilled.
    /// </summary>
    public static void Build(GameObject root, GameObject items, MainMenuScreen menu, MenuManager? manager)
    {
        var wheel = BuildWheel(root);
        var missions = BuildMissions(root);
        var calendar = BuildCalendar(root);
        if (manager != null)
        {
            manager.DailyBonusDialogue = wheel.dialogue;
            manager.spinButton = wheel.spin.spinButton;
            manager.tryOnNextDayDialogue = wheel.spin.tryOnNextDayDialogue;
        }

        var daily = IconButton(items, "DailyBonus", DailyTextures.Calendar, BottomLeft, new Vector2(115f, -250f), 150f, P.Red, P.RedDark, calendar.OpenFromButton);
        Label(daily.gameObject, "Caption", "DAILY", 40f, Bottom, new Vector2(0f, 36f), new Vector2(220f, 60f));
        var spin = IconButton(items, "SpinWheel", DailyTextures.WheelIcon, BottomRight, new Vector2(-115f, -250f), 150f, P.Gold, P.GoldDark, () =>
        {
            // Activating the popup is enough, because DailyRewardSpinWheel sits on it: unless a
            // spin is under way, its OnEnable checks whether one is due and shows the button or
            // the message to match.
            wheel.dialogue.SetActive(true);
        });
        Label(spin.gameObject, "Caption", "SPIN", 40f, Bottom, new Vector2(0f, 36f), new Vector2(220f, 60f));

        // The missions button was laid out with the home screen; it opens the list now.
        var missionsButton = FindChild(items.transform, "Missions");
        // Without a child of this name the missions list is still built, but nothing here opens
        // it.
        if (missionsButton != null)
        {
            missionsButton.gameObject.SetActive(true);
            // The child must carry a Button; the result is used unchecked, so a missing one fails
            // here.
            missionsButton.gameObject.GetComponent<Button>()!.onClick.AddListener(() => missions.SetActive(true));
            Label(missionsButton.gameObject, "Caption", "MISSIONS", 40f, Bottom, new Vector2(0f, 36f), new Vector2(260f, 60f));
            missionsButton.gameObject.AddComponent<MissionBadge>();
        }
    }

    /// <summary>
    /// Searches direct children only and returns the first whose name matches exactly, or null when
    /// none does.
    /// </summary>
    static Transform? FindChild(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.name == name) return t.GetChild(i);
        return null;
    }

    // ---- the calendar ----

    static _DailyRewards BuildCalendar(GameObject root)
    {
        // The component sits on an always-on holder so that it starts with the home screen and opens its popup itself.
        var holder = Fill(root, "DailyRewards");
        var rewards = holder.AddComponent<_DailyRewards>();
        var panel = Popup(holder, "DailyBonus", new Vector2(980f, 1240f), out var popup, P.RedDark);
        RectTransform.Of(panel).anchoredPosition = new Vector2(0f, 70f);
        rewards.PopupPanel = popup;

        Label(panel, "Title", "DAILY BONUS", 96f, Top, new Vector2(0f, 95f), new Vector2(900f, 120f), color: P.Gold);
        Body(panel, "Text", "Come back every day for a bigger gift!", 40f, Top, new Vector2(0f, 185f), new Vector2(900f, 60f), color: P.InkSoft);

        var claim = new GameObject[7];
        var claimed = new GameObject[7];
        var days = new GameObject[7];
        var locks = new GameObject[7];
        for (int i = 0; i < 7; i++)
        {
            bool firstRow = i < 4;
            // Four tiles over three, both rows centred on a 225 pitch: days 1 to 4 stand at
            // -337.5, -112.5, 112.5 and 337.5, days 5 to 7 at -225, 0 and 225. Tiles are 205 wide,
            // which leaves gaps of 20.
            float x = firstRow ? (i - 1.5f) * 225f : (i - 5f) * 225f;
            float y = firstRow ? 400f : 750f;
            var (tile, button, tick, lockIcon) = Tile(panel, i, new Vector2(x, y), rewards.ClaimYourRewardCallback);
            days[i] = tile;
            claim[i] = button;
            claimed[i] = tick;
            locks[i] = lockIcon;
        }
        // The four arrays run in parallel: index i is day i + 1 in each, so they must keep the
        // same length and order.
        rewards.Days = days;
        rewards.Claim_Btn = claim;
        rewards.Claimed_Image = claimed;
        rewards.Locks = locks;
        rewards.statusText = Body(panel, "Status", "", 46f, Top, new Vector2(0f, 975f), new Vector2(900f, 70f), color: P.PurpleDark);

        // OK and the corner cross both go through the component's own close method instead of
        // hiding the popup directly, so closing has one path.
        BigButton(panel, "Done", "OK", Bottom, new Vector2(0f, -110f), new Vector2(360f, 130f), P.PanelBlue, P.PanelBlueDark, rewards.clickOnCrossButton, 64f);
        IconButton(panel, "Close", UiTextures.Close, TopRight, new Vector2(-20f, 20f), 110f, P.Red, P.RedDark, rewards.clickOnCrossButton).ClosesOnBack();
        return rewards;
    }

    /// <summary>
    /// Makes one day's tile in its locked look, with the claim button and tick hidden and the lock
    /// showing, and returns the parts whose visibility changes later. Index i counts from 0, so i =
    /// 6 is the tile labelled DAY 7.
    /// </summary>
    static (GameObject tile, GameObject claim, GameObject tick, GameObject lockIcon) Tile(GameObject panel, int i, Vector2 at, Action onClaim)
    {
        bool big = i >= 5;
        var face = i == 6 ? P.Sky : i == 5 ? P.Pink : P.GoldLight;
        var plate = Plate(panel, "Day" + (i + 1), Top, at, new Vector2(205f, 330f), face, 30f);
        plate.outline = 6f;
        plate.outlineColor = P.GoldDark;
        var t = plate.gameObject;
        Label(t, "Day", "DAY " + (i + 1), 40f, Top, new Vector2(0f, 38f), new Vector2(200f, 56f));
        var icon = i < 5 ? UiTextures.Coin : i == 5 ? UiTextures.DogSide : UiTextures.Jetpack;
        Picture(t, "Icon", icon, Top, new Vector2(0f, 130f), new Vector2(big ? 120f : 104f, big ? 120f : 104f));
        // Coin amounts last as long as the table does; past its end, index 5 reads NEW DOG and
        // others JETPACK. The icon and text size switch at index 5 regardless, so a table of five
        // entries keeps picture and text in step.
        string amount = i < Balance.DailyBonusCoins.Length ? Balance.DailyBonusCoins[i].ToString() : i == 5 ? "NEW DOG" : "JETPACK";
        Label(t, "Amount", amount, i < 5 ? 48f : 36f, Top, new Vector2(0f, 205f), new Vector2(200f, 56f), color: P.White);

        var claim = BigButton(t, "Claim", "CLAIM", Bottom, new Vector2(0f, -52f), new Vector2(185f, 80f), P.Green, P.GreenDark, onClaim, 42f);
        claim.gameObject.AddComponent<Pulse>().amount = 0.05f;
        claim.gameObject.AddComponent<KeyboardDefault>();
        claim.gameObject.SetActive(false);

        var tick = Picture(t, "Claimed", DailyTextures.Tick, Centre, new Vector2(0f, 20f), new Vector2(150f, 150f));
        tick.gameObject.SetActive(false);
        var lockIcon = Picture(t, "Lock", UiTextures.Lock, TopRight, new Vector2(-4f, 4f), new Vector2(56f, 56f));
        return (t, claim.gameObject, tick.gameObject, lockIcon.gameObject);
    }

    // ---- the wheel ----

    static (GameObject dialogue, DailyRewardSpinWheel spin) BuildWheel(GameObject root)
    {
        var panel = Popup(root, "SpinWheel", new Vector2(960f, 1260f), out var popup, P.GoldDark);
        RectTransform.Of(panel).anchoredPosition = new Vector2(0f, 70f);
        // On the popup itself, unlike the calendar's component, so the wheel's OnEnable runs at
        // each opening and its physics steps stop while the popup is closed.
        var spin = popup.AddComponent<DailyRewardSpinWheel>();
        var sectors = new RewardOnSpin[SpinWheelArt.Sectors];
        // Needs at least SpinWheelArt.Sectors entries in the balance table, or the indexing
        // throws. The order matters, as the component looks up the prize by sector index.
        for (int s = 0; s < sectors.Length; s++) sectors[s] = new RewardOnSpin(Balance.WheelSectors[s].coins, Balance.WheelSectors[s].name);
        spin.reward_On_Spin = sectors;

        Label(panel, "Title", "LUCKY WHEEL", 96f, Top, new Vector2(0f, 95f), new Vector2(900f, 120f), color: P.Gold);

        const float size = 720f;
        var glow = Picture(panel, "Glow", UiTextures.Glow, Top, new Vector2(0f, 560f), new Vector2(size + 160f, size + 160f), P.GoldLight.WithAlpha(0.8f));
        glow.gameObject.AddComponent<Pulse>().amount = 0.04f;
        var wheel = Picture(panel, "Wheel", DailyTextures.WheelFace, Top, new Vector2(0f, 560f), new Vector2(size, size));
        for (int s = 0; s < sectors.Length; s++)
        {
            float a = SpinWheelArt.SectorCentreAngle(s);
            float r = size * 0.3f;
            // Y is negated because angles run counter-clockwise while Y runs down. With r = 720 *
            // 0.3 = 216, a sector centred at 90 degrees gets its label at (0, -216), straight
            // above the hub, and a turn of 90 - 90 = 0, upright.
            var at = new Vector2(MathF.Cos(a * MathF.PI / 180f) * r, -MathF.Sin(a * MathF.PI / 180f) * r);
            // A sector is a jackpot when its name is anything but its own coin value written out.
            // The label therefore shows the number in both cases; a jackpot differs by larger gold
            // text and a star.
            bool jackpot = sectors[s].RewardNames != sectors[s].RewardValues.ToString();
            var label = Label(wheel.gameObject, "Sector" + s, jackpot ? sectors[s].RewardValues.ToString() : sectors[s].RewardNames, jackpot ? 64f : 58f,
                Centre, at, new Vector2(200f, 80f), color: jackpot ? P.GoldLight : P.White);
            // Each label reads outwards along its sector.
            label.transform.parent!.LocalRotation = MathUtil.Euler(0f, 0f, a - 90f);
            if (jackpot)
            {
                // Same direction as the label but further out: 216 * 1.42 is about 307, still
                // inside the wheel's radius of 360.
                var star = Picture(wheel.gameObject, "Jackpot", UiTextures.Star, Centre, at * 1.42f, new Vector2(70f, 70f));
                star.transform.LocalRotation = MathUtil.Euler(0f, 0f, a - 90f);
            }
        }
        // Labels and stars are children of this object, so they turn with it; the glow and pointer
        // belong to the panel and stay still.
        spin.wheel = wheel.gameObject;
        // The wheel is centred at 560 with a radius of 360, so 200 puts the pointer on its top
        // edge.
        Picture(panel, "Pointer", DailyTextures.Pointer, Top, new Vector2(0f, 200f), new Vector2(110f, 110f));

        // The component rewrites this on opening only when a spin is due, so a prize just won
        // stays readable if the popup is reopened the same day.
        spin.prizeText = Body(panel, "Prize", "Spin for free coins!", 52f, Top, new Vector2(0f, 975f), new Vector2(900f, 70f), color: P.PurpleDark);
        var button = BigButton(panel, "Spin", "SPIN!", Bottom, new Vector2(0f, -110f), new Vector2(440f, 140f), P.Green, P.GreenDark, spin.StartSpinButtonPress, 72f);
        button.gameObject.AddComponent<KeyboardDefault>();
        spin.spinButton = button.gameObject;

        // Shares the spin button's anchor and offset, since ShowTomorrow swaps the two; move one
        // and the other must follow.
        var tomorrow = Plate(panel, "ComeBackTomorrow", Bottom, new Vector2(0f, -110f), new Vector2(640f, 140f), P.Grey, 40f);
        Label(tomorrow.gameObject, "Text", "COME BACK TOMORROW", 50f, Centre, Vector2.Zero, new Vector2(620f, 120f));
        tomorrow.gameObject.SetActive(false);
        spin.tryOnNextDayDialogue = tomorrow.gameObject;

        IconButton(panel, "Close", UiTextures.Close, TopRight, new Vector2(-20f, 20f), 110f, P.Red, P.RedDark, () =>
        {
            // A spin under way waits, mid-turn, for the popup to open again, and pays then.
            popup.SetActive(false);
        }).ClosesOnBack();
        return (popup, spin);
    }

    // ---- the missions ----

    static GameObject BuildMissions(GameObject root)
    {
        var panel = Popup(root, "Missions", new Vector2(1000f, 1380f), out var popup, P.PurpleDark);
        RectTransform.Of(panel).anchoredPosition = new Vector2(0f, 80f);
        var logic = popup.AddComponent<MissionsLogic>();
        Label(panel, "Title", "MISSIONS", 96f, Top, new Vector2(0f, 90f), new Vector2(900f, 120f), color: P.Gold);

        var rows = new GameObject[MissionsLogic.total_missions];
        // MissionCoins and Texts must each hold at least total_missions entries, or building the
        // list throws.
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows are 108 high on a 122 pitch, leaving 14 between them; row 2, for example,
            // stands at 215 + 2 * 122 = 459.
            var plate = Plate(panel, "Mission" + i, Top, new Vector2(0f, 215f + i * 122f), new Vector2(920f, 108f), i % 2 == 0 ? P.Paper : P.PanelCream, 26f);
            plate.outline = 4f;
            plate.outlineColor = P.Silver;
            var row = plate.gameObject;
            var mission = row.AddComponent<Missions>();
            mission.coinsOnCompletion = Balance.MissionCoins[i];
            // The click handler captures this copy because a for loop has a single i for all
            // passes; capturing i would make every button report rows.Length.
            int number = i;
            // First child the claim button, second the tick: the list's painter relies on that order.
            var claim = BigButton(row, "Claim", "", Right, new Vector2(-105f, 0f), new Vector2(190f, 84f), P.Green, P.GreenDark, () => mission.MissionClick(number), 40f);
            Picture(claim.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(44f, 0f), new Vector2(60f, 60f));
            Label(claim.gameObject, "Coins", Balance.MissionCoins[i].ToString(), 42f, Right, new Vector2(-62f, 0f), new Vector2(110f, 60f));
            claim.interactable = false;
            var tick = Picture(row, "Tick", DailyTextures.Tick, Right, new Vector2(-105f, 0f), new Vector2(90f, 90f));
            tick.gameObject.SetActive(false);
            mission.coinsBtn = claim.gameObject;
            mission.tick = tick.gameObject;

            Picture(row, "Icon", DailyTextures.Target, Left, new Vector2(60f, 0f), new Vector2(76f, 76f));
            Body(row, "Text", MissionsLogic.Texts[i], 36f, Left, new Vector2(425f, 0f), new Vector2(600f, 90f), TextAlign.Left);
            rows[i] = row;
        }
        // Assigned once all rows exist; a row's index here is the same mission number its claim
        // button passes on.
        logic.mission = rows;

        IconButton(panel, "Close", UiTextures.Close, TopRight, new Vector2(-20f, 20f), 110f, P.Red, P.RedDark, () => popup.SetActive(false)).ClosesOnBack();
        return popup;
    }
}
