using Dashhound.Engine.Core;
using Dashhound.Game.Powerups.Effects;
using static Dashhound.Game.Powerups.Effects.EffectParts;

namespace Dashhound.Game.Scenes;

/// <summary>The small puffs of the dog's moves: soft, see-through and low, so none of them covers the dog.</summary>
public static class EffectTemplates
{
    public static readonly Template Dust = new("Dust", () => ParticlePuff("Dust", ParticleLooks.Swoosh));
    public static readonly Template SideSwoosh = new("SideSwoosh", () => ParticlePuff("SideSwoosh", ParticleLooks.Swoosh));
    public static readonly Template Skid = new("SkidDust", () => ParticlePuff("SkidDust", ParticleLooks.SkidDust));
    public static readonly Template Landing = new("LandingDust", BuildLanding);
    public static readonly Template Hit = new("HitStars", () => ParticlePuff("HitStars", ParticleLooks.KickStars, ParticleLooks.KickFur));
    public static readonly Template SpeedUp = new("SpeedUpFlash", () => ParticlePuff("SpeedUpFlash", ParticleLooks.PickupRing, ParticleLooks.PickupSparks));
    // Spawned at the dog's middle; the dust belongs at its paws.
    static GameObject BuildLanding()
    {
        var root = Burst("LandingDust", ParticleLooks.LandingPuff.LongestLife + 0.05f);
        Emitter(root.CreateChild("Paws", new System.Numerics.Vector3(0f, -1.4f, 0f)), ParticleLooks.LandingPuff);
        return root;
    }

    public static readonly Template SkateDust = new("SkateDust", () => ParticlePuff("SkateDust", ParticleLooks.BoardDust));
}
