using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Menus.Splash;

/// <summary>Swaps the loading screen's tip between its first two entries every 1.2 s of game time.</summary>
public sealed class loading_tips_manager : Behaviour
{
    public string[] texts = Array.Empty<string>();
    public Text? main_text;
    public int i;

    protected override void Start()
    {
        i = 0;
        StartCoroutine(Tips());
    }

    IEnumerator<Wait> Tips()
    {
        while (true)
        {
            yield return Wait.ForSeconds(1.2f);
            if (main_text != null && i < texts.Length) main_text.text = texts[i];
            i = i == 1 ? 0 : i + 1;
        }
    }
}
