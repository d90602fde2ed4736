using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Hud;
using Dashhound.Game.Runner;

namespace Dashhound.Game;

/// <summary>One row of the speed ladder: how fast the dog runs and how far the camera sees at a score.</summary>
public readonly record struct SpeedStep(float Speed, float FarClip, float? FogStart, float? FogEnd);

/// <summary>
/// Forward speed and view distance by run score, used when a power that changed the speed ends.
/// At the top speed the view is pulled in and the fog closes with it, so the street ahead still appears
/// out of the haze rather than popping in at the clip plane.
/// </summary>
public static class SpeedLadder
{
    public static SpeedStep ForScore(int score)
    {
        if (score > 14000) return new SpeedStep(65f, 170f, 100.6f, 145.6f);
        if (score > 6000) return new SpeedStep(50f, 200f, null, null);
        if (score > 3000) return new SpeedStep(40f, 210f, null, null);
        return new SpeedStep(35f, 220f, null, null);
    }

    /// <summary>Sets the dog's speed, the run camera's far clip and, on the top row, the fog.</summary>
    public static SpeedStep Apply(int score)
    {
        var step = ForScore(score);
        var player = PlayerScript.instance;
        if (player != null) player.speed = step.Speed;
        var cam = GamePlayManager.Instance?.mainCamera?.GetComponent<Camera>();
        if (cam != null) cam.farClipPlane = step.FarClip;
        if (step.FogStart is float start && step.FogEnd is float end)
        {
            var render = World.Current!.Render;
            render.fogStartDistance = start;
            render.fogEndDistance = end;
        }
        return step;
    }
}
