using AnimationComponent = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner.Models;

/// <summary>
/// Follows a clip player for a pose component: notices each clip it starts (a restart of the same clip
/// too) and tells how far the fade into it has come, so the pose can blend from what was on screen.
/// </summary>
public sealed class ClipFade
{
    int seenPlays = -1;
    float sinceSwitch = 1f;

    /// <summary>One frame on; true when a clip started since the last frame, but not for the first clip seen.</summary>
    public bool Advance(AnimationComponent animation, float dt)
    {
        if (animation.PlayCount == seenPlays)
        {
            sinceSwitch += dt;
            return false;
        }
        bool switched = seenPlays >= 0;
        if (switched) sinceSwitch = 0f;
        seenPlays = animation.PlayCount;
        return switched;
    }

    /// <summary>As new: the next clip seen is taken as the first, with nothing to fade from.</summary>
    public void Reset()
    {
        seenPlays = -1;
        sinceSwitch = 1f;
    }

    /// <summary>How far the fade into the current clip has come, from 0 to 1 at an even pace.</summary>
    public float Weight(AnimationComponent animation)
    {
        float fade = animation.fadeLength;
        return fade <= 0f ? 1f : Math.Clamp(sinceSwitch / fade, 0f, 1f);
    }

    /// <summary>A fade weight eased in and out, so a blend starts and lands softly.</summary>
    public static float Smooth(float w) => w * w * (3f - 2f * w);
}
