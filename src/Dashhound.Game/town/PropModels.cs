/*
 * Turns a prop slot number into a small model assembled from primitive shapes under a house, and
 * gives the props panel a name and colour for the same slot. Build asks PropSlots which group a
 * slot is in and where it stands in that group's Slots array; this position, called member, then
 * indexes the colour tables and selects the shape variant. The static constructor fills Looks from
 * the same tables through the same arrays, so a group's button and model agree in colour.
 * Reordering a Slots array therefore means reordering the matching names, colours and member
 * checks too.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using static Dashhound.Game.Town.TownPieces;

namespace Dashhound.Game.Town;

/// <summary>
/// The 28 low-poly props a house can be dressed with. Members of a group stand on the same spot of the
/// plot (only one of them shows at a time) and differ in style and colour; the two single props have
/// spots of their own. The house faces -Z, where the camera stands.
/// </summary>
public static class PropModels
{
    /// <summary>
    /// The spots are offsets in the house's own space with y at ground level, so every builder
    /// below models upwards from y = 0. Negative z lies in front of the house: the fence at -4.1 is
    /// the foremost, the dog house and the tree stand at positive z.
    /// </summary>
    public static readonly Vector3 FlowerSpot = new(-1.7f, 0f, -2.7f);
    public static readonly Vector3 FenceSpot = new(0f, 0f, -4.1f);
    public static readonly Vector3 UmbrellaSpot = new(2.9f, 0f, -2.3f);
    public static readonly Vector3 BoxSpot = new(-3.5f, 0f, -3.5f);
    public static readonly Vector3 HydrantSpot = new(3.6f, 0f, -3.6f);
    public static readonly Vector3 DogHouseSpot = new(-3.6f, 0f, 0.6f);
    public static readonly Vector3 TreeSpot = new(3.8f, 0f, 1.6f);

    /// <summary>Name and main colour of each slot, for the props panel's buttons.</summary>
    public static readonly (string Name, Color Colour)[] Looks = new (string, Color)[PropSlotCount];

    const int PropSlotCount = TownBalance.PropSlotCount;

    static readonly Color Stem = Color.Rgb(70, 150, 60), Soil = Color.Rgb(110, 76, 52), Wood = Color.Rgb(150, 104, 64);

    /// <summary>
    /// Static field initialisers run before this body, wherever they stand in the class, so the
    /// name and colour tables declared further down are already filled here. A table shorter than
    /// its group's Slots array would throw in this constructor and make the whole class unusable.
    /// </summary>
    static PropModels()
    {
        var flowerColours = FlowerColours;
        // Here the loop index serves directly as the slot, which holds only while the flower group
        // owns slots 0 to 5 in that order. The other groups go through their Slots arrays because
        // their numbers have gaps.
        for (int i = 0; i < 6; i++) Looks[i] = (FlowerNames[i], flowerColours[i]);
        int[] fenceSlots = PropSlots.Fences.Slots;
        // For example, i = 2 gives slot 16, so Looks[16] becomes IRON with the third fence colour.
        for (int i = 0; i < fenceSlots.Length; i++) Looks[fenceSlots[i]] = (FenceNames[i], FenceColours[i]);
        int[] umbrellaSlots = PropSlots.Umbrellas.Slots;
        for (int i = 0; i < umbrellaSlots.Length; i++) Looks[umbrellaSlots[i]] = ("PARASOL", UmbrellaColours[i]);
        int[] boxSlots = PropSlots.Boxes.Slots;
        for (int i = 0; i < boxSlots.Length; i++) Looks[boxSlots[i]] = ("MAILBOX", BoxColours[i]);
        int[] hydrantSlots = PropSlots.Hydrants.Slots;
        for (int i = 0; i < hydrantSlots.Length; i++) Looks[hydrantSlots[i]] = ("HYDRANT", HydrantColours[i]);
        // The single props have no colour table: these two colours are repeated by hand in
        // DogHouse (the kennel) and Tree (the crown), so change them in both places.
        Looks[10] = ("DOG HOUSE", Color.Rgb(214, 84, 60));
        Looks[11] = ("TREE", Color.Rgb(84, 160, 70));
    }

    static readonly string[] FlowerNames = { "TULIPS", "DAISIES", "SUNFLOWERS", "LAVENDER", "ROSES", "BLUEBELLS" };
    static readonly Color[] FlowerColours =
    {
        Color.Rgb(232, 60, 70), Color.Rgb(250, 250, 245), Color.Rgb(255, 200, 30),
        Color.Rgb(160, 110, 220), Color.Rgb(255, 120, 170), Color.Rgb(80, 130, 240),
    };
    /// <summary>
    /// Ordered like PropSlots.Fences.Slots, not by slot number; Fence tests these positions as
    /// member 0 to 5.
    /// </summary>
    static readonly string[] FenceNames = { "PICKET", "RANCH", "IRON", "STONE WALL", "HEDGE", "LATTICE" };
    static readonly Color[] FenceColours =
    {
        Color.Rgb(250, 250, 246), Color.Rgb(150, 100, 60), Color.Rgb(50, 52, 64),
        Color.Rgb(170, 164, 150), Color.Rgb(70, 140, 60), Color.Rgb(110, 170, 230),
    };
    static readonly Color[] UmbrellaColours =
    {
        Color.Rgb(236, 70, 64), Color.Rgb(60, 150, 230), Color.Rgb(255, 196, 40), Color.Rgb(90, 190, 110), Color.Rgb(190, 100, 220),
    };
    static readonly Color[] BoxColours =
    {
        Color.Rgb(220, 50, 50), Color.Rgb(60, 110, 210), Color.Rgb(60, 160, 80), Color.Rgb(160, 110, 64), Color.Rgb(250, 200, 40),
    };
    static readonly Color[] HydrantColours =
    {
        Color.Rgb(226, 44, 40), Color.Rgb(255, 204, 20), Color.Rgb(40, 120, 220), Color.Rgb(240, 240, 236),
    };

    /// <summary>Builds the model of slot s under the house, switched off.</summary>
    public static GameObject Build(GameObject house, int slot)
    {
        // Created inactive, so a prop stays hidden while its parts are added and until something
        // activates it.
        var go = new GameObject("Prop" + slot, house, active: false);
        var group = PropSlots.GroupOf(slot);
        // Position within the group, not the slot number: slot 18 is found at index 3 of the
        // fences and becomes the stone wall. The single props have no group and ignore the 0.
        int member = group == null ? 0 : Array.IndexOf(group.Slots, slot);
        // The chain sets the spot and calls the matching builder. Its last branch is a catch-all:
        // a slot that is in no group and is not 10 yields a tree, so a new single prop needs its
        // own branch before it.
        if (group == PropSlots.Flowers) { go.transform.LocalPosition = FlowerSpot; FlowerBed(go, member); }
        else if (group == PropSlots.Fences) { go.transform.LocalPosition = FenceSpot; Fence(go, member); }
        else if (group == PropSlots.Umbrellas) { go.transform.LocalPosition = UmbrellaSpot; Umbrella(go, member); }
        else if (group == PropSlots.Boxes) { go.transform.LocalPosition = BoxSpot; Mailbox(go, member); }
        else if (group == PropSlots.Hydrants) { go.transform.LocalPosition = HydrantSpot; Hydrant(go, member); }
        else if (slot == 10) { go.transform.LocalPosition = DogHouseSpot; DogHouse(go); }
        else { go.transform.LocalPosition = TreeSpot; Tree(go); }
        return go;
    }

    /// <summary>
    /// Plants six flowers in a soil box; member changes the stem length and the blossom. Tulips,
    /// lavender and bluebells have a shape of their own, while daisies, sunflowers and roses share
    /// the petal disc with a heart.
    /// </summary>
    static void FlowerBed(GameObject go, int member)
    {
        var bloom = Flat(FlowerColours[member]);
        var heart = Flat(member == 2 ? Color.Rgb(110, 70, 30) : Color.Rgb(255, 220, 80));
        Box(go, "Bed", new Vector3(2.4f, 0.22f, 0.9f), new Vector3(0f, 0.11f, 0f), Flat(Soil));
        Box(go, "Edge", new Vector3(2.6f, 0.16f, 0.1f), new Vector3(0f, 0.08f, -0.48f), Flat(Color.Rgb(230, 220, 200)));
        float stem = member == 2 ? 0.9f : member == 3 ? 0.5f : 0.4f;
        for (int i = 0; i < 6; i++)
        {
            // Spreads the stems from x = -1 to 1 in steps of 0.4 and alternates them between a
            // front and a back row, which keeps them inside the 2.4 by 0.9 bed.
            float x = -1f + i * 0.4f, z = i % 2 == 0 ? -0.15f : 0.18f;
            // Pieces are placed by their centre, so a stem starts on the soil's top at 0.22 and is
            // raised by half its length. A sunflower stem of 0.9 has its centre at 0.67 and its
            // tip at 1.12, where the blossom goes.
            Piece(go, "Stem", Shape.Cylinder, new Vector3(0.06f, stem, 0.06f), new Vector3(x, 0.22f + stem / 2f, z), Flat(Stem));
            var top = new Vector3(x, 0.22f + stem, z);
            switch (member)
            {
                case 0: Piece(go, "Tulip", Shape.Cone, new Vector3(0.24f, 0.3f, 0.24f), top + new Vector3(0f, 0.05f, 0f), bloom); break;
                case 3: Piece(go, "Spike", Shape.Capsule, new Vector3(0.14f, 0.4f, 0.14f), top, bloom); break;
                case 5: Piece(go, "Bell", Shape.Cone, new Vector3(0.22f, 0.2f, 0.22f), top - new Vector3(0f, 0.05f, 0f), bloom); break;
                default:
                    float size = member == 2 ? 0.42f : 0.28f;
                    Piece(go, "Petals", Shape.Cylinder, new Vector3(size, 0.06f, size), top, bloom);
                    Piece(go, "Heart", Shape.Sphere, new Vector3(size * 0.4f, size * 0.3f, size * 0.4f), top + new Vector3(0f, 0.05f, 0f), heart);
                    break;
            }
        }
    }

    /// <summary>
    /// Builds the fence as two mirrored halves with an open passage between them. Stone wall and
    /// hedge are solid blocks; the other members share rails and posts and vary in thickness,
    /// height, number and tips.
    /// </summary>
    static void Fence(GameObject go, int member)
    {
        var paint = Flat(FenceColours[member]);
        const float half = 4.2f, gap = 0.9f;
        for (int side = -1; side <= 1; side += 2)
        {
            // On the left side from is -0.9 and to is -4.2, giving mid -2.55; on the right the
            // signs flip. The length is 3.3 on both sides, and the passage is 1.8 wide.
            float from = side * gap, to = side * half, mid = (from + to) / 2f, length = half - gap;
            switch (member)
            {
                case 3:
                    Box(go, "Wall", new Vector3(length, 0.6f, 0.4f), new Vector3(mid, 0.3f, 0f), paint);
                    Box(go, "Cap", new Vector3(length + 0.1f, 0.1f, 0.5f), new Vector3(mid, 0.65f, 0f), Flat(Color.Rgb(140, 134, 122)));
                    break;
                case 4:
                    Box(go, "Hedge", new Vector3(length, 0.9f, 0.6f), new Vector3(mid, 0.45f, 0f), paint);
                    // The capsule's length runs along y, so it is turned 90 degrees about z to lie
                    // along the hedge. Its centre is at the box's top edge, so only the upper half
                    // shows as a rounded crest.
                    Piece(go, "Top", Shape.Capsule, new Vector3(0.6f, length, 0.6f), new Vector3(mid, 0.9f, 0f), paint).transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                    break;
                default:
                    float rail = member == 1 ? 0.12f : 0.08f;
                    Box(go, "RailLow", new Vector3(length, rail, 0.06f), new Vector3(mid, 0.3f, 0f), paint);
                    Box(go, "RailHigh", new Vector3(length, rail, 0.06f), new Vector3(mid, member == 1 ? 0.65f : 0.6f, 0f), paint);
                    int posts = member == 1 ? 3 : 9;
                    for (int i = 0; i < posts; i++)
                    {
                        // Puts each post in the middle of its equal share of the half, so none
                        // stands right at an end. With three posts on the right they come to x =
                        // 1.45, 2.55 and 3.65; on the left the same values are negative.
                        float x = from + (to - from) * (i + 0.5f) / posts;
                        float h = member == 2 ? 1f : member == 1 ? 0.8f : 0.85f;
                        Box(go, "Post", new Vector3(member == 1 ? 0.14f : 0.1f, h, 0.08f), new Vector3(x, h / 2f, 0f), paint);
                        // Picket and lattice are the same geometry and differ only in colour.
                        if (member == 0 || member == 5) Piece(go, "Point", Shape.Cone, new Vector3(0.12f, 0.14f, 0.1f), new Vector3(x, h + 0.06f, 0f), paint);
                        if (member == 2) Piece(go, "Spear", Shape.Cone, new Vector3(0.1f, 0.16f, 0.1f), new Vector3(x, h + 0.08f, 0f), Flat(Color.Rgb(220, 180, 60)));
                    }
                    break;
            }
        }
    }

    static void Umbrella(GameObject go, int member)
    {
        var canopy = Flat(UmbrellaColours[member]);
        Piece(go, "Pole", Shape.Cylinder, new Vector3(0.08f, 2f, 0.08f), new Vector3(0f, 1f, 0f), Flat(Color.Rgb(240, 240, 240)));
        float width = member == 3 ? 2.4f : 2f;
        Piece(go, "Canopy", member == 4 ? Shape.Sphere : Shape.Cone, new Vector3(width, member == 4 ? 0.5f : 0.6f, width), new Vector3(0f, 2.1f, 0f), canopy);
        // The white rim sits at 1.8, which is the canopy's centre of 2.1 less half the cone's
        // height of 0.6. The rounded canopy of member 4 goes without it.
        if (member != 4) Piece(go, "Fringe", Shape.Cylinder, new Vector3(width * 0.98f, 0.08f, width * 0.98f), new Vector3(0f, 1.8f, 0f), Flat(Color.White));
        Piece(go, "Table", Shape.Cylinder, new Vector3(0.9f, 0.08f, 0.9f), new Vector3(0f, 0.7f, 0f), Flat(Color.White));
        Piece(go, "Leg", Shape.Cylinder, new Vector3(0.14f, 0.7f, 0.14f), new Vector3(0f, 0.35f, 0f), Flat(Color.Rgb(90, 90, 100)));
        // One chair on each side of the table, mirrored by the sign of side. The back is further
        // out than the seat, so both chairs face the table.
        for (int side = -1; side <= 1; side += 2)
        {
            Box(go, "Seat", new Vector3(0.45f, 0.08f, 0.45f), new Vector3(side * 0.8f, 0.42f, 0f), canopy);
            Box(go, "Back", new Vector3(0.08f, 0.45f, 0.45f), new Vector3(side * 1.02f, 0.65f, 0f), canopy);
            Box(go, "ChairLeg", new Vector3(0.08f, 0.42f, 0.08f), new Vector3(side * 0.8f, 0.21f, 0f), Flat(Color.Rgb(90, 90, 100)));
        }
    }

    static void Mailbox(GameObject go, int member)
    {
        var paint = Flat(BoxColours[member]);
        Box(go, "Post", new Vector3(0.14f, 1f, 0.14f), new Vector3(0f, 0.5f, 0f), Flat(Wood));
        // Even members get a narrow box with a rounded lid, odd ones a wider box with a gabled
        // roof.
        if (member % 2 == 0)
        {
            Box(go, "Box", new Vector3(0.4f, 0.4f, 0.7f), new Vector3(0f, 1.15f, 0f), paint);
            // Turned about x so that the cylinder lies along the box's depth. Its centre is at the
            // box's top, 1.15 + 0.2 = 1.35, leaving the upper half visible as a vault.
            Piece(go, "Lid", Shape.Cylinder, new Vector3(0.4f, 0.7f, 0.4f), new Vector3(0f, 1.35f, 0f), paint).transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        }
        else
        {
            Box(go, "Box", new Vector3(0.6f, 0.7f, 0.4f), new Vector3(0f, 1.3f, 0f), paint);
            Gable(go, "Roof", 0.7f, 0.5f, 0.25f, new Vector3(0f, 1.65f, 0f), Flat(Color.Rgb(90, 60, 50)));
        }
        Box(go, "Slot", new Vector3(0.3f, 0.05f, 0.02f), new Vector3(0f, 1.25f, -0.36f), Flat(Color.Rgb(30, 30, 36)));
        Box(go, "Flag", new Vector3(0.04f, 0.3f, 0.04f), new Vector3(0.24f, 1.3f, 0f), Flat(Color.Rgb(240, 60, 50)));
        Box(go, "FlagTip", new Vector3(0.04f, 0.12f, 0.2f), new Vector3(0.24f, 1.42f, 0.1f), Flat(Color.Rgb(240, 60, 50)));
    }

    static void Hydrant(GameObject go, int member)
    {
        var paint = Flat(HydrantColours[member]);
        // The last hydrant is painted in the very white used for the caps, so it takes red caps to
        // keep them visible.
        var cap = Flat(member == 3 ? Color.Rgb(226, 44, 40) : Color.Rgb(240, 240, 236));
        Piece(go, "Foot", Shape.Cylinder, new Vector3(0.55f, 0.1f, 0.55f), new Vector3(0f, 0.05f, 0f), paint);
        Piece(go, "Body", Shape.Cylinder, new Vector3(0.4f, 0.7f, 0.4f), new Vector3(0f, 0.45f, 0f), paint);
        Piece(go, "Dome", Shape.Sphere, new Vector3(0.42f, 0.34f, 0.42f), new Vector3(0f, 0.82f, 0f), cap);
        Piece(go, "Nut", Shape.Cylinder, new Vector3(0.12f, 0.12f, 0.12f), new Vector3(0f, 1f, 0f), cap);
        // A single cylinder laid across the body serves as both nozzles: 0.7 long through a body
        // 0.4 wide, it sticks out 0.15 on each side.
        var arms = Piece(go, "Arms", Shape.Cylinder, new Vector3(0.18f, 0.7f, 0.18f), new Vector3(0f, 0.55f, 0f), cap);
        arms.transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
    }

    static void DogHouse(GameObject go)
    {
        Box(go, "Kennel", new Vector3(1.2f, 0.9f, 1.3f), new Vector3(0f, 0.45f, 0f), Flat(Color.Rgb(214, 84, 60)));
        Gable(go, "Roof", 1.3f, 1.45f, 0.5f, new Vector3(0f, 0.9f, 0f), Flat(Color.Rgb(80, 70, 90)));
        // The kennel's front face is at z = -0.65; the thin door is centred 0.01 beyond it, so its
        // front stands clear of the wall instead of sharing its plane.
        Box(go, "Door", new Vector3(0.5f, 0.55f, 0.04f), new Vector3(0f, 0.3f, -0.66f), Flat(Color.Rgb(40, 30, 30)));
        Piece(go, "Bowl", Shape.Cylinder, new Vector3(0.35f, 0.12f, 0.35f), new Vector3(0.55f, 0.06f, -1f), Flat(Color.Rgb(60, 140, 230)));
        Piece(go, "Bone", Shape.Capsule, new Vector3(0.1f, 0.4f, 0.1f), new Vector3(-0.4f, 0.05f, -0.95f), Flat(Color.White)).transform.LocalEulerAngles = new Vector3(0f, 30f, 90f);
    }

    static void Tree(GameObject go)
    {
        Piece(go, "Trunk", Shape.Cylinder, new Vector3(0.35f, 1.6f, 0.35f), new Vector3(0f, 0.8f, 0f), Flat(Color.Rgb(112, 78, 54)));
        // The crown reaches down to 2.3 - 0.95 = 1.35, below the trunk's top at 1.6, so no gap
        // opens between them.
        Piece(go, "Crown", Shape.Sphere, new Vector3(2f, 1.9f, 2f), new Vector3(0f, 2.3f, 0f), Flat(Color.Rgb(84, 160, 70)));
        Piece(go, "Top", Shape.Sphere, new Vector3(1.3f, 1.2f, 1.3f), new Vector3(0.2f, 3.1f, -0.1f), Flat(Color.Rgb(104, 180, 80)));
        // Successive apples are 1.7 radians apart, a little over a quarter turn, so four of them
        // go round the crown unevenly. Their heights alternate between 2.1 and 2.6, and the ring
        // is shifted 0.2 towards the front.
        for (int i = 0; i < 4; i++)
            Piece(go, "Apple", Shape.Sphere, new Vector3(0.2f, 0.2f, 0.2f), new Vector3(MathF.Cos(i * 1.7f) * 0.9f, 2.1f + i % 2 * 0.5f, MathF.Sin(i * 1.7f) * 0.9f - 0.2f), Flat(Color.Rgb(230, 50, 50)));
    }
}
