using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Game.Hud;

/// <summary>
/// Finds a place on the street where a dog can take a pickup: not inside a train car, a barricade, a
/// slide, a cat or another pickup. The random lane and distance come first; when they are taken, the
/// nearest free place a few steps along the street or in another lane is used instead.
/// </summary>
public static class PickupSpot
{
    /// <summary>Steps along the street tried in turn, nearest first; a car is 25 long, so this reaches past one.</summary>
    static readonly float[] Along = { 0f, 6f, -6f, 12f, -12f, 18f, -18f, 24f, -24f, 30f, 36f };
    /// <summary>
    /// The room a pickup needs, around its spot on the street. As wide as a car, so a car's side walls
    /// count even though its middle has no collider; below the roofs, so a pickup beside a train is not
    /// kept off by the roof of the next lane's car.
    /// </summary>
    static readonly Vector3 Half = new(2.4f, 2.1f, 2.2f);
    const float Lift = 2.3f;

    static readonly List<Collider> found = new();

    /// <summary>
    /// A free spot near lane <paramref name="lane"/> at street distance <paramref name="z"/>, returned as
    /// (x, z); when nothing nearby is free, the asked-for spot itself.
    /// </summary>
    public static Vector2 Near(World world, float[] lanes, int lane, float z)
    {
        for (int a = 0; a < Along.Length; a++)
        {
            for (int k = 0; k < lanes.Length; k++)
            {
                // The asked-for lane first, then its neighbours outwards.
                int l = k == 0 ? lane : k == 1 ? (lane + 1) % lanes.Length : (lane + 2) % lanes.Length;
                float at = z + Along[a];
                if (IsFree(world, lanes[l], at)) return new Vector2(lanes[l], at);
            }
        }
        return new Vector2(lanes[Math.Clamp(lane, 0, lanes.Length - 1)], z);
    }

    /// <summary>True when nothing but coins and the dog's own reaches takes up the room a pickup needs at (x, z).</summary>
    public static bool IsFree(World world, float x, float z)
    {
        found.Clear();
        var centre = new Vector3(x, Lift, z);
        world.Physics.OverlapBox(new Bounds(centre - Half, centre + Half), found);
        for (int i = 0; i < found.Count; i++)
        {
            var go = found[i].gameObject;
            if (go.CompareTag("Coin") || OnPlayer(go)) continue;
            found.Clear();
            return false;
        }
        found.Clear();
        return true;
    }

    static bool OnPlayer(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject.CompareTag("Player")) return true;
        return false;
    }
}
