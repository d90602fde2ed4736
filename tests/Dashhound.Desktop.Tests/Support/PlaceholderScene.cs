/*
 * Builds a small street out of plain shapes, with materials and textures made in code, so
 * frame-loop tests have something to draw without loading files. Build sets the light and fog,
 * then adds the camera, the ground, the road, both sides of the street and one moving crate.
 * Nearly all the objects come from Place, directly or through Box, and measurements are derived
 * from the lane width and street length, so the pieces stay aligned when those change. One seeded
 * random generator is handed through the house and tree steps, which makes the layout depend on
 * their order.
 */
using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Desktop.Tests.Support;

/// <summary>
/// A light scene for the desktop's frame-loop tests: three lanes of tarmac with markings, pavements,
/// low houses and round trees fading into the evening fog, and one crate sliding down the middle lane.
/// Not one of the game's scenes: a test registers it on its own session.
/// </summary>
public static class PlaceholderScene
{
    public const int Index = 99;

    /// <summary>
    /// Three lanes make a road 7.5 wide, so RoadHalfWidth is 3.75; kerbs, pavements, houses and
    /// trees are placed outwards from that.
    /// </summary>
    const float LaneWidth = 2.5f;
    const float RoadHalfWidth = LaneWidth * 1.5f;
    const float PavementWidth = 3f;
    const float StreetLength = 240f;
    /// <summary>
    /// The street starts behind the camera, which stands at z = -7, and runs to z = 220.
    /// </summary>
    const float StreetStartZ = -20f;

    static readonly Color Sky = Color.Rgb(247, 205, 160);
    static readonly Color Grass = Color.Rgb(120, 168, 84);
    static readonly Color Tarmac = Color.Rgb(72, 74, 82);
    static readonly Color Marking = Color.Rgb(245, 240, 225);
    static readonly Color Kerb = Color.Rgb(206, 198, 186);
    static readonly Color Paving = Color.Rgb(226, 214, 196);
    static readonly Color Trunk = Color.Rgb(112, 78, 54);

    static readonly Color[] Walls =
    {
        Color.Rgb(238, 150, 120), Color.Rgb(244, 206, 120), Color.Rgb(150, 196, 222), Color.Rgb(236, 226, 208),
        Color.Rgb(176, 214, 160), Color.Rgb(222, 170, 196), Color.Rgb(200, 120, 100),
    };
    static readonly Color[] Roofs = { Color.Rgb(150, 74, 60), Color.Rgb(86, 96, 120), Color.Rgb(120, 86, 70) };
    static readonly Color[] Crowns = { Color.Rgb(84, 150, 72), Color.Rgb(110, 170, 80), Color.Rgb(64, 128, 78) };

    public static void Build(World world)
    {
        // The fixed seed repeats the same street in each run. An extra draw, or a changed order of
        // the steps below, alters what is built after it.
        var random = new GameRandom(2024);
        world.Render.ambientColor = Color.Rgb(150, 140, 150);
        world.Render.fog = true;
        // Fog and camera background share one colour, so distant objects fade into the sky without
        // an edge.
        world.Render.fogColor = Sky;
        world.Render.fogStartDistance = 45f;
        // Ends before the camera's far plane at 220, so things are fully fogged before they are
        // cut off.
        world.Render.fogEndDistance = 210f;

        BuildCameraAndSun();
        var street = new GameObject("Street");
        BuildGround(street);
        BuildRoad(street);
        // Runs for -1 and then 1; the helpers multiply x by side to mirror the street.
        for (int side = -1; side <= 1; side += 2)
        {
            BuildPavement(street, side);
            BuildHouses(street, side, random);
            BuildTrees(street, side, random);
        }
        BuildCrate();
    }

    static void BuildCameraAndSun()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.Position = new Vector3(0f, 6.4f, -7f);
        cameraObject.transform.LocalEulerAngles = new Vector3(21f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 220f;
        camera.backgroundColor = Sky;

        // A low sun from the right and behind, so house fronts facing the road catch warm light.
        var sunObject = new GameObject("Sun");
        sunObject.transform.LocalEulerAngles = new Vector3(38f, -35f, 0f);
        var sun = sunObject.AddComponent<DirectionalLight>();
        sun.color = Color.Rgb(255, 214, 168);
        sun.intensity = 1.1f;
    }

    static void BuildGround(GameObject street)
    {
        // Centred at z = 100 and 280 long, the ground reaches 20 past both ends of the street. It
        // lies slightly below zero, where the road's underside is, so the two surfaces do not
        // flicker.
        Place(street, "Ground", Shape.Plane, new Vector3(0f, -0.02f, StreetStartZ + StreetLength / 2f),
            new Vector3(200f, 1f, StreetLength + 40f), new Material("Grass", Grass));
    }

    static void BuildRoad(GameObject street)
    {
        float midZ = StreetStartZ + StreetLength / 2f;
        // White, because the tarmac colour is already in the texture's pixels.
        var tarmac = new Material("Tarmac", Color.White, Asphalt);
        var marking = new Material("Road marking", Marking);
        // The slab spans y from 0 to 0.04. The markings are centred at 0.045 and 0.01 thick, so
        // they lie exactly on top of it.
        Box(street, "Road", new Vector3(0f, 0.02f, midZ), new Vector3(RoadHalfWidth * 2f, 0.04f, StreetLength), tarmac);

        // Solid edge lines, dashed lines between the lanes.
        for (int side = -1; side <= 1; side += 2)
            Box(street, "Edge line", new Vector3(side * (RoadHalfWidth - 0.25f), 0.045f, midZ), new Vector3(0.14f, 0.01f, StreetLength), marking);
        // Dashes are 2.6 long and start 6 apart, leaving gaps of 3.4. At x = 1.25 on both sides
        // they mark the borders of the middle lane.
        for (float z = StreetStartZ; z < StreetStartZ + StreetLength; z += 6f)
            for (int side = -1; side <= 1; side += 2)
                Box(street, "Lane dash", new Vector3(side * LaneWidth * 0.5f, 0.045f, z), new Vector3(0.16f, 0.01f, 2.6f), marking);
    }

    static void BuildPavement(GameObject street, int side)
    {
        float midZ = StreetStartZ + StreetLength / 2f;
        // The kerb covers 3.75 to 4.05 from the middle and rises to 0.24. The pavement starts
        // right behind it with its top at 0.2, so the kerb stands out by 0.04.
        Box(street, "Kerb", new Vector3(side * (RoadHalfWidth + 0.15f), 0.12f, midZ), new Vector3(0.3f, 0.24f, StreetLength), new Material("Kerb", Kerb));
        Box(street, "Pavement", new Vector3(side * (RoadHalfWidth + 0.3f + PavementWidth / 2f), 0.1f, midZ),
            new Vector3(PavementWidth, 0.2f, StreetLength), new Material("Paving", Color.White, Slabs));
    }

    static void BuildHouses(GameObject street, int side, GameRandom random)
    {
        // Comes to 7.65, which puts the house fronts 0.6 behind the pavement's outer edge.
        float frontX = RoadHalfWidth + 0.3f + PavementWidth + 0.6f;
        float z = StreetStartZ;
        // Tests where a house begins, not where it ends, so the last one may reach beyond the
        // street.
        while (z < StreetStartZ + StreetLength)
        {
            float width = random.Range(5f, 9f);
            float depth = random.Range(6f, 10f);
            float height = random.Range(3.5f, 9f);
            // The draw is used directly as an index, so it relies on the integer Range leaving out
            // its upper bound.
            var wall = new Material("Wall", Walls[random.Range(0, Walls.Length)], Windows);
            // Moving the centre out by half the depth keeps the fronts in line: a depth of 8 gives
            // a centre at 11.65 and a near face at 7.65. The house's depth runs along x and its
            // width along the street.
            var house = Box(street, "House", new Vector3(side * (frontX + depth / 2f), height / 2f, z + width / 2f), new Vector3(depth, height, width), wall);
            // A flat roof slab with a lip, darker than the walls, gives each block a readable silhouette.
            Box(house, "Roof", new Vector3(0f, height / 2f + 0.2f, 0f), new Vector3(depth + 0.4f, 0.4f, width + 0.4f),
                new Material("Roof", Roofs[random.Range(0, Roofs.Length)]));
            // Moves on by the width just used plus a gap, so neighbours on one side cannot
            // overlap.
            z += width + random.Range(0.8f, 3f);
        }
    }

    static void BuildTrees(GameObject street, int side, GameRandom random)
    {
        // At 6.35 from the middle, the trees stand on the pavement, 0.7 inside its outer edge.
        float x = side * (RoadHalfWidth + 0.3f + PavementWidth - 0.7f);
        var trunk = new Material("Trunk", Trunk);
        for (float z = StreetStartZ + 4f; z < StreetStartZ + StreetLength; z += random.Range(7f, 11f))
        {
            float height = random.Range(1.6f, 2.4f);
            var tree = new GameObject("Tree", street);
            // The pavement's top is at 0.2, so trunk and crown can be placed relative to the
            // tree's foot.
            tree.transform.LocalPosition = new Vector3(x, 0.2f, z);
            Place(tree, "Trunk", Shape.Cylinder, new Vector3(0f, height / 2f, 0f), new Vector3(0.3f, height, 0.3f), trunk);
            float crown = random.Range(1.6f, 2.4f);
            // The centre is 0.35 of the crown size above the trunk's top, less than half the
            // crown's height of 1.1, so the trunk ends inside the leaves without a gap.
            Place(tree, "Crown", Shape.Sphere, new Vector3(0f, height + crown * 0.35f, 0f), new Vector3(crown, crown * 1.1f, crown),
                new Material("Leaves", Crowns[random.Range(0, Crowns.Length)]));
        }
    }

    static void BuildCrate()
    {
        // Has no parent, so its local position is also its place in the world, which is what the
        // mover changes along z.
        var crate = Box(null, "Crate", new Vector3(0f, 0.6f, 4f), new Vector3(1.2f, 1.2f, 1.2f), new Material("Crate", Color.Rgb(236, 128, 44)));
        crate.AddComponent<PlaceholderMover>();
    }

    /// <summary>Tarmac with a fine grain, so the road reads as a surface and not as a flat grey sheet.</summary>
    static readonly ProceduralTexture Asphalt = new("Asphalt", 64, 64, (w, h) => Speckled(w, h, Tarmac, 9, 11))
    {
        TilingX = 2f, TilingY = StreetLength / RoadHalfWidth,
    };

    /// <summary>Paving slabs a metre and a half square with pale joints.</summary>
    static readonly ProceduralTexture Slabs = new("Paving slabs", 64, 64, (w, h) =>
    {
        var pixels = Speckled(w, h, Paving, 5, 3);
        // Two slabs fit in 64 pixels each way. The first pixel of each block of 32 is a joint, so
        // the pattern carries on unbroken when the texture repeats.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (x % 32 == 0 || y % 32 == 0) pixels[y * w + x] = Kerb.ToRgba32();
        return pixels;
    })
    {
        // One repeat spans the pavement's width of 3, and 240 / 3 = 80 repeats along the street
        // keep it square, so a slab measures 1.5.
        TilingX = 1f, TilingY = StreetLength / PavementWidth,
    };

    /// <summary>
    /// Scatters the brightness of one colour, with grain as a percentage. The fixed seed gives the
    /// same picture each time.
    /// </summary>
    static uint[] Speckled(int w, int h, Color colour, int grain, int seed)
    {
        var random = new Random(seed);
        var pixels = new uint[w * h];
        for (int i = 0; i < pixels.Length; i++)
        {
            // A grain of 9 gives factors from 0.91 to 1.09; about one pixel in 40 gets another
            // 0.27 as a bright speck. Next leaves out its upper bound, hence the + 1.
            float k = 1f + (random.Next(-grain, grain + 1) + (random.Next(40) == 0 ? 3 * grain : 0)) / 100f;
            pixels[i] = (colour * k).ToRgba32();
        }
        return pixels;
    }

    /// <summary>Plaster with rows of windows; the tiling keeps window sizes similar on houses of any size.</summary>
    static readonly ProceduralTexture Windows = new("Windows", 64, 64, (w, h) =>
    {
        var pixels = new uint[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Inside each cell of 32 pixels the window takes columns 9 to 22 and rows 8 to 23,
                // so the texture holds two by two windows.
                bool window = x % 32 is >= 9 and < 23 && y % 32 is >= 8 and < 24;
                // The frame is the window's outermost ring of pixels plus an upright bar at column
                // 16.
                bool frame = window && (x % 32 is 9 or 22 || y % 32 is 8 or 23 || x % 32 == 16);
                // Frame is tested first because its pixels are window pixels too. The wall stays
                // white so that the material can supply the house's colour.
                pixels[y * w + x] = frame ? 0xF4F0E8FFu : window ? 0x5A7894FFu : 0xFFFFFFFFu;
            }
        return pixels;
    }) { TilingX = 2f, TilingY = 2f };

    static GameObject Box(GameObject? parent, string name, Vector3 position, Vector3 size, Material material) =>
        Place(parent, name, Shape.Box, position, size, material);

    /// <summary>
    /// The size goes to the renderer and not to the transform, so children are not stretched: a
    /// roof placed under a house keeps its own measurements. The position is relative to the
    /// parent, or to the world when that is null.
    /// </summary>
    static GameObject Place(GameObject? parent, string name, Shape shape, Vector3 position, Vector3 size, Material material)
    {
        var go = new GameObject(name, parent);
        go.transform.LocalPosition = position;
        var renderer = go.AddComponent<ShapeRenderer>();
        renderer.shape = shape;
        renderer.size = size;
        renderer.material = material;
        return go;
    }
}
