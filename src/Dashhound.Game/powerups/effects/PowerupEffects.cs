using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using static Dashhound.Game.Powerups.Effects.EffectParts;

namespace Dashhound.Game.Powerups.Effects;

/// <summary>
/// The pickup and power effects: spawned copies remove themselves after a short time; the lasting
/// ones are objects on the dog that the powers show and hide. A few shapes each, so a busy run stays cheap.
/// </summary>
public static class PowerupEffects
{
    static readonly Color Gold = Color.Rgb(255, 214, 64);
    static readonly Color Orange = Color.Rgb(255, 150, 40);
    static readonly Color MagnetBlue = Color.Rgb(90, 170, 255);
    static readonly Color ShieldCyan = Color.Rgb(120, 235, 255);
    static readonly Color Star = Color.Rgb(255, 240, 120);
    static readonly Color Wind = Color.Rgb(240, 250, 255);

    static readonly Material GoldGlow = Glow("sparkle gold", Gold);
    static readonly Material OrangeGlow = Glow("sparkle orange", Orange);
    static readonly Material StarGlow = Glow("star", Star);
    static readonly Material MagnetGlow = Glow("magnet field", MagnetBlue, 0.28f);
    static readonly Material MagnetSpark = Glow("magnet spark", MagnetBlue);
    static readonly Material ShieldGlow = Glow("shield bubble", ShieldCyan, 0.3f);
    static readonly Material WindGlow = Glow("speed line", Wind, 0.7f);
    static readonly Material FlameOuter = Glow("flame outer", Orange);
    static readonly Material FlameInner = Glow("flame inner", Color.Rgb(255, 246, 170));
    static readonly Material PickupRing = Glow("pickup ring", Color.Rgb(255, 255, 220), 0.6f);

    public static readonly Template CoinSparkle = new("CoinSparkle", () => Sparkle("CoinSparkle", GoldGlow, 3));
    public static readonly Template DoubleCoinSparkle = new("DoubleCoinSparkle", () => Sparkle("DoubleCoinSparkle", OrangeGlow, 5));
    public static readonly Template ChestBurst = new("ChestBurst", BuildChestBurst);
    public static readonly Template MagnetField = new("MagnetField", BuildMagnetField);
    public static readonly Template ShieldBubble = new("ShieldBubble", BuildShieldBubble);
    public static readonly Template SpeedLines = new("SpeedLines", BuildSpeedLines);

    static GameObject Sparkle(string name, Material material, int count)
    {
        var root = Burst(name, 0.4f);
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            var dir = new Vector3(MathF.Cos(a), 1.2f, MathF.Sin(a) * 0.5f);
            var p = Piece(root, "Spark", Shape.Sphere, new Vector3(0.22f), Vector3.Zero, material);
            Move(p, dir * 3f, growth: -2f);
        }
        return root;
    }

    static GameObject BuildChestBurst()
    {
        var root = Burst("ChestBurst", 0.6f);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4 + 0.4f;
            var p = Piece(root, "Coin", Shape.Disc, new Vector3(0.5f, 0.08f, 0.5f), Vector3.Zero, GoldGlow);
            Move(p, new Vector3(MathF.Cos(a) * 3f, 5f, MathF.Sin(a) * 1.5f), spin: 540f, growth: -1.2f);
        }
        Move(Piece(root, "Flash", Shape.Sphere, new Vector3(0.8f), Vector3.Zero, PickupRing), growth: 3f);
        return root;
    }

    static GameObject BuildMagnetField()
    {
        var root = new GameObject("MagnetField");
        var ring = Piece(root, "Field", Shape.Sphere, new Vector3(3.6f, 3.2f, 3.6f), Vector3.Zero, MagnetGlow);
        var m = Move(ring);
        m.pulse = 0.06f;
        m.pulseRate = 6f;
        for (int i = 0; i < 2; i++)
        {
            var arc = Piece(root, "Spark", Shape.Box, new Vector3(0.08f, 0.08f, 1.2f), new Vector3(i == 0 ? -1.7f : 1.7f, 0.3f, 0f), MagnetSpark);
            Move(arc, spin: 360f);
        }
        return root;
    }

    static GameObject BuildShieldBubble()
    {
        var root = new GameObject("ShieldBubble");
        var bubble = Piece(root, "Bubble", Shape.Sphere, new Vector3(3.4f, 3.6f, 3.8f), Vector3.Zero, ShieldGlow);
        var m = Move(bubble, spin: 40f);
        m.pulse = 0.04f;
        m.pulseRate = 4f;
        return root;
    }

    static GameObject BuildSpeedLines()
    {
        var root = new GameObject("SpeedLines");
        AddStreaks(root, 4, 0f);
        return root;
    }

    static void AddStreaks(GameObject root, int count, float ahead)
    {
        for (int i = 0; i < count; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * (1.2f + 0.5f * (i / 2));
            float y = 0.4f + 0.7f * (i % 3);
            var streak = Piece(root, "Streak", Shape.Box, new Vector3(0.06f, 0.06f, 3f), new Vector3(x, y, ahead - i * 0.6f), WindGlow);
            var m = Move(streak);
            m.pulse = 0.3f;
            m.pulseRate = 18f + i * 3f;
        }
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

    /// <summary>The flash at every pickup; it hides itself when done so the next pickup shows it again.</summary>
    public static GameObject BuildPickupFlash(Transform player)
    {
        var root = player.gameObject.CreateChild("playerSaveParticle", new Vector3(0f, 1.3f, 0f));
        var ring = Piece(root, "Ring", Shape.Disc, new Vector3(2.4f, 0.05f, 2.4f), new Vector3(0f, -1.2f, 0f), PickupRing);
        Move(ring, growth: 2.5f);
        root.AddComponent<SelfHiding>().duration = 0.5f;
        root.SetActive(false);
        return root;
    }

    /// <summary>The golden glow while double coins are on.</summary>
    public static GameObject BuildDoubleGlow(Transform player)
    {
        var root = player.gameObject.CreateChild("doublePower_particle", new Vector3(0f, 0.1f, 0f));
        var ring = Piece(root, "Ring", Shape.Disc, new Vector3(3f, 0.04f, 3f), Vector3.Zero, Glow("double ring", Gold, 0.5f));
        var m = Move(ring);
        m.pulse = 0.08f;
        m.pulseRate = 5f;
        root.SetActive(false);
        return root;
    }

    /// <summary>Sparks around the dog while a magnet bought in the run works.</summary>
    public static GameObject BuildMagnetSparks(Transform player)
    {
        var root = player.gameObject.CreateChild("magnet_electricc", new Vector3(0f, 1.4f, 0f));
        Move(root, spin: 300f);
        Piece(root, "Spark", Shape.Box, new Vector3(0.08f, 0.9f, 0.08f), new Vector3(1.4f, 0f, 0f), MagnetSpark);
        Piece(root, "Spark", Shape.Box, new Vector3(0.08f, 0.9f, 0.08f), new Vector3(-1.4f, 0f, 0f), MagnetSpark);
        root.SetActive(false);
        return root;
    }

    /// <summary>Wind rushing past during a boost.</summary>
    public static GameObject BuildBoostWind(Transform player)
    {
        var root = player.gameObject.CreateChild("AnimCam", new Vector3(0f, 0.6f, 4f));
        AddStreaks(root, 3, 0f);
        root.SetActive(false);
        return root;
    }

    /// <summary>The colour trail behind a boosted dog.</summary>
    public static GameObject BuildColorTrail(Transform player)
    {
        var root = player.gameObject.CreateChild("Color_Sprites", new Vector3(0f, 1.2f, -2.2f));
        var colors = new[] { Color.Rgb(255, 90, 90), Color.Rgb(255, 220, 80), Color.Rgb(90, 200, 255) };
        for (int i = 0; i < colors.Length; i++)
        {
            var band = Piece(root, "Band", Shape.Box, new Vector3(0.5f, 0.18f, 2.6f), new Vector3(0f, 0.3f - i * 0.25f, 0f), Glow("trail", colors[i], 0.7f));
            var m = Move(band);
            m.pulse = 0.15f;
            m.pulseRate = 10f + i * 2f;
        }
        root.SetActive(false);
        return root;
    }

    /// <summary>A flickering flame under the jetpack figure; it shows whenever the figure does.</summary>
    public static GameObject BuildJetpackFlame(GameObject jetpack)
    {
        var root = jetpack.CreateChild("JetpackFlame", new Vector3(0f, 0.6f, -0.9f));
        root.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var outer = Piece(root, "Outer", Shape.Cone, new Vector3(0.6f, 1.4f, 0.6f), new Vector3(0f, 0.7f, 0f), FlameOuter);
        var m = Move(outer);
        m.pulse = 0.18f;
        m.pulseRate = 30f;
        var inner = Piece(root, "Inner", Shape.Cone, new Vector3(0.3f, 0.8f, 0.3f), new Vector3(0f, 0.4f, 0f), FlameInner);
        var n = Move(inner);
        n.pulse = 0.25f;
        n.pulseRate = 41f;
        return root;
    }
}
