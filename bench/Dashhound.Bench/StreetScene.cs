/*
 * Fills a world with a street whose layout depends only on loop indices and constants, so each
 * build gives the same load. Build opens the world's build scope and BuildAll creates the objects
 * inside it; they are never handed the world themselves, so BuildAll belongs within that scope.
 * The caller gets back the runner and the blinking and pulsing behaviours, whose public counters
 * show whether triggers, delayed calls and routines ran.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Rendering;

namespace Dashhound.Bench;

/// <summary>
/// A long street about the size of a busy run: moving coins and pickups, static buildings and trees,
/// trigger boxes along the lanes (some sliding), a runner passing through them and a following camera.
/// </summary>
sealed class StreetScene
{
    /// <summary>
    /// Most loops divide this by their count to get an even spacing: triggers stand 6 apart, coins
    /// 4.5, pickups 9 and trees 12.
    /// </summary>
    public const float StreetLength = 1800f;
    public const int TriggerCount = 300;
    /// <summary>
    /// Indices divisible by this slide, so 60 of the 300 triggers move.
    /// </summary>
    public const int MovingTriggerEvery = 5;
    public const int SpinnerCount = 400;
    public const int BobberCount = 200;
    public const int BuildingCount = 200;   // a root and three parts each
    public const int TreeCount = 150;       // a trunk and a crown each
    public const int BlinkerCount = 50;
    public const int PulserCount = 50;

    static readonly Material Gold = new("gold", new Color(1f, 0.8f, 0.1f));
    static readonly Material Brick = new("brick", new Color(0.7f, 0.3f, 0.25f));
    static readonly Material Leaf = new("leaf", new Color(0.3f, 0.7f, 0.3f));
    static readonly Material Barrier = new("barrier", new Color(0.9f, 0.9f, 0.9f));

    /// <summary>
    /// Null until BuildAll has run; Build returns the scene only after that.
    /// </summary>
    public BenchRunner Runner { get; private set; } = null!;
    public List<Blinker> Blinkers { get; } = new();
    public List<Pulser> Pulsers { get; } = new();

    public static StreetScene Build(World world)
    {
        var scene = new StreetScene();
        using (world.BuildScope()) scene.BuildAll();
        return scene;
    }

    /// <summary>
    /// Gives x = -2.5, 0, 2.5 for i = 0, 1, 2 and then repeats, the same lane centres BenchRunner
    /// steers for. Expects i of zero or more, as a negative remainder would land outside the lanes.
    /// </summary>
    static float Lane(int i) => (i % 3 - 1) * 2.5f;

    /// <summary>
    /// The position is local: an offset from the parent when there is one, otherwise the place in
    /// the world. Only a renderer is added, so a shape that should be touched needs its own
    /// collider.
    /// </summary>
    static GameObject Shape(string name, Vector3 position, Shape shape, Vector3 size, Material material, GameObject? parent = null)
    {
        var go = new GameObject(name, parent);
        go.transform.LocalPosition = position;
        var r = go.Add(new ShapeRenderer());
        r.shape = shape;
        r.size = size;
        r.material = material;
        return go;
    }

    void BuildAll()
    {
        var runnerGo = new GameObject("Runner");
        // Starts 5 short of the first trigger, which stands at z = 0.
        runnerGo.transform.Position = new Vector3(0, 0.1f, -5);
        // The runner meets the street's triggers through its capsule here, so the contact path is measured too.
        runnerGo.Add(new CharacterController { detectsTriggers = true });
        // BenchRunner fetches the CharacterController from its own object in Start and uses it
        // unchecked, so both must sit on this object.
        Runner = runnerGo.Add(new BenchRunner());

        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.Add(new Camera());
        // The target is set here because BenchFollow reads it in LateUpdate without a null check.
        camera.Add(new BenchFollow()).target = runnerGo.transform;

        for (int i = 0; i < TriggerCount; i++)
        {
            var z = i * (StreetLength / TriggerCount);
            var go = Shape("Trigger" + i, new Vector3(Lane(i), 0.5f, z), Dashhound.Engine.Rendering.Shape.Box, new Vector3(1.5f, 1f, 1f), Barrier);
            var box = go.Add(new BoxCollider());
            box.isTrigger = true;
            // Same size as the drawn box, so contact matches what is seen.
            box.size = new Vector3(1.5f, 1f, 1f);
            if (i % MovingTriggerEvery == 0) go.Add(new LaneSlider());
        }

        for (int i = 0; i < SpinnerCount; i++)
        {
            // The index shift and the 2 added to z set coins off from the triggers: coin 0 is in
            // the middle lane at z = 2, trigger 0 in the left lane at z = 0.
            var go = Shape("Coin" + i, new Vector3(Lane(i + 1), 1f, i * (StreetLength / SpinnerCount) + 2f), Dashhound.Engine.Rendering.Shape.Disc, new Vector3(0.6f, 0.1f, 0.6f), Gold);
            go.Add(new Spinner());
        }

        for (int i = 0; i < BobberCount; i++)
        {
            var go = Shape("Pickup" + i, new Vector3(Lane(i + 2), 1f, i * (StreetLength / BobberCount) + 4f), Dashhound.Engine.Rendering.Shape.Cylinder, new Vector3(0.8f, 0.2f, 0.8f), Gold);
            go.Add(new Bobber());
        }

        for (int i = 0; i < BuildingCount; i++)
        {
            float side = i % 2 == 0 ? -9f : 9f;
            var root = new GameObject("Building" + i);
            // Evaluated left to right as steps of 18, with the remainder keeping z below the
            // street's length: building 99 stands at 1782, building 100 at 0.
            root.transform.Position = new Vector3(side, 0, i * (StreetLength / BuildingCount) * 2f % StreetLength);
            Shape("Walls", new Vector3(0, 3, 0), Dashhound.Engine.Rendering.Shape.Box, new Vector3(6, 6, 8), Brick, root);
            Shape("Roof", new Vector3(0, 6.5f, 0), Dashhound.Engine.Rendering.Shape.Wedge, new Vector3(6, 1, 8), Brick, root);
            // The opposite sign turns the door towards the street: for side = -9 it sits at x =
            // 2.97, just at the wall's face 3 from the centre.
            Shape("Door", new Vector3(-side * 0.33f, 1, 0), Dashhound.Engine.Rendering.Shape.Box, new Vector3(0.2f, 2, 1.2f), Barrier, root);
        }

        for (int i = 0; i < TreeCount; i++)
        {
            var trunk = Shape("Tree" + i, new Vector3(i % 2 == 0 ? -5.5f : 5.5f, 1, i * (StreetLength / TreeCount)), Dashhound.Engine.Rendering.Shape.Cylinder, new Vector3(0.3f, 2, 0.3f), Brick);
            // The crown is a child of the trunk, whose centre is at height 1, so it ends up at
            // height 2.8.
            Shape("Crown", new Vector3(0, 1.8f, 0), Dashhound.Engine.Rendering.Shape.Sphere, new Vector3(1.6f, 1.6f, 1.6f), Leaf, trunk);
        }

        // The spacing of 36 is written out rather than derived: 50 lamps fill 1800, so a change of
        // the count or the street's length needs this number and the signs' changed too.
        for (int i = 0; i < BlinkerCount; i++)
            Blinkers.Add(Shape("Lamp" + i, new Vector3(-4.5f, 3, i * 36f), Dashhound.Engine.Rendering.Shape.Sphere, new Vector3(0.4f, 0.4f, 0.4f), Gold).Add(new Blinker()));

        // The added 18 puts each sign halfway between two lamps along the street, on the other
        // side.
        for (int i = 0; i < PulserCount; i++)
            Pulsers.Add(Shape("Sign" + i, new Vector3(4.5f, 3, i * 36f + 18f), Dashhound.Engine.Rendering.Shape.Plane, new Vector3(1, 0, 1), Barrier).Add(new Pulser()));
    }
}
