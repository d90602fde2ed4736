using System.Numerics;
using Dashhound.Engine.Particles;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Powerups.Effects;

/// <summary>
/// Every particle the game lets out, in one place so the effects share a style: soft see-through dust
/// and smoke, additive sparkles and flames. Effects on the dog move with it (local space): at the speed
/// of a run, anything left in the street would sweep past the camera a moment later.
/// </summary>
public static class ParticleLooks
{
    static readonly Color Dust = Color.Rgb(222, 204, 176);
    static readonly Color Gold = Color.Rgb(255, 210, 70);
    static readonly Color PaleGold = Color.Rgb(255, 244, 170);
    static readonly Color MagnetBlue = Color.Rgb(90, 170, 255);
    static readonly Color ShieldCyan = Color.Rgb(130, 236, 255);

    /// <summary>Kicked up by the paws while the dog runs.</summary>
    public static readonly ParticlePreset RunDust = new("run dust")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Soft,
        LifetimeMin = 0.3f, LifetimeMax = 0.5f, SizeStart = 0.35f, SizeEnd = 1.1f,
        ColorStart = Dust.WithAlpha(0.4f), ColorEnd = Dust.WithAlpha(0f), FadeIn = 0.2f,
        Velocity = new Vector3(0f, 1.2f, -5f), Scatter = 1f, Drag = 1.5f,
        Offset = new Vector3(0f, 0.15f, -0.6f), BoxExtents = new Vector3(0.5f, 0.05f, 0.3f),
        Rate = 14f, MaxParticles = 16,
    };

    /// <summary>The ring of dust where the dog lands: it spreads out along the ground, never up over the dog.</summary>
    public static readonly ParticlePreset LandingPuff = new("landing puff")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Soft,
        LifetimeMin = 0.35f, LifetimeMax = 0.6f, SizeStart = 0.5f, SizeEnd = 1.5f,
        ColorStart = Dust.WithAlpha(0.55f), ColorEnd = Dust.WithAlpha(0f), FadeIn = 0.05f,
        RingRadius = 0.7f, RadialSpeed = 5f, Velocity = new Vector3(0f, 0.6f, -1f), Drag = 3f,
        Offset = new Vector3(0f, 0.2f, 0f), Burst = 14, MaxParticles = 16,
    };

    /// <summary>A few motes of air off the dog's flank on a lane change.</summary>
    public static readonly ParticlePreset Swoosh = new("swoosh")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Soft,
        LifetimeMin = 0.2f, LifetimeMax = 0.3f, SizeStart = 0.35f, SizeEnd = 0.1f,
        ColorStart = Color.White.WithAlpha(0.5f), ColorEnd = Color.White.WithAlpha(0f),
        Velocity = new Vector3(0f, 0.3f, -8f), Stretch = 0.12f,
        BoxExtents = new Vector3(0.9f, 0.5f, 0.4f), Burst = 6, MaxParticles = 8,
    };

    /// <summary>Dust thrown back by a slide or a crash.</summary>
    public static readonly ParticlePreset SkidDust = new("skid dust")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Soft,
        LifetimeMin = 0.35f, LifetimeMax = 0.6f, SizeStart = 0.45f, SizeEnd = 1.4f,
        ColorStart = Dust.WithAlpha(0.5f), ColorEnd = Dust.WithAlpha(0f),
        Velocity = new Vector3(0f, 1.4f, -4f), Scatter = 2f, Drag = 2f,
        Offset = new Vector3(0f, -0.4f, 0f), BoxExtents = new Vector3(0.6f, 0.1f, 0.4f), Burst = 12, MaxParticles = 14,
    };

    /// <summary>The gold twinkles of a coin.</summary>
    public static readonly ParticlePreset CoinSparkle = new("coin sparkle")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Spark, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.3f, LifetimeMax = 0.5f, SizeStart = 1.1f, SizeEnd = 0.2f,
        ColorStart = PaleGold, ColorStartAlt = Color.White, ColorEnd = Gold.WithAlpha(0f), FadeIn = 0.05f,
        Velocity = new Vector3(0f, 3f, 0f), Scatter = 4f, Gravity = new Vector3(0f, -5f, 0f), Spin = 4f,
        Burst = 8, MaxParticles = 32,
    };

    /// <summary>A ring of light that opens where a coin was taken.</summary>
    public static readonly ParticlePreset CoinRing = new("coin ring")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Ring, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.22f, LifetimeMax = 0.22f, SizeStart = 0.5f, SizeEnd = 1.8f, SizeJitter = 0f,
        ColorStart = PaleGold.WithAlpha(0.8f), ColorEnd = Gold.WithAlpha(0f), FadeIn = 0f,
        Burst = 1, MaxParticles = 4,
    };

    /// <summary>Brighter, warmer twinkles while coins count double.</summary>
    public static readonly ParticlePreset DoubleCoinSparkle = new("double coin sparkle")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Spark, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.3f, LifetimeMax = 0.5f, SizeStart = 0.9f, SizeEnd = 0.15f,
        ColorStart = Color.Rgb(255, 160, 50), ColorStartAlt = PaleGold, ColorEnd = Gold.WithAlpha(0f), FadeIn = 0.05f,
        Velocity = new Vector3(0f, 3f, 0f), Scatter = 4f, Gravity = new Vector3(0f, -5f, 0f), Spin = 5f,
        Burst = 9, MaxParticles = 32,
    };

    /// <summary>Coins and light bursting out of an opened chest.</summary>
    public static readonly ParticlePreset ChestSparkle = new("chest sparkle")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Spark, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.4f, LifetimeMax = 0.7f, SizeStart = 1f, SizeEnd = 0.2f,
        ColorStart = Gold, ColorStartAlt = Color.White, ColorEnd = Gold.WithAlpha(0f),
        Velocity = new Vector3(0f, 5f, 0f), Scatter = 5f, Gravity = new Vector3(0f, -9f, 0f), Spin = 5f,
        Burst = 18, MaxParticles = 24,
    };

    /// <summary>A pickup's ring of light around the dog: only its rim shows, so the dog stays in sight.</summary>
    public static readonly ParticlePreset PickupRing = new("pickup ring")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Ring, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.4f, LifetimeMax = 0.4f, SizeStart = 1.5f, SizeEnd = 5.5f, SizeJitter = 0f,
        ColorStart = Color.Rgb(255, 250, 215).WithAlpha(0.75f), ColorEnd = Color.Rgb(255, 230, 140).WithAlpha(0f), FadeIn = 0f,
        Burst = 1, MaxParticles = 2,
    };

    /// <summary>Sparks rising off the dog at a pickup.</summary>
    public static readonly ParticlePreset PickupSparks = new("pickup sparks")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Spark, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.35f, LifetimeMax = 0.55f, SizeStart = 0.6f, SizeEnd = 0.1f,
        ColorStart = Color.White, ColorStartAlt = PaleGold, ColorEnd = PaleGold.WithAlpha(0f),
        RingRadius = 1.3f, Velocity = new Vector3(0f, 4f, 0f), Scatter = 1f, Stretch = 0.05f,
        Burst = 10, MaxParticles = 12,
    };

    /// <summary>Blue sparks drawn in towards the dog from the magnet's reach.</summary>
    public static readonly ParticlePreset MagnetSparks = new("magnet sparks")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Spark, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.35f, LifetimeMax = 0.5f, SizeStart = 0.55f, SizeEnd = 0.15f,
        ColorStart = MagnetBlue, ColorStartAlt = Color.Rgb(200, 235, 255), ColorEnd = MagnetBlue.WithAlpha(0f),
        RingRadius = 3.2f, BoxExtents = new Vector3(0f, 1f, 0f), RadialSpeed = -6f, Stretch = 0.05f,
        Rate = 26f, MaxParticles = 24,
    };

    /// <summary>The faint, breathing edge of the magnet's reach.</summary>
    public static readonly ParticlePreset MagnetHalo = new("magnet halo")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Ring, Blend = ParticleBlend.Additive, Endless = true,
        SizeStart = 5.4f, SizeEnd = 5.4f, SizeJitter = 0f, Pulse = 0.05f, PulseRate = 6f,
        ColorStart = MagnetBlue.WithAlpha(0.35f), FadeIn = 0.2f, Offset = new Vector3(0f, 1.1f, 0f), Burst = 1, MaxParticles = 1,
    };

    /// <summary>The shield: a see-through bubble with a bright rim, so the dog shows through it.</summary>
    public static readonly ParticlePreset ShieldBubble = new("shield bubble")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Bubble, Endless = true,
        SizeStart = 4.1f, SizeEnd = 4.1f, SizeJitter = 0f, Pulse = 0.03f, PulseRate = 4f,
        ColorStart = ShieldCyan.WithAlpha(0.6f), FadeIn = 0.15f, Offset = new Vector3(0f, 0.6f, 0f), Burst = 1, MaxParticles = 1,
    };

    /// <summary>Glints running over the shield's skin.</summary>
    public static readonly ParticlePreset ShieldGlints = new("shield glints")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Spark, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.4f, LifetimeMax = 0.7f, SizeStart = 0.5f, SizeEnd = 0.1f,
        ColorStart = Color.White, ColorStartAlt = ShieldCyan, ColorEnd = ShieldCyan.WithAlpha(0f), FadeIn = 0.3f,
        RingRadius = 1.9f, BoxExtents = new Vector3(0f, 1.2f, 0f), Velocity = new Vector3(0f, 0.6f, 0f),
        Rate = 7f, MaxParticles = 8,
    };

    /// <summary>Speed lines streaming past during a boost or a head start.</summary>
    public static readonly ParticlePreset SpeedStreaks = new("speed streaks")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Soft, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.2f, LifetimeMax = 0.35f, SizeStart = 0.3f, SizeEnd = 0.16f,
        ColorStart = Color.White.WithAlpha(0.9f), ColorStartAlt = Color.Rgb(170, 230, 255).WithAlpha(0.9f), ColorEnd = Color.White.WithAlpha(0f),
        Velocity = new Vector3(0f, 0f, -34f), Stretch = 0.3f,
        BoxExtents = new Vector3(3.2f, 1.8f, 1f), Offset = new Vector3(0f, 0.6f, 0f), Rate = 60f, MaxParticles = 28,
    };

    /// <summary>The warm half of the boost's colour trail.</summary>
    public static readonly ParticlePreset TrailWarm = new("trail warm")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Soft, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.25f, LifetimeMax = 0.4f, SizeStart = 0.7f, SizeEnd = 0.2f,
        ColorStart = Color.Rgb(255, 90, 90), ColorStartAlt = Color.Rgb(255, 220, 80), ColorEnd = Color.Rgb(255, 180, 80).WithAlpha(0f),
        Velocity = new Vector3(0f, 0f, -16f), Stretch = 0.08f,
        BoxExtents = new Vector3(0.35f, 0.25f, 0.2f), Offset = new Vector3(0f, 0.2f, 0f), Rate = 45f, MaxParticles = 24,
    };

    /// <summary>The cool half of the boost's colour trail.</summary>
    public static readonly ParticlePreset TrailCool = new("trail cool")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Soft, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.25f, LifetimeMax = 0.4f, SizeStart = 0.6f, SizeEnd = 0.2f,
        ColorStart = Color.Rgb(90, 200, 255), ColorStartAlt = Color.Rgb(160, 120, 255), ColorEnd = Color.Rgb(120, 180, 255).WithAlpha(0f),
        Velocity = new Vector3(0f, 0f, -16f), Stretch = 0.08f,
        BoxExtents = new Vector3(0.35f, 0.25f, 0.2f), Offset = new Vector3(0f, -0.3f, 0f), Rate = 45f, MaxParticles = 24,
    };

    /// <summary>The jetpack's flame: hot, short-lived and drawn out downwards and back.</summary>
    public static readonly ParticlePreset JetFlame = new("jet flame")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Soft, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.12f, LifetimeMax = 0.22f, SizeStart = 0.7f, SizeEnd = 0.15f,
        ColorStart = Color.Rgb(255, 240, 170), ColorStartAlt = Color.Rgb(255, 170, 50), ColorEnd = Color.Rgb(255, 80, 20).WithAlpha(0f), FadeIn = 0f,
        Velocity = new Vector3(0f, -2f, -11f), Scatter = 1.2f, Stretch = 0.04f,
        BoxExtents = new Vector3(0.12f, 0.05f, 0.12f), Rate = 70f, MaxParticles = 24,
    };

    /// <summary>The grey smoke the jetpack leaves behind it.</summary>
    public static readonly ParticlePreset JetSmoke = new("jet smoke")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Smoke,
        LifetimeMin = 0.4f, LifetimeMax = 0.6f, SizeStart = 0.5f, SizeEnd = 1.8f, Spin = 1.5f,
        ColorStart = Color.Rgb(235, 235, 240).WithAlpha(0.35f), ColorEnd = Color.Rgb(200, 200, 210).WithAlpha(0f), FadeIn = 0.2f,
        Velocity = new Vector3(0f, -2f, -12f), Scatter = 1f, Offset = new Vector3(0f, -0.2f, -0.6f),
        Rate = 16f, MaxParticles = 12,
    };

    /// <summary>Stars and a puff of fur where the dog kicks a cat away.</summary>
    public static readonly ParticlePreset KickStars = new("kick stars")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Spark, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.3f, LifetimeMax = 0.5f, SizeStart = 0.8f, SizeEnd = 0.15f,
        ColorStart = Color.Rgb(255, 230, 90), ColorStartAlt = Color.White, ColorEnd = Color.Rgb(255, 200, 60).WithAlpha(0f),
        Velocity = new Vector3(0f, 3f, 2f), Scatter = 6f, Spin = 6f, Burst = 10, MaxParticles = 12,
    };

    public static readonly ParticlePreset KickFur = new("kick fur")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Smoke,
        LifetimeMin = 0.3f, LifetimeMax = 0.5f, SizeStart = 0.5f, SizeEnd = 1.3f, Spin = 2f,
        ColorStart = Color.Rgb(250, 245, 235).WithAlpha(0.6f), ColorEnd = Color.Rgb(240, 230, 220).WithAlpha(0f),
        Velocity = new Vector3(0f, 1.5f, 3f), Scatter = 3f, Drag = 2f, Burst = 6, MaxParticles = 8,
    };

    /// <summary>Golden motes rising off the dog while coins count double.</summary>
    public static readonly ParticlePreset DoubleGlow = new("double glow")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Spark, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.5f, LifetimeMax = 0.8f, SizeStart = 0.45f, SizeEnd = 0.1f,
        ColorStart = Gold, ColorStartAlt = PaleGold, ColorEnd = Gold.WithAlpha(0f), FadeIn = 0.2f,
        RingRadius = 1.3f, BoxExtents = new Vector3(0f, 0.2f, 0f), Velocity = new Vector3(0f, 2.5f, 0f),
        Rate = 12f, MaxParticles = 12,
    };

    /// <summary>Crackling sparks while a magnet bought in the run works.</summary>
    public static readonly ParticlePreset ElectricSparks = new("electric sparks")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Spark, Blend = ParticleBlend.Additive,
        LifetimeMin = 0.1f, LifetimeMax = 0.2f, SizeStart = 0.6f, SizeEnd = 0.2f,
        ColorStart = Color.Rgb(200, 235, 255), ColorStartAlt = MagnetBlue, ColorEnd = MagnetBlue.WithAlpha(0f), FadeIn = 0f,
        BoxExtents = new Vector3(1.5f, 1f, 1.2f), Scatter = 4f, Stretch = 0.06f, Rate = 20f, MaxParticles = 8,
    };

    /// <summary>Dust where a skateboard breaks on an obstacle.</summary>
    public static readonly ParticlePreset BoardDust = new("board dust")
    {
        Space = ParticleSpace.Local, Sprite = ParticleSprite.Smoke,
        LifetimeMin = 0.4f, LifetimeMax = 0.7f, SizeStart = 0.6f, SizeEnd = 1.8f, Spin = 1.5f,
        ColorStart = Color.Rgb(230, 230, 230).WithAlpha(0.55f), ColorEnd = Color.Rgb(220, 220, 220).WithAlpha(0f),
        RingRadius = 0.8f, RadialSpeed = 4f, Velocity = new Vector3(0f, 1f, 0f), Drag = 2.5f,
        Offset = new Vector3(0f, -1.1f, 0f), Burst = 12, MaxParticles = 14,
    };

    /// <summary>
    /// A slow grey puff of smoke for building work and chimneys: an emitter with this preset and
    /// <c>emitting</c> set smokes steadily; a burst of a few is one puff. It stays where it was let out.
    /// </summary>
    public static readonly ParticlePreset SmokePuff = new("smoke puff")
    {
        Space = ParticleSpace.World, Sprite = ParticleSprite.Smoke,
        LifetimeMin = 1.2f, LifetimeMax = 1.8f, SizeStart = 1f, SizeEnd = 3.2f, Spin = 0.6f,
        ColorStart = Color.Rgb(238, 236, 232).WithAlpha(0.55f), ColorStartAlt = Color.Rgb(200, 198, 196).WithAlpha(0.55f),
        ColorEnd = Color.Rgb(220, 220, 220).WithAlpha(0f), FadeIn = 0.15f,
        Velocity = new Vector3(0f, 2.4f, 0f), Scatter = 1f, Drag = 0.4f, BoxExtents = new Vector3(1f, 0.3f, 1f),
        Rate = 6f, Burst = 6, MaxParticles = 24,
    };
}
