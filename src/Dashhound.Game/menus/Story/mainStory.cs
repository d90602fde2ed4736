using Dashhound.Engine.Routines;

namespace Dashhound.Game.Menus.Story;

/// <summary>A story told once, on game time, so it waits while a run is paused.</summary>
public sealed class mainStory : StorySlides
{
    static readonly float[] Times = { 10f, 10f, 10f, 5f };

    protected override float[] Durations => Times;
    protected override bool RealTime => false;

    protected override void Start() => StartCoroutine(Slides());

    protected override IEnumerator<Wait> Finish() => DeactivateSelf();
}
