using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Runner.Models;
using static Dashhound.Game.Powerups.Effects.EffectParts;

namespace Dashhound.Game.Powerups.Effects;

/// <summary>
/// The pickup and power effects, all made of particles: spawned copies put themselves away once their
/// particles are gone; the lasting ones are objects on the dog that the powers show and hide, and their
/// emitters stream while shown. Nothing here is solid, so no effect hides the dog.
/// </summary>
public static class PowerupEffects
{
    static readonly Material StarGlow = Glow("star", Color.Rgb(255, 240, 120));

    public static readonly Template CoinSparkle = new("CoinSparkle", () => ParticlePuff("CoinSparkle", ParticleLooks.CoinSparkle, ParticleLooks.CoinRing));
    public static readonly Template DoubleCoinSparkle = new("DoubleCoinSparkle", () => ParticlePuff("DoubleCoinSparkle", ParticleLooks.DoubleCoinSparkle, ParticleLooks.CoinRing));
    public static readonly Template ChestBurst = new("ChestBurst", () => ParticlePuff("ChestBurst", ParticleLooks.ChestSparkle, ParticleLooks.PickupRing));
    public static readonly Template MagnetField = new("MagnetField", BuildMagnetField);
    public static readonly Template ShieldBubble = new("ShieldBubble", BuildShieldBubble);
    public static readonly Template SpeedLines = new("SpeedLines", BuildSpeedLines);
    /// <summary>Where a boosted dog bursts through an obstacle: left in the street, at the dog's height.</summary>
    public static readonly Template BoostBurst = new("BoostBurst", BuildBoostBurst);

    static GameObject BuildBoostBurst()
    {
        var root = Burst("BoostBurst", MathF.Max(ParticleLooks.ChestSparkle.LongestLife, ParticleLooks.PickupRing.LongestLife) + 0.05f);
        // Obstacles start at street level; the burst belongs where the dog's chest meets them.
        var at = root.CreateChild("AtDogHeight", new Vector3(0f, 1.6f, 0f));
        Emitter(at, ParticleLooks.ChestSparkle);
        Emitter(at, ParticleLooks.PickupRing);
        return root;
    }

    static GameObject BuildMagnetField()
    {
        var root = new GameObject("MagnetField");
        Emitter(root, ParticleLooks.MagnetHalo);
        Emitter(root, ParticleLooks.MagnetSparks, stream: true);
        // What ends the field with the magnet comes with every copy, so a pickup adds nothing to it.
        root.AddComponent<LastsWhile>().enabled = false;
        return root;
    }

    static GameObject BuildShieldBubble()
    {
        var root = new GameObject("ShieldBubble");
        Emitter(root, ParticleLooks.ShieldBubble);
        Emitter(root, ParticleLooks.ShieldGlints, stream: true);
        return root;
    }

    static GameObject BuildSpeedLines()
    {
        var root = new GameObject("SpeedLines");
        Emitter(root, ParticleLooks.SpeedStreaks, stream: true);
        return root;
    }

    // ---- lasting objects on the dog, hidden until a power shows them ----

    /// <summary>Stars circling over the dog's head after a knock.</summary>
    public static GameObject BuildStars(Transform player)
    {
        var root = player.gameObject.CreateChild("Stars", new Vector3(0f, 3.2f, 0.4f));
        Move(root, spin: 240f);
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3;
            Piece(root, "Star", Shape.Sphere, new Vector3(0.35f, 0.35f, 0.12f), new Vector3(MathF.Cos(a) * 0.8f, 0f, MathF.Sin(a) * 0.8f), StarGlow);
        }
        root.SetActive(false);
        return root;
    }

    /// <summary>The ring of light and sparks at every pickup; it hides itself when done so the next pickup plays it again.</summary>
    public static GameObject BuildPickupFlash(Transform player)
    {
        var root = player.gameObject.CreateChild("playerSaveParticle", new Vector3(0f, 1.3f, 0f));
        Emitter(root, ParticleLooks.PickupRing);
        Emitter(root, ParticleLooks.PickupSparks);
        root.AddComponent<SelfHiding>().duration = ParticleLooks.PickupSparks.LifetimeMax + 0.05f;
        root.SetActive(false);
        return root;
    }

    /// <summary>Golden motes rising off the dog while double coins are on.</summary>
    public static GameObject BuildDoubleGlow(Transform player)
    {
        var root = player.gameObject.CreateChild("doublePower_particle", new Vector3(0f, 0.3f, 0f));
        Emitter(root, ParticleLooks.DoubleGlow, stream: true);
        root.SetActive(false);
        return root;
    }

    /// <summary>Sparks around the dog while a magnet bought in the run works.</summary>
    public static GameObject BuildMagnetSparks(Transform player)
    {
        var root = player.gameObject.CreateChild("magnet_electricc", new Vector3(0f, 1.4f, 0f));
        Emitter(root, ParticleLooks.ElectricSparks, stream: true);
        root.SetActive(false);
        return root;
    }

    /// <summary>Wind rushing past during a boost or a head start.</summary>
    public static GameObject BuildBoostWind(Transform player)
    {
        var root = player.gameObject.CreateChild("AnimCam", new Vector3(0f, 0.6f, 4f));
        Emitter(root, ParticleLooks.SpeedStreaks, stream: true);
        root.SetActive(false);
        return root;
    }

    /// <summary>The colour trail behind a boosted dog.</summary>
    public static GameObject BuildColorTrail(Transform player)
    {
        var root = player.gameObject.CreateChild("Color_Sprites", new Vector3(0f, 1.2f, -1.4f));
        Emitter(root, ParticleLooks.TrailWarm, stream: true);
        Emitter(root, ParticleLooks.TrailCool, stream: true);
        root.SetActive(false);
        return root;
    }

    /// <summary>Flame and smoke at the jetpack's nozzles; they show whenever the figure does.</summary>
    public static GameObject BuildJetpackFlame(GameObject jetpack)
    {
        var figure = jetpack.GetComponent<JetpackFigure>();
        var nozzles = figure?.flames ?? Array.Empty<Transform>();
        var root = jetpack.CreateChild("JetpackFlame", new Vector3(0f, 0.6f, -0.9f));
        if (nozzles.Length == 0)
        {
            Emitter(root, ParticleLooks.JetFlame, stream: true);
            Emitter(root, ParticleLooks.JetSmoke, stream: true);
            return root;
        }
        for (int i = 0; i < nozzles.Length; i++)
        {
            // A nozzle's cone points its +Y backwards; the flame starts at its tip.
            var tip = nozzles[i].gameObject.CreateChild("FlameTip", new Vector3(0f, 0.3f, 0f));
            Emitter(tip, ParticleLooks.JetFlame, stream: true);
            if (i == 0) Emitter(tip, ParticleLooks.JetSmoke, stream: true);
        }
        return root;
    }
}
