using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Runner.Models;

namespace Dashhound.Game.Menus;

/// <summary>
/// A quiet street corner behind a dog on show: the road, pavements and a row of toy houses on each side.
/// The real street is laid only when a run starts, so the menus bring their own.
/// </summary>
public static class MenuStreet
{
    static readonly Color[] Walls =
    {
        Color.Rgb(250, 170, 150), Color.Rgb(255, 226, 160), Color.Rgb(170, 214, 170), Color.Rgb(200, 184, 236),
        Color.Rgb(255, 196, 130), Color.Rgb(160, 200, 230),
    };

    public static GameObject Build(GameObject parent)
    {
        var street = new GameObject("MenuStreet", parent);
        Slab(street, "Road", new Vector3(0f, -0.05f, 90f), new Vector3(22f, 0.1f, 240f), Color.Rgb(84, 84, 96));
        Slab(street, "Grass", new Vector3(0f, -0.2f, 90f), new Vector3(160f, 0.1f, 240f), Color.Rgb(130, 196, 100));
        for (int side = -1; side <= 1; side += 2)
        {
            Slab(street, "Pavement", new Vector3(side * 14.5f, 0.1f, 90f), new Vector3(7f, 0.4f, 240f), Color.Rgb(246, 226, 196));
            for (int i = 0; i < 9; i++)
            {
                float z = 8f + i * 16f;
                float h = 8f + (i * 7 + (side > 0 ? 3 : 0)) % 4 * 2.5f;
                var wall = Walls[(i + (side > 0 ? 2 : 0)) % Walls.Length];
                Slab(street, "House", new Vector3(side * 25f, h / 2f, z), new Vector3(14f, h, 12f), wall);
                Slab(street, "Roof", new Vector3(side * 25f, h + 0.6f, z), new Vector3(15f, 1.2f, 13f), Color.Rgb(196, 80, 64));
            }
        }
        // Lane markings, so the stage reads as standing on the street the dog is about to run.
        for (int i = 0; i < 14; i++)
            for (int lane = -1; lane <= 1; lane += 2)
                Slab(street, "Marking", new Vector3(lane * 3.4f, 0.02f, -6f + i * 14f), new Vector3(0.5f, 0.05f, 5f), Color.White);
        return street;
    }

    static void Slab(GameObject parent, string name, Vector3 centre, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.transform.LocalPosition = centre;
        var shape = go.AddComponent<ShapeRenderer>();
        shape.size = size;
        shape.material = CharacterColors.Solid(color);
    }
}
