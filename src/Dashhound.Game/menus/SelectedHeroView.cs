using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Runner.Models;

namespace Dashhound.Game.Menus;

/// <summary>Paints the chosen dog's coat on a picture and writes its name, each time its screen comes up.</summary>
public sealed class SelectedHeroView : Behaviour
{
    public Image? coat;
    public Text? nameText;
    public string namePrefix = "", nameSuffix = "";

    protected override void OnEnable() => Refresh();

    /// <summary>Shows the choice as it is saved now (after a purchase changed it under an open screen).</summary>
    public void Refresh()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        int i = gm.gameStats.PlayerSelect;
        if (i < 0 || i >= CharacterColors.Count) i = 0;
        if (coat != null) coat.color = CharacterColors.CoatColor(i);
        if (nameText != null) nameText.text = namePrefix + CharacterColors.Names[i] + nameSuffix;
    }
}
