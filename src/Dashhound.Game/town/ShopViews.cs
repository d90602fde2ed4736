using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Town;

/// <summary>The props panel of one house: its 28 prices, with the tags of bought props hidden.</summary>
public sealed class Probs_Texts : Behaviour
{
    public static Probs_Texts? instance;
    static Probs_Texts() => ProcessStatics.Register(static () => instance = null);

    public Text?[] Probs_Prices = Array.Empty<Text?>();
    /// <summary>The 28 prop buttons; each has its price tag as child 0.</summary>
    public GameObject?[] Price_Images = Array.Empty<GameObject?>();
    public int house;

    protected override void Awake()
    {
        instance = this;
        var shop = Gameplay_Controller.instance!;
        for (int i = 0; i < Probs_Prices.Length; i++)
            if (Probs_Prices[i] != null) Probs_Prices[i]!.text = shop.Items_Price[i].ToString();
        for (int s = 0; s < Price_Images.Length; s++)
            if (World.Store.GetInt(SaveKeys.ProbsCheck(s, house), 0) == 1) Price_Images[s]?.transform.GetChild(0).gameObject.SetActive(false);
    }

    // Each house has its own panel: the one on screen is the one a purchase must mark.
    protected override void OnEnable() => instance = this;
}

/// <summary>The texture panel of one house: its seven prices, with the tags of bought textures hidden.</summary>
public sealed class update_Text : Behaviour
{
    public static update_Text? instance;
    static update_Text() => ProcessStatics.Register(static () => instance = null);

    public Text?[] Texts = Array.Empty<Text?>();
    /// <summary>The seven texture buttons; each has its price tag as child 0.</summary>
    public GameObject?[] Texture_Buttons = Array.Empty<GameObject?>();
    public int house;

    protected override void Awake()
    {
        instance = this;
        var shop = Gameplay_Controller.instance!;
        for (int i = 0; i < Texts.Length; i++)
            if (Texts[i] != null) Texts[i]!.text = shop.Price_House_Textures[i].ToString();
        for (int t = 0; t < Texture_Buttons.Length; t++)
            if (World.Store.GetInt(SaveKeys.HouseTextureButton(t, house), 0) == 1) Texture_Buttons[t]?.transform.GetChild(0).gameObject.SetActive(false);
    }

    protected override void OnEnable() => instance = this;
}

/// <summary>Opens the texture panel of the house on view.</summary>
public sealed class Textures_Panels_Checker : Behaviour
{
    public GameObject?[] Textures_Panels = Array.Empty<GameObject?>();

    protected override void OnEnable()
    {
        int h = UI_Script.instance?.Selected_Panel_Index ?? 0;
        DebugLog.Log("Checkk" + h);
        if (h < Textures_Panels.Length) Textures_Panels[h]?.SetActive(true);
    }
}
