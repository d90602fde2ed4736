using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Powerups.Effects;
using Dashhound.Game.Runner.Models;
using static Dashhound.Game.Powerups.Effects.EffectParts;

namespace Dashhound.Game.Hud.Offers;

/// <summary>
/// The offers' scene pieces and cameras, all built hidden; the power manager shows them when a pickup
/// opens an offer. Each piece is a handful of glowing shapes on a pad that rides ahead of the dog: a
/// kicker ramp with a spinning board for the skateboard, a turntable with the toy car, a launch pad with
/// chevrons and an arch for the head start.
/// </summary>
public static class OfferStage
{
    static readonly Material PadGlow = Glow("offer pad", Color.Rgb(255, 236, 140), 0.6f);
    static readonly Material RingGlow = Glow("offer ring", Color.Rgb(120, 230, 255), 0.8f);
    static readonly Material Plank = Lit("ramp plank", Color.Rgb(236, 160, 70));
    static readonly Material PlankDark = Lit("ramp edge", Color.Rgb(170, 100, 40));
    static readonly Material Deck = Glow("board deck", Color.Rgb(70, 220, 140));
    static readonly Material Wheel = Glow("board wheel", Color.Rgb(255, 226, 70));
    static readonly Material Turntable = Lit("turntable", Color.Rgb(90, 96, 130));
    static readonly Material LaunchPad = Lit("launch pad", Color.Rgb(60, 64, 92));
    static readonly Material Chevron = Glow("chevron", Color.Rgb(255, 150, 40));
    static readonly Material ArchPaint = Lit("arch", Color.Rgb(240, 70, 90));
    static readonly Material ArchLight = Glow("arch lights", Color.Rgb(255, 250, 200));

    public const float PieceAhead = 14f;

    /// <summary>The skateboard offer: a kicker ramp with a glowing board spinning over it.</summary>
    public static GameObject BuildSkatePiece()
    {
        var root = PieceRoot("Skate_Model_items");
        Pad(root, RingGlow);
        Piece(root, "Ramp", Shape.Wedge, new Vector3(3.2f, 1.3f, 3.4f), new Vector3(0f, 0.65f, -0.4f), Plank);
        Piece(root, "RampLip", Shape.Box, new Vector3(3.3f, 0.18f, 0.3f), new Vector3(0f, 1.35f, 1.3f), PlankDark);
        var board = root.CreateChild("Board", new Vector3(0f, 3.2f, 0.2f));
        Piece(board, "Deck", Shape.Box, new Vector3(1.1f, 0.16f, 2.8f), Vector3.Zero, Deck);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.42f : 0.42f, z = i < 2 ? 0.95f : -0.95f;
            Piece(board, "Wheel" + i, Shape.Sphere, new Vector3(0.34f, 0.34f, 0.34f), new Vector3(x, -0.2f, z), Wheel);
        }
        var spin = Move(board, spin: 90f);
        spin.bobHeight = 0.35f;
        spin.bobRate = 3f;
        Sparkles(root, 3.2f);
        return Hidden(root);
    }

    /// <summary>The car offer: the toy car turning slowly on a turntable.</summary>
    public static GameObject BuildCarPiece()
    {
        var root = PieceRoot("car_Model");
        Pad(root, PadGlow);
        Piece(root, "Turntable", Shape.Disc, new Vector3(5.4f, 0.35f, 5.4f), new Vector3(0f, 0.18f, 0f), Turntable);
        var table = root.CreateChild("Spinner", new Vector3(0f, 0.35f, 0f));
        Move(table, spin: 40f);
        var car = CarModel.Build(table.transform);
        // The entrance sparkle belongs to the ride on the road; on show the turntable glows instead.
        car.transform.GetChild(0).gameObject.SetActive(false);
        Sparkles(root, 3.4f);
        return Hidden(root);
    }

    /// <summary>The head-start offer: a launch pad with glowing chevrons under a lit arch.</summary>
    public static GameObject BuildHeadStartPiece()
    {
        var root = PieceRoot("HeadStart_Items");
        Pad(root, PadGlow);
        Piece(root, "Pad", Shape.Box, new Vector3(4.2f, 0.3f, 7f), new Vector3(0f, 0.15f, 0f), LaunchPad);
        for (int i = 0; i < 3; i++)
        {
            var c = root.CreateChild("Chevron" + i, new Vector3(0f, 0.34f, -2f + i * 2f));
            var left = Piece(c, "Left", Shape.Box, new Vector3(1.7f, 0.06f, 0.42f), new Vector3(-0.62f, 0f, 0f), Chevron);
            left.transform.LocalEulerAngles = new Vector3(0f, -35f, 0f);
            var right = Piece(c, "Right", Shape.Box, new Vector3(1.7f, 0.06f, 0.42f), new Vector3(0.62f, 0f, 0f), Chevron);
            right.transform.LocalEulerAngles = new Vector3(0f, 35f, 0f);
            var m = Move(c);
            m.pulse = 0.12f;
            m.pulseRate = 8f + i;
        }
        for (int side = -1; side <= 1; side += 2)
        {
            Piece(root, side < 0 ? "PostLeft" : "PostRight", Shape.Cylinder, new Vector3(0.5f, 5.2f, 0.5f), new Vector3(side * 2.6f, 2.6f, 2.8f), ArchPaint);
            Piece(root, side < 0 ? "LampLeft" : "LampRight", Shape.Sphere, new Vector3(0.8f, 0.8f, 0.8f), new Vector3(side * 2.6f, 5.4f, 2.8f), ArchLight);
        }
        Piece(root, "Beam", Shape.Box, new Vector3(5.6f, 0.6f, 0.5f), new Vector3(0f, 5.2f, 2.8f), ArchPaint);
        Piece(root, "BeamLights", Shape.Box, new Vector3(4.6f, 0.2f, 0.52f), new Vector3(0f, 5.2f, 2.8f), ArchLight);
        Sparkles(root, 5.8f);
        return Hidden(root);
    }

    /// <summary>
    /// A camera for an offer, off until the offer opens. <paramref name="offset"/> is where it stands
    /// from the dog and <paramref name="lookAt"/> the point ahead of the dog it looks at.
    /// </summary>
    public static GameObject BuildCamera(string name, Vector3 offset, Vector3 lookAt, float fieldOfView)
    {
        var go = new GameObject(name) { tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fieldOfView;
        cam.nearClipPlane = 0.3f;
        var view = go.AddComponent<OfferCamera>();
        view.offset = offset;
        view.lookAt = lookAt;
        return Hidden(go);
    }

    static GameObject PieceRoot(string name)
    {
        var root = new GameObject(name);
        root.AddComponent<OfferPiece>().ahead = PieceAhead;
        return root;
    }

    static void Pad(GameObject root, Material glow)
    {
        var pad = Piece(root, "Glow", Shape.Disc, new Vector3(6.4f, 0.04f, 6.4f), new Vector3(0f, 0.03f, 0f), glow);
        var m = Move(pad);
        m.pulse = 0.06f;
        m.pulseRate = 4f;
    }

    /// <summary>A few glints circling the piece, so it reads as a prize from far down the street.</summary>
    static void Sparkles(GameObject root, float height)
    {
        var orbit = root.CreateChild("Sparkles", new Vector3(0f, height, 0f));
        Move(orbit, spin: -120f);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            var s = Piece(orbit, "Glint" + i, Shape.Sphere, new Vector3(0.28f, 0.28f, 0.28f), new Vector3(MathF.Cos(a) * 2.4f, 0f, MathF.Sin(a) * 2.4f), ArchLight);
            var m = Move(s);
            m.pulse = 0.4f;
            m.pulseRate = 6f + i;
        }
    }

    static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
