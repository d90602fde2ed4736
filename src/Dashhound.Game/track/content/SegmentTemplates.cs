/*
 * Builds the street scenery as a fixed set of templates, one per variant number. Segment lays
 * floor, road, rails, kerbs and pavements by plain arithmetic, then passes one seeded random
 * generator through Houses, Trees and Props in turn. The variant picks the seed and shifts the
 * material patterns, so copies of one variant look alike and different variants differ. Everything
 * is placed in the segment's own space, from z = 0 at its near end to SegmentLength at its far
 * end.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Rendering;
using static Dashhound.Game.Track.Content.TrackGeometry;

namespace Dashhound.Game.Track.Content;

/// <summary>
/// Street segments: a solid floor, three railed lanes of tarmac, pavements, houses, trees and a few
/// roadside things. Each segment has its own row of houses, so the street does not visibly repeat.
/// </summary>
public static class SegmentTemplates
{
    public const int Count = 6;

    /// <summary>
    /// Static fields are filled from top to bottom, so WallTints is still null while Build runs.
    /// Build may therefore only hand over delegates; making a segment at this point would fail in
    /// Houses.
    /// </summary>
    public static readonly Template[] All = Build();

    static Template[] Build()
    {
        var list = new Template[Count];
        for (int i = 0; i < Count; i++)
        {
            // A for loop has one variable for all its passes, so delegates capturing i itself
            // would all see its final value, 6. The copy gives each template its own number.
            int variant = i;
            list[i] = new Template($"Segment{variant}", () => Segment(variant));
        }
        return list;
    }

    static readonly Color[] WallTints =
    {
        Color.Rgb(250, 226, 190), Color.Rgb(236, 170, 150), Color.Rgb(170, 206, 232), Color.Rgb(186, 222, 176),
        Color.Rgb(250, 240, 220), Color.Rgb(232, 200, 232),
    };

    /// <summary>
    /// Read when a segment is built, so the rails follow the game manager's lanes if there is one;
    /// the fixed positions serve when there is none or it has no lanes.
    /// </summary>
    static float[] Lanes() => GameManager.Instance?.lanePositions ?? new[] { -6.6f, 0f, 7f };

    static GameObject Segment(int variant)
    {
        var root = new GameObject($"Segment{variant}");
        root.CreateChild(PlatformManager.SpawnPointName, new Vector3(0f, 0f, SegmentLength));
        // Recycled once the camera has passed the segment's far end, so nothing visible jumps away.
        root.CreateChild("RecyclePoint", new Vector3(0f, 0f, SegmentLength)).AddComponent<DestroyPointOnPlatform>();

        float mid = SegmentLength * 0.5f;
        var floor = root.AddComponent<BoxCollider>();
        // One unit thick and centred at -0.5, so its top lies at y = 0, level with the top of the
        // road.
        floor.size = new Vector3(80f, 1f, SegmentLength);
        floor.center = new Vector3(0f, -0.5f, mid);

        var ground = root.CreateChild("Street");
        float roadWidth = RoadRight - RoadLeft, roadMid = (RoadLeft + RoadRight) * 0.5f;
        TrackLook.Put(ground, Shape.Box, new Vector3(roadWidth, 0.1f, SegmentLength), new Vector3(roadMid, -0.05f, mid), TrackLook.Road);
        TrackLook.Put(ground, Shape.Plane, new Vector3(140f, 1f, SegmentLength), new Vector3(0f, -0.08f, mid), TrackLook.Grass);
        // Two rails per lane, 1.1 to either side of its centre: a lane at 7 gets rails at 5.9 and
        // 8.1.
        foreach (var lane in Lanes())
            for (int side = -1; side <= 1; side += 2)
                TrackLook.Put(ground, Shape.Box, new Vector3(0.16f, 0.1f, SegmentLength), new Vector3(lane + side * 1.1f, 0.05f, mid), TrackLook.Rail);
        for (int side = -1; side <= 1; side += 2)
        {
            float edge = side < 0 ? RoadLeft : RoadRight;
            TrackLook.Put(ground, Shape.Box, new Vector3(0.35f, 0.34f, SegmentLength), new Vector3(edge + side * 0.17f, 0.17f, mid), TrackLook.Kerb);
            // Spans 0.35 to 4.55 outward from the road edge, starting where the kerb ends and
            // stopping just short of the house fronts at 4.6. Its top is at 0.3, the height the
            // props stand on.
            TrackLook.Put(ground, Shape.Box, new Vector3(4.2f, 0.3f, SegmentLength), new Vector3(edge + side * 2.45f, 0.15f, mid), TrackLook.Paving);
        }

        // The seed depends on the variant alone, and all helpers draw from this one sequence.
        // Adding, removing or reordering a draw changes everything placed after it.
        var rng = new Random(7919 * (variant + 1));
        for (int side = -1; side <= 1; side += 2)
        {
            float edge = (side < 0 ? RoadLeft : RoadRight) + side * 4.6f;
            Houses(root, rng, side, edge, variant);
            Trees(root, rng, side, edge - side * 2.6f, variant);
        }
        Props(root, rng, variant);
        return root;
    }

    static void Houses(GameObject root, Random rng, int side, float frontX, int variant)
    {
        var row = root.CreateChild(side < 0 ? "HousesLeft" : "HousesRight");
        float z = (float)rng.NextDouble() * 4f;
        int n = 0;
        while (z < SegmentLength - 10f)
        {
            float length = 18f + (float)rng.NextDouble() * 10f;
            // The last house is cut off at the segment's end so it does not reach into the next
            // one. The loop condition keeps even a cut house longer than 10.
            if (z + length > SegmentLength) length = SegmentLength - z;
            float height = 6f + rng.Next(0, 3) * 2.5f;
            float depth = 10f;
            // Every third house is brick, shifted by one on the right: in variant 0 these are
            // houses 0 and 3 on the left, but 2 and 5 on the right.
            bool brick = (n + variant + (side > 0 ? 1 : 0)) % 3 == 0;
            var centre = new Vector3(frontX + side * depth * 0.5f, height * 0.5f, z + length * 0.5f);
            if (brick)
                TrackLook.Put(row, Shape.Box, new Vector3(depth, height, length), centre, TrackLook.Brick);
            else
                TrackLook.Put(row, Shape.Box, new Vector3(depth, height, length), centre, TrackLook.Windows, WallTints[(n * 2 + variant + (side > 0 ? 3 : 0)) % WallTints.Length]);
            // A pitched roof along the street: a wedge turned to rise toward the road, and its twin away from it.
            var roofMaterial = (n + variant) % 2 == 0 ? TrackLook.RoofTiles : TrackLook.RoofSlate;
            for (int half = 0; half < 2; half++)
            {
                // With a depth of 10 the halves cover -0.4 to 5 and 5 to 10.4 from the front,
                // meeting at the ridge and overhanging both walls by 0.4. The size's x is the
                // house length because the quarter turn swings it along the street.
                var part = TrackLook.Part(row, "Roof", Shape.Wedge, new Vector3(length + 0.6f, 2.4f, depth * 0.5f + 0.4f),
                    new Vector3(frontX + side * (half == 0 ? depth * 0.25f - 0.2f : depth * 0.75f + 0.2f), height + 1.2f, z + length * 0.5f), roofMaterial,
                    new Vector3(0f, half == 0 ? side * 90f : -side * 90f, 0f));
                part.tint = Color.White;
            }
            z += length + 2f + (float)rng.NextDouble() * 4f;
            n++;
        }
    }

    static void Trees(GameObject root, Random rng, int side, float x, int variant)
    {
        var row = root.CreateChild(side < 0 ? "TreesLeft" : "TreesRight");
        for (int i = 0; i < 3; i++)
        {
            // The three trees fall within 14 to 24, 54 to 64 and 94 to 104, so the random shift
            // never changes their order.
            float z = 14f + i * 40f + (float)rng.NextDouble() * 10f;
            TrackLook.Put(row, Shape.Cylinder, new Vector3(0.45f, 2.6f, 0.45f), new Vector3(x, 1.3f, z), TrackLook.Trunk);
            bool round = (i + variant) % 2 == 0;
            var leaves = (i + variant + (side > 0 ? 1 : 0)) % 4 == 0 ? TrackLook.LeavesAutumn : TrackLook.Leaves;
            if (round) TrackLook.Put(row, Shape.Sphere, new Vector3(3f, 3f, 3f), new Vector3(x, 3.8f, z), leaves);
            else TrackLook.Put(row, Shape.Cone, new Vector3(2.8f, 4.4f, 2.8f), new Vector3(x, 4.4f, z), leaves);
            // A street lamp between trees, on the kerb side.
            float lz = z + 20f;
            // A lamp that would stand at or past the far end is left out.
            if (lz < SegmentLength)
            {
                float lx = x + side * -1.2f;
                TrackLook.Put(row, Shape.Cylinder, new Vector3(0.2f, 5.5f, 0.2f), new Vector3(lx, 2.75f, lz), TrackLook.Metal);
                TrackLook.Put(row, Shape.Box, new Vector3(0.9f, 0.3f, 0.5f), new Vector3(lx - side * 0.35f, 5.5f, lz), TrackLook.Lamp);
            }
        }
    }

    static void Props(GameObject root, Random rng, int variant)
    {
        var props = root.CreateChild("Props");
        // A hedge, a bench and a post box, placed differently on every segment.
        float side = variant % 2 == 0 ? -1f : 1f;
        // The hedge stands on this side of the road and the other two props at -x, mirrored about
        // x = 0 and not about the road's middle.
        float x = (side < 0 ? RoadLeft : RoadRight) + side * 3.3f;
        float z = 30f + (float)rng.NextDouble() * 60f;
        // The heights put each prop's base on the pavement: 0.85 less half of 1.1 is 0.3.
        TrackLook.Put(props, Shape.Box, new Vector3(1f, 1.1f, 8f), new Vector3(x, 0.85f, z), TrackLook.Hedge);
        TrackLook.Put(props, Shape.Box, new Vector3(0.8f, 0.5f, 2.4f), new Vector3(-x, 0.55f, z + 12f), TrackLook.Wood);
        TrackLook.Put(props, Shape.Cylinder, new Vector3(0.6f, 1.3f, 0.6f), new Vector3(-x, 0.95f, z + 30f), TrackLook.TrainRed);
    }
}
