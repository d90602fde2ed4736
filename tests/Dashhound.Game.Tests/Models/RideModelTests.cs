/*
 * Checks the unicorn, the jetpack and the skateboard that DogModelFactory builds for rides. Each
 * test builds one in a new world, steps it and looks at its clips, its child objects or its drawn
 * parts, with ModelMeasure counting the renderers on active objects.
 */
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;
using Dashhound.Game.Runner;
using Dashhound.Game.Runner.Models;
using AnimationComponent = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Tests.Models;

public class RideModelTests
{
    [Fact]
    public void The_unicorn_gallops_and_stands_on_the_ground()
    {
        var w = new World();
        var unicorn = DogModelFactory.BuildUnicorn(null);
        w.StepFrames(1);
        Assert.InRange(ModelMeasure.VerticalExtent(unicorn).bottom, -0.05f, 0.05f);
        var anim = unicorn.GetComponent<AnimationComponent>()!;
        Assert.True(anim.Play("Run"));
        w.StepFrames(10);
        var a = unicorn.GetComponent<DogPose>()!.Shown;
        // The two poses are 15 frames apart within the same clip, so a gallop that held still
        // would give a distance near zero.
        w.StepFrames(15);
        Assert.True(Pose.Distance(a, unicorn.GetComponent<DogPose>()!.Shown) > 10f, "the gallop should move the legs");
        Assert.NotNull(unicorn.transform.FindDeep("Horn"));
        Assert.True(ModelMeasure.Renderers(unicorn).Count <= 30);
    }

    [Fact]
    public void The_jetpack_figure_carries_a_hidden_head_per_character_under_its_jet_sound()
    {
        var w = new World();
        w.Audio.Journal = new List<AudioEvent>();
        var pack = DogModelFactory.BuildJetpack(null);
        w.StepFrames(2);
        var figure = pack.GetComponent<JetpackFigure>()!;
        Assert.Equal(CharacterColors.Count, figure.heads.Length);
        Assert.All(figure.heads, h => Assert.False(h.ActiveSelf));
        var sound = figure.heads[3].transform.parent!.gameObject.GetComponent<AudioSource>()!;
        Assert.True(sound.loop && sound.isPlaying);
        // ModelMeasure skips inactive objects, so one head is switched on first to make the count
        // that of a figure wearing a head.
        figure.heads[3].SetActive(true);
        Assert.True(ModelMeasure.Renderers(pack).Count <= 30);
    }

    [Fact]
    public void The_skateboard_pops_an_ollie_on_skatejump_and_its_first_child_is_the_entrance_sparkle()
    {
        var w = new World();
        var board = DogModelFactory.BuildSkateboard(null, 2);
        // The position matters here as well as the name: the sparkle has to stay at child index 0,
        // so new children belong after it.
        Assert.Equal("Sparkle", board.transform.GetChild(0).gameObject.name);
        var anim = board.GetComponent<AnimationComponent>()!;
        Assert.True(anim.HasClip("skatejump") && anim.HasClip("skateidle"));
        var ride = board.transform.Find("Ride")!;
        anim.Play("skateidle");
        w.StepFrames(10);
        // The idle height is the baseline, and it is the local height of the Ride child, so the
        // pop is measured apart from where the board itself stands.
        float idle = ride.LocalPosition.Y;
        anim.Play("skatejump");
        w.StepFrames(18);
        Assert.True(ride.LocalPosition.Y > idle + 0.5f);
        Assert.NotNull(board.GetComponentInChildren<DogModel>());
    }
}
