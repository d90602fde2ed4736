using Dashhound.Engine.Routines;

namespace Dashhound.Game.Menus.Story;

/// <summary>The menu's story: plays from the first picture every time it is switched on, then puts itself away.</summary>
public sealed class MainMenuStory : StorySlides
{
    static readonly float[] Times = { 20f, 6f, 5f, 10f };

    public bool isMainMenu;

    protected override float[] Durations => Times;
    protected override bool RealTime => true;

    protected override void OnEnable() => StartCoroutine(Slides());

    protected override void Start()
    {
        if (isMainMenu) Invoke(nameof(Deactivate), 47f);
    }

    // The next activation starts clean.
    protected override void OnDisable() => HideAll();

    protected override IEnumerator<Wait> Finish() => DeactivateSelf();
}
