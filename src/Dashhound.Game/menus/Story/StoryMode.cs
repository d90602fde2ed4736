using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Game.Menus.Splash;

namespace Dashhound.Game.Menus.Story;

/// <summary>
/// The story of the first launch, in the splash. It plays only until the player has taken the town's
/// welcome, and hands back to the splash when its last picture is done.
/// </summary>
public sealed class StoryMode : StorySlides
{
    public const string BuildPopupKey = SaveKeys.EnableBuildPopup;
    static readonly float[] Times = { 25f, 10f, 7f, 20f };

    public bool isMainMenu;

    protected override float[] Durations => Times;
    protected override bool RealTime => true;

    protected override void Start()
    {
        if (isMainMenu) Invoke(nameof(Deactivate), 47f);
        if (World.Store.GetInt(BuildPopupKey, 0) == 0) StartCoroutine(Slides());
    }

    protected override IEnumerator<Wait> Finish()
    {
        yield return Wait.ForRealSeconds(5f);
        var splash = AutoLoadNextScene.instance;
        if (splash == null) yield break;
        splash.main_Clip?.Play();
        splash.LeaveNextFrame();
    }
}
