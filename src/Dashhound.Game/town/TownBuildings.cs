using System.Numerics;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Town;

/// <summary>
/// The 21 buildings of the town map: the object name a tap reports, the camera clip it plays, the id of
/// its upgrade and puzzle panels, and the look of the building. Every building has its own panel, so
/// each one can be finished.
/// </summary>
public static class TownBuildings
{
    public enum Kind { Cottage, Townhouse, Tower, Block, Shop, Church, Castle, Dome, Stepped, Barn, Lighthouse }

    public sealed record Blueprint(string Name, string Clip, int Id, string Title, Kind Kind, float Width, float Height, float Depth, Color Wall, Color Roof, Color Accent);

    static Color C(byte r, byte g, byte b) => Color.Rgb(r, g, b);

    /// <summary>In the order of the tap table; the id is the panel each building opens.</summary>
    public static readonly Blueprint[] All =
    {
        new("castle02", "castle02anim", 16, "RED CASTLE", Kind.Castle, 9f, 7f, 8f, C(236, 214, 186), C(200, 60, 60), C(250, 200, 60)),
        new("building44", "b44anim", 0, "DOG CAFE", Kind.Shop, 5f, 4f, 5f, C(250, 220, 160), C(230, 90, 80), C(90, 170, 230)),
        new("building01", "building01anim", 1, "BAKERY", Kind.Cottage, 5f, 3.6f, 5f, C(246, 200, 150), C(170, 80, 60), C(255, 240, 200)),
        new("building10", "building10anim", 15, "CLOCK TOWER", Kind.Tower, 4f, 13f, 4f, C(200, 170, 140), C(70, 90, 130), C(250, 210, 80)),
        new("castle04", "castle04anim", 17, "BLUE CASTLE", Kind.Castle, 9f, 8f, 8f, C(214, 222, 236), C(70, 110, 200), C(250, 220, 90)),
        new("building12", "building12anim", 2, "TOY SHOP", Kind.Shop, 5f, 5f, 5f, C(180, 220, 250), C(240, 130, 50), C(255, 90, 150)),
        new("building02", "building02anim", 14, "TOWN HALL", Kind.Dome, 7f, 6f, 6f, C(240, 236, 220), C(90, 170, 150), C(250, 200, 70)),
        new("building29", "building29anim", 3, "FLOWER HOUSE", Kind.Townhouse, 4f, 6.5f, 5f, C(250, 190, 210), C(150, 60, 100), C(120, 200, 100)),
        new("building34", "building34anim", 13, "OFFICES", Kind.Block, 6f, 11f, 5f, C(150, 200, 230), C(90, 100, 120), C(250, 250, 250)),
        new("building33", "building33anim", 4, "LIBRARY", Kind.Stepped, 6f, 6f, 5f, C(220, 180, 130), C(110, 80, 60), C(60, 120, 90)),
        new("building42", "building42anim", 12, "HOTEL", Kind.Block, 6f, 9f, 6f, C(240, 210, 120), C(170, 60, 60), C(255, 255, 255)),
        new("building20", "building20anim", 5, "BARN", Kind.Barn, 6f, 4.5f, 6f, C(200, 60, 50), C(90, 70, 60), C(250, 250, 240)),
        new("building30", "building30anim", 6, "CHAPEL", Kind.Church, 5f, 5f, 7f, C(244, 240, 230), C(80, 80, 110), C(250, 200, 80)),
        new("building15", "building15anim", 18, "WATCHTOWER", Kind.Lighthouse, 4f, 12f, 4f, C(250, 250, 250), C(220, 50, 50), C(255, 220, 90)),
        new("building112", "building11anim", 11, "SCHOOL", Kind.Stepped, 7f, 5f, 5f, C(240, 160, 100), C(120, 70, 50), C(250, 240, 200)),
        new("building28", "building28anim", 10, "POST OFFICE", Kind.Townhouse, 5f, 5.5f, 5f, C(170, 210, 170), C(60, 100, 70), C(240, 70, 60)),
        new("buildingend", "buildingendanim", 19, "OBSERVATORY", Kind.Dome, 8f, 5f, 7f, C(200, 200, 230), C(240, 240, 250), C(120, 90, 200)),
        new("building21", "building21anim", 8, "COTTAGE", Kind.Cottage, 4.5f, 3.2f, 4.5f, C(240, 236, 200), C(80, 120, 170), C(240, 120, 60)),
        new("building05", "building05anim", 7, "CORNER SHOP", Kind.Shop, 5f, 4.5f, 5f, C(200, 230, 190), C(60, 140, 90), C(250, 210, 60)),
        new("building00", "building00anim", 20, "MILL", Kind.Barn, 5f, 5.5f, 5f, C(230, 200, 160), C(140, 90, 60), C(250, 250, 250)),
        new("building11", "building101anim", 9, "TOWER FLATS", Kind.Tower, 5f, 10f, 5f, C(236, 180, 120), C(120, 80, 60), C(140, 200, 240)),
    };

    public const int Count = 21;

    /// <summary>The building of panel id b.</summary>
    public static Blueprint ById(int id) => Array.Find(All, s => s.Id == id)!;

    public static Blueprint? ByName(string name) => Array.Find(All, s => s.Name == name);

    public const float Spacing = 7f, SideX = 10f, FirstZ = 4f;

    /// <summary>
    /// Where each building stands, by id: ids 0 to 8 down the left of the street from the near end, the
    /// tall ones early on the right so they hide nothing from the camera above the near end, and the two
    /// castles either side of the observatory across the far end. Side -1 faces right, 1 faces left, 0
    /// faces down the street.
    /// </summary>
    public static (Vector3 Position, int Side) Placement(int id)
    {
        int[] left = { 0, 1, 2, 3, 4, 5, 6, 7, 8 };
        int[] right = { 20, 13, 15, 18, 9, 12, 10, 11, 14 };
        int l = Array.IndexOf(left, id);
        if (l >= 0) return (new Vector3(-SideX, 0f, FirstZ + l * Spacing), -1);
        int r = Array.IndexOf(right, id);
        if (r >= 0) return (new Vector3(SideX, 0f, FirstZ + r * Spacing), 1);
        float x = id == 16 ? -13f : id == 17 ? 13f : 0f;
        return (new Vector3(x, 0f, EndZ), 0);
    }

    public const float EndZ = FirstZ + 9 * Spacing + 8f;

    /// <summary>The height of a building to the top of its roof or spire.</summary>
    public static float Tall(Blueprint blueprint) =>
        blueprint.Height + (blueprint.Kind is Kind.Tower or Kind.Lighthouse ? blueprint.Height * 0.3f : blueprint.Kind == Kind.Castle ? 3f : 2.5f);

    /// <summary>
    /// Where the camera looks at building b from, after its flight: from the street, far enough for the
    /// whole building, which sits in the upper part of the screen above its upgrade panel.
    /// </summary>
    public static (Vector3 Position, Vector3 Target) View(int id)
    {
        var (at, side) = Placement(id);
        var blueprint = ById(id);
        float tall = Tall(blueprint);
        float distance = MathF.Max(18f, MathF.Max(2.6f * tall, 3.4f * blueprint.Width));
        var front = side == 0 ? new Vector3(0f, 0f, -1f) : new Vector3(-side, 0f, 0f);
        var centre = at + new Vector3(0f, tall * 0.5f, 0f);
        // A little from the side of the near end, so the building shows its depth.
        var aside = side == 0 ? new Vector3(0.25f, 0f, 0f) : new Vector3(0f, 0f, -0.3f);
        var direction = Vector3.Normalize(front + aside + new Vector3(0f, 0.38f, 0f));
        var position = centre + direction * distance;
        // Looking below the middle puts the building above the middle of the screen.
        var target = centre - new Vector3(0f, distance * 0.17f, 0f);
        return (position, target);
    }

    /// <summary>The whole street from above its near end.</summary>
    public static readonly (Vector3 Position, Vector3 Target) Overview = (new Vector3(0f, 58f, -26f), new Vector3(0f, 0f, 34f));
}
