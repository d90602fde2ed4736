/*
 * Tests clip playback and blending on the Animation component, and the parameters and triggers of
 * Animator. Model builds the dog used by the playback tests, with one clip for each way of ending,
 * and Frames then moves time on by 0.02 s a frame. The Animator test needs no frames: its rule
 * delegate runs inside the setter calls and starts clips on the model by name.
 */
using Dashhound.Engine.Animation;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Tests.Support;
using Anim = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Engine.Tests.Animation;

public sealed class AnimationTests : WorldTest
{
    /// <summary>
    /// The fade of 0.1 s is five frames long, and the three clip lengths differ so that a clip's
    /// time after the end tells which rule was applied.
    /// </summary>
    Anim Model()
    {
        var a = new GameObject("dog").Add(new Anim { fadeLength = 0.1f });
        a.AddClip(new AnimationClip("Run", 0.5f, WrapMode.Loop));
        a.AddClip(new AnimationClip("Jump", 0.2f));
        a.AddClip(new AnimationClip("Crash", 0.3f, WrapMode.ClampForever));
        Frames(1);
        return a;
    }

    [Fact]
    public void PlayByNameAndStop()
    {
        var a = Model();
        Assert.False(a.isPlaying);
        Assert.True(a.Play("Run"));
        Assert.True(a.IsPlaying("Run"));
        Assert.False(a.IsPlaying("Jump"));
        Assert.Equal("Run", a.LastPlayed);
        a.Stop();
        Assert.False(a.isPlaying);
        Assert.False(a.IsPlaying("Run"));
    }

    [Fact]
    public void AnUnknownClipIsLoggedAndIgnored()
    {
        var a = Model();
        a.Play("Run");
        Assert.False(a.Play("Fly"));
        Assert.True(a.IsPlaying("Run"));
        // A refused name must leave both the running clip and LastPlayed as they were.
        Assert.Equal("Run", a.LastPlayed);
        Assert.Contains(DebugLog.Recent(), l => l.Contains("Fly") && l.Contains("dog"));
    }

    /// <summary>
    /// Thirty frames are 0.6 s. Run, 0.5 s long, has wrapped round to 0.1; Jump has ended and rests
    /// at its length of 0.2; Crash is held at 0.3 and still counts as playing.
    /// </summary>
    [Theory]
    [InlineData("Run", true, 0.1f)]
    [InlineData("Jump", false, 0.2f)]
    [InlineData("Crash", true, 0.3f)]
    public void WrapModesDecideWhatHappensAfterTheEnd(string clip, bool stillPlaying, float timeAfterSixTenths)
    {
        var a = Model();
        a.Play(clip);
        Frames(30);
        Assert.Equal(stillPlaying, a.IsPlaying(clip));
        Assert.Equal(timeAfterSixTenths, a[clip]!.time, 3);
    }

    [Fact]
    public void ANewClipBlendsInOverTheFadeLength()
    {
        var a = Model();
        a.Play("Run");
        // The first clip has nothing to fade from, so it starts at full weight instead of blending
        // in.
        Assert.Equal(1f, a.BlendWeight);
        Frames(2);
        a.Play("Jump");
        Assert.Equal(0f, a.BlendWeight);
        Assert.Equal("Run", a.Previous!.name);
        var weights = new List<float>();
        // Six frames are 0.12 s, one more than the fade needs, so the weight has reached 1 and the
        // old clip has been let go by the end.
        for (int i = 0; i < 6; i++) { Frames(1); weights.Add(a.BlendWeight); }
        Assert.Equal(weights.OrderBy(w => w), weights);
        Assert.Equal(1f, weights[^1]);
        Assert.Null(a.Previous);
    }

    [Fact]
    public void AnimatorKeepsParametersAndTriggers()
    {
        var go = new GameObject("dog");
        var animator = go.Add(new Animator());
        var model = go.Add(new Anim());
        model.AddClip(new AnimationClip("Jump", 0.2f));
        model.AddClip(new AnimationClip("Run", 0.5f, WrapMode.Loop));
        // The trigger is tested first, so Jump wins while Running is still true, and consuming it
        // keeps the next run of the rule from jumping again.
        animator.rule = an => { if (an.ConsumeTrigger("Jump")) model.Play("Jump"); else if (an.GetBool("Running")) model.Play("Run"); };

        Assert.False(animator.GetBool("Running"));
        Assert.Equal(0, animator.GetInteger("Lane"));
        Assert.Equal(0f, animator.GetFloat("Speed"));

        animator.SetBool("Running", true);
        Assert.True(model.IsPlaying("Run"));
        animator.SetInteger("Lane", 2);
        // 16,777,217 is 2^24 + 1, the first whole number a float cannot hold, so it would come
        // back changed if integers were kept as floats.
        animator.SetInteger("Big", 16_777_217);
        animator.SetFloat("Speed", 1.5f);
        Assert.Equal(2, animator.GetInteger("Lane"));
        Assert.Equal(16_777_217, animator.GetInteger("Big"));
        Assert.Equal(1.5f, animator.GetFloat("Speed"));

        animator.SetTrigger("Jump");
        Assert.True(model.IsPlaying("Jump"));
        Assert.False(animator.IsTriggerSet("Jump"));
        // The rule never consumes Roll, so it stays set until ResetTrigger clears it.
        animator.SetTrigger("Roll");
        Assert.True(animator.IsTriggerSet("Roll"));
        animator.ResetTrigger("Roll");
        Assert.False(animator.IsTriggerSet("Roll"));
    }
}
