/*
 * Build turns one row of Shapes into a house: walls, prop slots, roof and front, then the extras
 * picked by house number. Every house gets its own wall material, so a texture put on one leaves
 * the others alone, while glass, frames and doors share theirs. Positions are local to the house,
 * with the ground at y 0 and the front towards negative z. The house is returned switched off, and
 * the caller has to show it.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using static Dashhound.Game.Town.TownPieces;

namespace Dashhound.Game.Town;

/// <summary>
/// The six houses of the house-panel screen, each of its own shape. A house's object draws its walls
/// with the material that takes the bought texture; its children 0 to 27 are the prop slots (built
/// switched off), and the roof, door, windows and wings come after them.
/// </summary>
public static class HouseModels
{
    sealed record Shape3(float Width, float Height, float Depth, float RoofHeight, Color Roof);

    /// <summary>
    /// The row number is the house number, and the switch in Build relies on the same order: moving
    /// a row would give its extras to another shape.
    /// </summary>
    static readonly Shape3[] Shapes =
    {
        new(4.2f, 2.6f, 3.6f, 1.5f, Color.Rgb(196, 70, 56)),   // cottage
        new(3.6f, 4.2f, 3.4f, 1.6f, Color.Rgb(80, 90, 120)),   // two storeys
        new(5.6f, 2.4f, 3.6f, 1.0f, Color.Rgb(120, 84, 64)),   // bungalow
        new(3.0f, 5.0f, 3.0f, 2.2f, Color.Rgb(60, 110, 90)),   // tall and narrow
        new(4.0f, 3.0f, 3.2f, 1.4f, Color.Rgb(150, 60, 80)),   // with a wing
        new(3.6f, 3.2f, 3.4f, 1.4f, Color.Rgb(70, 70, 90)),    // with a round tower
    };

    /// <summary>
    /// These three materials are shared by all the houses, so changing one at run time changes it
    /// everywhere.
    /// </summary>
    static readonly Material Glass = new("House glass", Color.Rgb(120, 180, 230)) { emission = Color.Rgb(20, 30, 40) };
    static readonly Material Frame = new("House frame", Color.Rgb(250, 248, 240));
    static readonly Material Door = new("House door", Color.Rgb(120, 70, 44));

    /// <summary>Builds house h, switched off, at the plot's middle under <paramref name="stage"/>.</summary>
    public static GameObject Build(GameObject stage, int h)
    {
        var s = Shapes[h];
        var house = new GameObject("House" + h, stage, active: false);
        var walls = new Material("House walls " + h, Color.White, HouseWallTextures.All[0]);
        var body = house.AddComponent<ShapeRenderer>();
        body.size = new Vector3(s.Width, s.Height, s.Depth);
        // Raised by half the height so the walls stand on the ground: a height of 2.6 gives a
        // centre at 1.3.
        body.center = new Vector3(0f, s.Height / 2f, 0f);
        body.material = walls;

        // The slots must be built before any other child, because the shop finds prop n with
        // GetChild(n); a piece added earlier would shift them all.
        for (int slot = 0; slot < TownBalance.PropSlotCount; slot++) PropModels.Build(house, slot);

        var roofMaterial = Flat(s.Roof);
        Gable(house, "Roof", s.Width + 0.5f, s.Depth + 0.5f, s.RoofHeight, new Vector3(0f, s.Height, 0f), roofMaterial);
        Box(house, "Foundation", new Vector3(s.Width + 0.2f, 0.25f, s.Depth + 0.2f), new Vector3(0f, 0.12f, 0f), Flat(Color.Rgb(150, 146, 140)));
        // Just ahead of the front wall. For house 0 that is -1.8 - 0.03 = -1.83, so the door, 0.06
        // thick, has its back on the wall.
        float front = -s.Depth / 2f - 0.03f;
        Box(house, "Door", new Vector3(0.8f, 1.5f, 0.06f), new Vector3(0f, 0.85f, front), Door);
        // Wider than the door but set back: its face lies 0.02 behind the door's, so it shows only
        // as a border.
        Box(house, "DoorFrame", new Vector3(1f, 1.65f, 0.04f), new Vector3(0f, 0.88f, front + 0.01f), Frame);
        Box(house, "Step", new Vector3(1.2f, 0.15f, 0.5f), new Vector3(0f, 0.08f, front - 0.25f), Flat(Color.Rgb(170, 166, 160)));

        // Only houses 1 and 3, with heights 4.2 and 5.0, get an upper floor.
        int floors = s.Height > 3.8f ? 2 : 1;
        for (int f = 0; f < floors; f++)
        {
            float y = f == 0 ? 1.4f : s.Height - 1.3f;
            for (int side = -1; side <= 1; side += 2)
            {
                // A narrow front has no room beside the door. At width 3.0 a window would sit at
                // 0.9 and its frame reach in to 0.425, over the door frame's edge at 0.5.
                if (f == 0 && s.Width < 3.4f) continue;
                Window(house, new Vector3(side * s.Width * 0.3f, y, front));
            }
            // Only the upper floor has a middle window; below, the door is in that place.
            if (f == 1) Window(house, new Vector3(0f, y, front));
        }

        switch (h)
        {
            case 1:
                // Spans 4.6 to 6.2, so it starts inside the roof and leaves no gap beneath.
                Box(house, "Chimney", new Vector3(0.5f, 1.6f, 0.5f), new Vector3(s.Width * 0.28f, s.Height + 1.2f, 0.6f), Flat(Color.Rgb(160, 80, 60)));
                break;
            case 2:
                Box(house, "Porch", new Vector3(2.2f, 0.12f, 1f), new Vector3(0f, 2.1f, front - 0.5f), roofMaterial);
                for (int side = -1; side <= 1; side += 2)
                    Piece(house, "Pillar", Dashhound.Engine.Rendering.Shape.Cylinder, new Vector3(0.14f, 2f, 0.14f), new Vector3(side * 1f, 1.05f, front - 0.9f), Frame);
                break;
            case 3:
                Box(house, "Balcony", new Vector3(1.8f, 0.12f, 0.7f), new Vector3(0f, s.Height - 2f, front - 0.35f), Frame);
                Box(house, "Railing", new Vector3(1.8f, 0.45f, 0.05f), new Vector3(0f, s.Height - 1.75f, front - 0.68f), Frame);
                break;
            case 4:
            {
                var wing = new GameObject("Wing", house);
                // The centre is 0.9 out while the wing is 2 wide, so it runs 0.1 into the main
                // wall and the two join without a gap.
                wing.transform.LocalPosition = new Vector3(s.Width / 2f + 0.9f, 0f, -0.3f);
                var r = wing.AddComponent<ShapeRenderer>();
                r.size = new Vector3(2f, 2.3f, 2.6f);
                r.center = new Vector3(0f, 1.15f, 0f);
                // The wing shares the walls' material, so a texture bought covers the whole house.
                r.material = walls;
                Gable(wing, "WingRoof", 2.3f, 2.9f, 1f, new Vector3(0f, 2.3f, 0f), roofMaterial);
                Window(wing, new Vector3(0f, 1.3f, -1.33f));
                break;
            }
            case 5:
            {
                var tower = new GameObject("Tower", house);
                // With a radius of 0.9 and its centre 0.5 outside the wall, the tower is sunk 0.4
                // into the house.
                tower.transform.LocalPosition = new Vector3(-s.Width / 2f - 0.5f, 0f, -0.6f);
                var r = tower.AddComponent<ShapeRenderer>();
                r.shape = Dashhound.Engine.Rendering.Shape.Cylinder;
                r.size = new Vector3(1.8f, 4.6f, 1.8f);
                r.center = new Vector3(0f, 2.3f, 0f);
                // Shared with the main walls, so the tower changes texture along with them.
                r.material = walls;
                // Centred at 5.5 and 1.8 high, so its base meets the tower's top at 4.6.
                Piece(tower, "Spire", Dashhound.Engine.Rendering.Shape.Cone, new Vector3(2.2f, 1.8f, 2.2f), new Vector3(0f, 5.5f, 0f), roofMaterial);
                Window(tower, new Vector3(0f, 3.2f, -0.92f));
                break;
            }
        }
        return house;
    }

    /// <summary>
    /// The point given is the middle of the pane, in the parent's space, which lets the wing and
    /// tower use it too. The frame sits slightly behind the pane so that the glass is not covered.
    /// </summary>
    static void Window(GameObject parent, Vector3 at)
    {
        Box(parent, "WindowFrame", new Vector3(0.95f, 0.95f, 0.04f), at + new Vector3(0f, 0f, 0.01f), Frame);
        Box(parent, "Window", new Vector3(0.75f, 0.75f, 0.05f), at, Glass);
        Box(parent, "Sill", new Vector3(1.1f, 0.1f, 0.2f), at + new Vector3(0f, -0.5f, -0.05f), Frame);
    }
}
