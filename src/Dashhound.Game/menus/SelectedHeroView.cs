using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Runner.Models;

namespace Dashhound.Game.Menus;

/// <summary>Shows the chosen dog's own picture (its coat, markings and accessory) and writes its name, each time its screen comes up.</summary>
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
        // Before the game manager exists (the splash, the story) the dog is the one a first launch runs with.
        int i = gm?.gameStats.PlayerSelect ?? 0;
        if (i < 0 || i >= CharacterColors.Count) i = 0;
        if (coat != null)
        {
            coat.sprite = Ui.DogPortraits.For(i);
            coat.color = Engine.Rendering.Color.White;
        }
        if (nameText != null) nameText.text = namePrefix + CharacterColors.Names[i] + nameSuffix;
    }
}
