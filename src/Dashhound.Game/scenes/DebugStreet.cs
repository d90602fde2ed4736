/*
 * Lays out one fixed stretch of road, paving, grass and houses under a single object, with one box
 * collider as the ground. Build makes everything once and stores the transform to follow; after
 * that LateUpdate only shifts the whole object along Z. Nothing is spawned or removed during the
 * run.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Scenes;

/// <summary>
/// Temporary: a plain street that keeps up with the dog until the real street segments are in. It jumps
/// forward by whole pattern lengths, so its markings and houses never seem to move.
/// </summary>
public sealed class DebugStreet : Behaviour
{
    /// <summary>
    /// Serves both as the spacing of dashes and houses and as the length of a jump; the two must
    /// stay equal, or the dashes would visibly shift. It also has to exceed the 15 deep roofs, or
    /// neighbours on one side would overlap.
    /// </summary>
    const float Period = 24f;
    const float Behind = 60f;
    const float Ahead = 300f;
    const float RoadHalfWidth = 10.5f;

    static readonly Material Tarmac = new("tarmac", Color.Rgb(72, 74, 82));
    static readonly Material Marking = new("marking", Color.Rgb(245, 240, 225));
    static readonly Material Paving = new("paving", Color.Rgb(226, 214, 196));
    static readonly Material Grass = new("grass", Color.Rgb(120, 168, 84));
    static readonly Material[] Walls =
    {
        new("wall cream", Color.Rgb(240, 222, 188)), new("wall rose", Color.Rgb(226, 150, 130)),
        new("wall sky", Color.Rgb(150, 190, 220)), new("wall mint", Color.Rgb(170, 210, 170)),
    };
    static readonly Material Roof = new("roof", Color.Rgb(150, 70, 56));

    public Transform? follow;

    public static DebugStreet Build(Transform follow)
    {
        var go = new GameObject("DebugStreet");
        var street = go.AddComponent<DebugStreet>();
        street.follow = follow;

        float length = Behind + Ahead;
        // The stretch runs from -60 to 300, so it is 360 long with its middle at 120.
        float midZ = (Ahead - Behind) * 0.5f;
        var floor = go.AddComponent<BoxCollider>();
        floor.size = new Vector3(RoadHalfWidth * 2f + 12f, 1f, length);
        // Half the box's height below zero, which puts its top at street level, y = 0.
        floor.center = new Vector3(0f, -0.5f, midZ);

        Slab(go, "Road", Tarmac, new Vector3(RoadHalfWidth * 2f, 0.02f, length), new Vector3(0f, -0.01f, midZ));
        Slab(go, "PavementLeft", Paving, new Vector3(3f, 0.3f, length), new Vector3(-RoadHalfWidth - 1.5f, 0.15f, midZ));
        Slab(go, "PavementRight", Paving, new Vector3(3f, 0.3f, length), new Vector3(RoadHalfWidth + 1.5f, 0.15f, midZ));
        // Lies under the whole width, its top at -0.04, below the road's underside at -0.02, so
        // the two surfaces never coincide.
        Slab(go, "Grass", Grass, new Vector3(160f, 0.02f, length), new Vector3(0f, -0.05f, midZ));

        int n = 0;
        // Fifteen rows, from z = -60 to 276. Right-hand houses stand half a period further on and
        // start two wall colours later, so the two sides don't mirror each other.
        for (float z = -Behind; z < Ahead; z += Period, n++)
        {
            // Dashes between the lanes at -6.6 / 0 / 7.
            Slab(go, "Dash", Marking, new Vector3(0.3f, 0.03f, 8f), new Vector3(-3.3f, 0.01f, z));
            Slab(go, "Dash", Marking, new Vector3(0.3f, 0.03f, 8f), new Vector3(3.5f, 0.01f, z));
            House(go, new Vector3(-RoadHalfWidth - 9f, 0f, z), Walls[n % Walls.Length], 6f + (n % 3) * 2f);
            House(go, new Vector3(RoadHalfWidth + 9f, 0f, z + Period * 0.5f), Walls[(n + 2) % Walls.Length], 5f + (n % 4) * 1.5f);
        }
        return street;
    }

    static void Slab(GameObject parent, string name, Material material, Vector3 size, Vector3 center)
    {
        var shape = parent.CreateChild(name).AddComponent<ShapeRenderer>();
        shape.size = size;
        shape.center = center;
        shape.material = material;
    }

    static void House(GameObject parent, Vector3 at, Material wall, float height)
    {
        Slab(parent, "House", wall, new Vector3(10f, height, 14f), at + new Vector3(0f, height * 0.5f, 0f));
        Slab(parent, "Roof", Roof, new Vector3(11f, 1.2f, 15f), at + new Vector3(0f, height + 0.6f, 0f));
    }

    protected override void LateUpdate()
    {
        if (follow == null) return;
        // Rounds down to a whole period: a followed Z of 50 gives 48, and -1 gives -24. The street
        // thus trails by less than 24 and still reaches more than 276 ahead.
        float z = MathF.Floor(follow.Position.Z / Period) * Period;
        // Writes the position only when a period boundary is crossed. X and Y stay at zero, so
        // sidesteps and jumps don't drag the street along.
        if (transform.Position.Z != z) transform.Position = new Vector3(0f, 0f, z);
    }
}
