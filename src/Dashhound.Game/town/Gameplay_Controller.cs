/*
 * Selling works on the house whose panel UI_Script has selected, and on one pair of live price
 * tables. LoadPrices has to fill those tables from the house's own before a click, because the
 * click handlers charge whatever they hold. Each handler then looks up the ownership flag in the
 * store, compares the price with the coins only if the item is not owned, and saves the choice.
 * Textures change the wall material of the house, while props are children of the house object
 * switched on and off by slot number.
 */
using Dashhound.Engine;
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.Routines;
using Dashhound.Engine.Storage;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Town;

/// <summary>
/// The shop behind the building panels: wall textures and props for the house on view, paid from the
/// wallet and saved at once. A texture goes on under a puff of smoke; a prop stands at once, and of a
/// group only the member bought last stands. An item already owned is put back on for nothing.
/// </summary>
public sealed class Gameplay_Controller : Behaviour
{
    public static Gameplay_Controller? instance;
    /// <summary>
    /// The callback given to ProcessStatics clears the static reference, which would otherwise go
    /// on pointing at a controller of an earlier world.
    /// </summary>
    static Gameplay_Controller() => ProcessStatics.Register(static () => instance = null);

    public GameObject[] Houses = Array.Empty<GameObject>();
    public ProceduralTexture[] Textures = Array.Empty<ProceduralTexture>();
    public int[] House_Cash = Array.Empty<int>();
    public GameObject?[] Unlock_Buttons = Array.Empty<GameObject?>();
    public Text?[] Unlock_Texts = Array.Empty<Text?>();
    public int[] Items_Price_1 = Array.Empty<int>(), Items_Price_2 = Array.Empty<int>(), Items_Price_3 = Array.Empty<int>(),
        Items_Price_4 = Array.Empty<int>(), Items_Price_5 = Array.Empty<int>(), Items_Price_6 = Array.Empty<int>();
    public int[] Price_House_Textures1 = Array.Empty<int>(), Price_House_Textures2 = Array.Empty<int>(), Price_House_Textures3 = Array.Empty<int>(),
        Price_House_Textures4 = Array.Empty<int>(), Price_House_Textures5 = Array.Empty<int>(), Price_House_Textures6 = Array.Empty<int>();
    /// <summary>The live tables of the house last unlocked or opened; purchases and price labels read them.</summary>
    public int[] Items_Price = new int[TownBalance.PropSlotCount];
    /// <summary>
    /// All prices are zero until LoadPrices has run, so an item clicked before that would cost
    /// nothing.
    /// </summary>
    public int[] Price_House_Textures = new int[TownBalance.TextureCount];
    public Template? House_Smoke;
    public Transform? House_Particle_Point;
    public GameObject? sound;

    IKeyValueStore Store => World.Store;
    static UI_Script Screen => UI_Script.instance!;
    /// <summary>
    /// Read afresh at each use, so it follows the panel; the click handlers keep it in a local to
    /// stay with one house throughout.
    /// </summary>
    int House => Screen.Selected_Panel_Index;

    protected override void Awake()
    {
        instance = this;
        // Stops at the shorter of the two arrays, so a label without a price keeps its text.
        for (int i = 0; i < Unlock_Texts.Length && i < House_Cash.Length; i++)
            if (Unlock_Texts[i] != null) Unlock_Texts[i]!.text = House_Cash[i].ToString();
    }

    protected override void OnEnable()
    {
        // All buttons come back on first, then those of houses already paid for go off, so the
        // result depends on the store alone and not on how the buttons were left.
        foreach (var b in Unlock_Buttons) b?.SetActive(true);
        for (int i = 0; i < Unlock_Buttons.Length; i++)
            if (Store.GetInt(SaveKeys.PurchasedHouseWithCash(i), 0) == 1) Unlock_Buttons[i]?.SetActive(false);
    }

    /// <summary>The prop table of house h (0 to 5).</summary>
    public int[] ItemsPriceOf(int h) => h switch
    {
        0 => Items_Price_1, 1 => Items_Price_2, 2 => Items_Price_3, 3 => Items_Price_4, 4 => Items_Price_5, _ => Items_Price_6,
    };

    /// <summary>The texture table of house h (0 to 5).</summary>
    public int[] TexturePriceOf(int h) => h switch
    {
        0 => Price_House_Textures1, 1 => Price_House_Textures2, 2 => Price_House_Textures3, 3 => Price_House_Textures4,
        4 => Price_House_Textures5, _ => Price_House_Textures6,
    };

    /// <summary>Makes the tables of house h the live ones.</summary>
    public void LoadPrices(int h)
    {
        // The values are copied, so the live array stays the same object for its readers and the
        // house's own table is not touched. A source shorter than the live table makes Array.Copy
        // throw; extra entries are ignored.
        Array.Copy(ItemsPriceOf(h), Items_Price, Items_Price.Length);
        Array.Copy(TexturePriceOf(h), Price_House_Textures, Price_House_Textures.Length);
    }

    public void OnTextureButton_Clicked(int index)
    {
        int h = House;
        bool owned = Store.GetInt(SaveKeys.HouseTexture(index, h), 0) == 1;
        if (!owned)
        {
            int price = Price_House_Textures[index];
            var stats = Screen.gameStats!;
            // An exact balance is enough: 500 coins against a price of 500 passes and leaves 0. A
            // refusal returns before anything is charged, saved or put on.
            if (stats.CoinsCount < price) { StartCoroutine(NotEnoughCoins()); return; }
            StartCoroutine(houseParticle());
            HideTag(update_Text.instance?.Texture_Buttons, index);
            stats.CoinsCount -= price;
            Screen.ShowCoins();
            Store.SetInt(SaveKeys.HouseTexture(index, h), 1);
            Store.SetInt(SaveKeys.HouseTextureButton(index, h), 1);
        }
        else StartCoroutine(houseParticle());
        // Reached by a new purchase and by an owned texture alike, so both end up worn and
        // remembered.
        Wear(h, index);
    }

    /// <summary>Puts texture t on house h and remembers it as the one chosen last.</summary>
    public void Wear(int h, int t)
    {
        WallMaterial(h).mainTexture = Textures[t];
        Store.SetInt(SaveKeys.HouseTextureChosen(h), t);
    }

    public Material WallMaterial(int h) => Houses[h].GetComponent<ShapeRenderer>()!.material;

    public void OnProbsButtonClicked(int index)
    {
        int h = House;
        // Ownership is kept per slot and per house, so the same prop has to be bought again for
        // another house.
        bool owned = Store.GetInt(SaveKeys.ProbsCheck(index, h), 0) == 1;
        if (!owned)
        {
            int price = Items_Price[index];
            var stats = Screen.gameStats!;
            if (stats.CoinsCount < price) { StartCoroutine(NotEnoughCoins()); return; }
            stats.CoinsCount -= price;
            Screen.ShowCoins();
        }
        PlaySound();
        HideTag(Probs_Texts.instance?.Price_Images, index);
        var house = Houses[h].transform;
        house.GetChild(index).gameObject.SetActive(true);
        var group = PropSlots.GroupOf(index);
        // A prop without a group skips this and stands beside whatever is already there.
        if (group != null)
        {
            HideGroup(h, group);
            // HideGroup has just switched off every slot of the group, the chosen one included, so
            // it must be switched on again after it.
            house.GetChild(index).gameObject.SetActive(true);
            Store.SetInt(SaveKeys.PropGroup(group.Key, h), index);
        }
        Store.SetInt(SaveKeys.ProbsCheck(index, h), 1);
        if (index == 0) Store.SetInt(SaveKeys.Flower0(h), 1);
    }

    /// <summary>
    /// These five only switch objects off for the house on view; ownership and the remembered
    /// choice stay in the store.
    /// </summary>
    public void Disabling_Fences() => HideGroup(House, PropSlots.Fences);
    public void Disabling_box() => HideGroup(House, PropSlots.Boxes);
    public void Disabling_Hydrants() => HideGroup(House, PropSlots.Hydrants);
    public void Disabling_Umbrella() => HideGroup(House, PropSlots.Umbrellas);
    public void disablingflowers() => HideGroup(House, PropSlots.Flowers);

    void HideGroup(int h, PropSlots.Group group)
    {
        var house = Houses[h].transform;
        // A slot number doubles as a child index, which holds only while the props are the first
        // children of the house.
        foreach (int s in group.Slots) house.GetChild(s).gameObject.SetActive(false);
    }

    /// <summary>
    /// The price tag is the button's first child. A missing list, an index past its end, an empty
    /// entry or a button without children is passed over, so the purchase goes on without a tag to
    /// hide.
    /// </summary>
    static void HideTag(GameObject?[]? buttons, int index)
    {
        if (buttons == null || index >= buttons.Length || buttons[index] == null) return;
        var t = buttons[index]!.transform;
        if (t.childCount > 0) t.GetChild(0).gameObject.SetActive(false);
    }

    public IEnumerator<Wait> houseParticle()
    {
        PlaySound();
        // Without a particle point the smoke appears at the controller's own position.
        if (House_Smoke != null)
            Instantiate(House_Smoke, House_Particle_Point?.Position ?? transform.Position, System.Numerics.Quaternion.Identity);
        yield return Wait.ForSeconds(0.5f);
        Houses[House].SetActive(true);
    }

    public IEnumerator<Wait> NotEnoughCoins()
    {
        yield return Wait.NextFrame;
        Screen.Not_Enough_Panel?.SetActive(true);
    }

    void PlaySound()
    {
        var source = sound?.GetComponent<AudioSource>();
        source?.PlayOneShot(source.clip);
    }
}
