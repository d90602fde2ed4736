/*
 * Turns a town blueprint into a game object made of simple shapes, with hidden scaffolding,
 * decoration and dust beside the body. Build runs the whole path: Shape picks a layout by Kind and
 * sends its pieces through Part, which draws each one grey and notes its finished material. The
 * paired lists in Parts then go to HouseTextureLogic, so Shape has to run before they are copied.
 * Scaffold and Decorate bypass Part, so their pieces have their own colours from the start.
 * Throughout, sizes are full extents, positions are centres, y = 0 is the ground and the front
 * faces local -Z.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Rendering;
using static Dashhound.Game.Town.TownPieces;
using Kind = Dashhound.Game.Town.TownBuildings.Kind;

namespace Dashhound.Game.Town;

/// <summary>
/// Builds the map's buildings from their blueprints, each in its own shape, all grey until finished. Child 0
/// is the scaffolding, child 1 the decoration of the finished building, child 2 the site's dust; the
/// building's own parts come after. Every part knows the colour it takes once the building is done.
/// </summary>
public static class BuildingModels
{
    /// <summary>
    /// The grey materials are static and shared by all the buildings, so recolouring one here or at
    /// run time would change every part that still wears it. Finishing a building therefore needs
    /// other materials on its renderers, not an edit to these.
    /// </summary>
    static readonly Material GreyWall = new("Grey wall", Color.Rgb(196, 196, 200), GreyWindows());
    static readonly Material GreyRoof = new("Grey roof", Color.Rgb(132, 134, 142));
    static readonly Material GreyTrim = new("Grey trim", Color.Rgb(166, 168, 174));
    static readonly Material Wood = new("Scaffold wood", Color.Rgb(196, 146, 84));
    static readonly Material Steel = new("Scaffold steel", Color.Rgb(230, 180, 40));

    /// <summary>
    /// Collects what one building needs to change from grey to colour. One instance lives for a
    /// single Build call and is filled by Part.
    /// </summary>
    sealed class Parts
    {
        /// <summary>
        /// Runs in step with the finished list: renderers[n] takes finished[n]. Add to both or to
        /// neither, or later parts get the wrong colour.
        /// </summary>
        public readonly List<ShapeRenderer> renderers = new();
        public readonly List<Material> finished = new();
        /// <summary>
        /// The three finished materials of this building. Part also uses them to tell a piece's
        /// role, so they must be set before Shape runs.
        /// </summary>
        public Material wall = null!, roof = null!, accent = null!;
    }

    /// <summary>
    /// Returns the root object, with its logic component filled in. The parent only decides where
    /// the root hangs; place and turn come from the blueprint's id.
    /// </summary>
    public static GameObject Build(GameObject parent, TownBuildings.Blueprint blueprint)
    {
        var (position, side) = TownBuildings.Placement(blueprint.Id);
        var root = new GameObject(blueprint.Name, parent);
        root.transform.LocalPosition = position;
        // Side -1 turns the building by -90 degrees and side 1 by 90; any other value leaves it
        // unturned. The parts are laid out in local space, so the door and decoration turn with
        // the root.
        root.transform.LocalEulerAngles = new Vector3(0f, side == -1 ? -90f : side == 1 ? 90f : 0f, 0f);

        // Child indexes follow the order of creation, so these three must stay ahead of the body
        // and in this order. They start inactive, which leaves only the grey body showing.
        var scaffold = new GameObject("Scaffolding", root, active: false);
        var decoration = new GameObject("Decoration", root, active: false);
        var dust = new GameObject("SiteDust", root, active: false);

        // One texture object serves both the wall material and the logic component's
        // ColorFull_Texture below, so the two cannot differ.
        var texture = FinishedTexture(blueprint);
        var parts = new Parts
        {
            wall = new Material(blueprint.Name + " walls", Color.White, texture),
            roof = new Material(blueprint.Name + " roof", blueprint.Roof),
            accent = new Material(blueprint.Name + " accent", blueprint.Accent),
        };
        var body = new GameObject("Body", root);
        Shape(body, parts, blueprint);
        Scaffold(scaffold, blueprint);
        Decorate(decoration, blueprint, parts);
        // Dust is placed in front of the building, at 70% of its height and at both sides, with
        // positions scaled from the blueprint so that it fits small and large sites.
        SmokePuff.Site(dust, "Dust", new Vector3(0f, 0.5f, -blueprint.Depth * 0.5f - 0.5f), blueprint.Width);
        SmokePuff.Site(dust, "DustTop", new Vector3(0f, blueprint.Height * 0.7f, 0f), blueprint.Width * 0.8f);
        for (int x = -1; x <= 1; x += 2)
            SmokePuff.Site(dust, "DustSide", new Vector3(x * blueprint.Width * 0.5f, 0.4f, -blueprint.Depth * 0.3f), blueprint.Width * 0.6f);

        var collider = root.AddComponent<BoxCollider>();
        // The castle's corner towers stand centred on the footprint's corners and reach beyond it,
        // so its collider is wider. With a width of 10 the towers reach 5 + 1.1 = 6.1 from the
        // middle and the collider 6.5.
        float footprint = blueprint.Kind == Kind.Castle ? 1.3f : 1.1f;
        float tall = TownBuildings.Tall(blueprint);
        // Half the height as centre puts the underside of the collider on the ground.
        collider.center = new Vector3(0f, tall * 0.5f, 0f);
        collider.size = new Vector3(blueprint.Width * footprint, tall, blueprint.Depth * footprint);

        var logic = root.AddComponent<HouseTextureLogic>();
        logic.House_ID = blueprint.Id;
        logic.Puzzle_price = TownBalance.PiecePrice(blueprint.Id);
        logic.ColorFull_Texture = texture;
        logic.Description = blueprint.Title;
        // These arrays are copies taken now. A part added through Part after this point would
        // never reach the logic component and would stay grey.
        logic.parts = parts.renderers.ToArray();
        logic.finishedMaterials = parts.finished.ToArray();
        logic.finishedWalls = parts.wall;
        return root;
    }

    /// <summary>A part drawn grey now, in <paramref name="finished"/> once the building is done.</summary>
    static GameObject Part(GameObject parent, Parts parts, string name, Shape shape, Vector3 size, Vector3 at, Material finished, float yaw = 0f)
    {
        // The role is read from the finished material: the building's wall or roof material gets
        // the matching grey, and anything else, such as the accent, gets the trim grey. A
        // townhouse chimney is passed the roof material, so it starts in roof grey.
        var grey = finished == parts.wall ? GreyWall : finished == parts.roof ? GreyRoof : GreyTrim;
        var go = Piece(parent, name, shape, size, at, grey, yaw);
        parts.renderers.Add(go.GetComponent<ShapeRenderer>()!);
        parts.finished.Add(finished);
        return go;
    }

    /// <summary>
    /// Makes a ridged roof from two wedges, each half the depth, with the back one turned 180
    /// degrees so the slopes mirror each other. For a depth of 8 each wedge is 4 deep, centred at z
    /// -2 and 2. The point passed in is the middle of the roof's underside, not its centre.
    /// </summary>
    static void GablePart(GameObject parent, Parts parts, float width, float depth, float height, Vector3 at)
    {
        Part(parent, parts, "RoofFront", Dashhound.Engine.Rendering.Shape.Wedge, new Vector3(width, height, depth / 2f), at + new Vector3(0f, height / 2f, -depth / 4f), parts.roof);
        Part(parent, parts, "RoofBack", Dashhound.Engine.Rendering.Shape.Wedge, new Vector3(width, height, depth / 2f), at + new Vector3(0f, height / 2f, depth / 4f), parts.roof, 180f);
    }

    /// <summary>
    /// Stands on the ground at the front edge of the footprint. Being 0.1 thick and centred 0.04
    /// out, it sinks 0.01 behind that edge and sticks out 0.09, which keeps its face off a wall
    /// that ends there.
    /// </summary>
    static void Door(GameObject parent, Parts parts, TownBuildings.Blueprint s, float width = 1.1f, float height = 1.8f) =>
        Part(parent, parts, "Door", Dashhound.Engine.Rendering.Shape.Box, new Vector3(width, height, 0.1f), new Vector3(0f, height / 2f, -s.Depth / 2f - 0.04f), parts.accent);

    /// <summary>
    /// Adds the parts for the blueprint's kind. There is no default case, so a kind without one
    /// gets an empty body and empty part lists; a new kind needs its own case.
    /// </summary>
    static void Shape(GameObject b, Parts p, TownBuildings.Blueprint s)
    {
        float w = s.Width, h = s.Height, d = s.Depth;
        // The full name is needed because this class has a method called Shape, which hides the
        // engine type of the same name in expressions like this one.
        var box = Dashhound.Engine.Rendering.Shape.Box;
        var cyl = Dashhound.Engine.Rendering.Shape.Cylinder;
        var cone = Dashhound.Engine.Rendering.Shape.Cone;
        var sphere = Dashhound.Engine.Rendering.Shape.Sphere;
        switch (s.Kind)
        {
            case Kind.Cottage:
                Part(b, p, "Walls", box, new Vector3(w, h, d), new Vector3(0f, h / 2f, 0f), p.wall);
                // The extra 0.6 lets the roof overhang the walls by 0.3 on each side. The other
                // gabled kinds do the same with their own margins.
                GablePart(b, p, w + 0.6f, d + 0.6f, 2f, new Vector3(0f, h, 0f));
                Part(b, p, "Chimney", box, new Vector3(0.6f, 1.8f, 0.6f), new Vector3(w * 0.28f, h + 1.4f, d * 0.15f), p.accent);
                Door(b, p, s);
                break;
            case Kind.Townhouse:
                Part(b, p, "Walls", box, new Vector3(w, h, d), new Vector3(0f, h / 2f, 0f), p.wall);
                GablePart(b, p, w + 0.4f, d + 0.4f, 2.6f, new Vector3(0f, h, 0f));
                Part(b, p, "Chimney", box, new Vector3(0.5f, 2.2f, 0.5f), new Vector3(-w * 0.3f, h + 1.6f, d * 0.2f), p.roof);
                Part(b, p, "Balcony", box, new Vector3(w * 0.6f, 0.15f, 0.9f), new Vector3(0f, h * 0.55f, -d / 2f - 0.45f), p.accent);
                // The rail's outer face lies at 0.86 + 0.04 = 0.9 from the wall, level with the
                // balcony's outer edge. Change the balcony's depth and this offset must follow.
                Part(b, p, "Rail", box, new Vector3(w * 0.6f, 0.5f, 0.08f), new Vector3(0f, h * 0.55f + 0.3f, -d / 2f - 0.86f), p.accent);
                Door(b, p, s);
                break;
            case Kind.Tower:
                // The tower is stacked in fractions of the height: shaft to 0.8, top from 0.8 to
                // 0.94, spire from 0.94 to 1.24. For a height of 10 the tip is at 12.4, so the
                // blueprint's height is not the highest point.
                Part(b, p, "Shaft", box, new Vector3(w, h * 0.8f, d), new Vector3(0f, h * 0.4f, 0f), p.wall);
                Part(b, p, "Top", box, new Vector3(w + 0.8f, h * 0.14f, d + 0.8f), new Vector3(0f, h * 0.87f, 0f), p.accent);
                Part(b, p, "Spire", cone, new Vector3(w + 1.2f, h * 0.3f, d + 1.2f), new Vector3(0f, h * 0.94f + h * 0.15f, 0f), p.roof);
                // A flat cylinder tipped 90 degrees about X so its round face looks forward. The
                // top's front is 0.4 beyond the shaft, and the 0.1 thick clock centred at 0.45
                // rests against it.
                Part(b, p, "Clock", Dashhound.Engine.Rendering.Shape.Cylinder, new Vector3(w * 0.55f, 0.1f, w * 0.55f), new Vector3(0f, h * 0.87f, -d / 2f - 0.45f), p.roof)
                    .transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
                Door(b, p, s);
                break;
            case Kind.Block:
                Part(b, p, "Walls", box, new Vector3(w, h, d), new Vector3(0f, h / 2f, 0f), p.wall);
                Part(b, p, "Slab", box, new Vector3(w + 0.4f, 0.4f, d + 0.4f), new Vector3(0f, h + 0.2f, 0f), p.roof);
                // The underside is at h + 1.1 - 0.7 = h + 0.4, exactly the top of the slab.
                Part(b, p, "Plant", box, new Vector3(w * 0.4f, 1.4f, d * 0.4f), new Vector3(w * 0.15f, h + 1.1f, d * 0.1f), p.roof);
                Part(b, p, "Band", box, new Vector3(w + 0.1f, 0.5f, d + 0.1f), new Vector3(0f, h * 0.3f, 0f), p.accent);
                Part(b, p, "Canopy", box, new Vector3(w * 0.5f, 0.2f, 1.2f), new Vector3(0f, 2.4f, -d / 2f - 0.6f), p.accent);
                Door(b, p, s, 1.6f, 2.2f);
                break;
            case Kind.Shop:
                Part(b, p, "Walls", box, new Vector3(w, h, d), new Vector3(0f, h / 2f, 0f), p.wall);
                Part(b, p, "Parapet", box, new Vector3(w + 0.3f, 0.7f, d + 0.3f), new Vector3(0f, h + 0.35f, 0f), p.roof);
                Part(b, p, "Awning", Dashhound.Engine.Rendering.Shape.Wedge, new Vector3(w * 0.9f, 0.8f, 1.4f), new Vector3(0f, 2.7f, -d / 2f - 0.7f), p.accent);
                Part(b, p, "Sign", box, new Vector3(w * 0.7f, 0.8f, 0.15f), new Vector3(0f, h - 0.5f, -d / 2f - 0.1f), p.roof);
                Door(b, p, s, 1.2f, 2f);
                break;
            case Kind.Church:
                // The nave and its roof share a 0.8 shift to the back, which leaves room for the
                // belfry at the front. Move both together.
                Part(b, p, "Nave", box, new Vector3(w, h, d), new Vector3(0f, h / 2f, 0.8f), p.wall);
                GablePart(b, p, w + 0.5f, d + 0.5f, 2.6f, new Vector3(0f, h, 0.8f));
                Part(b, p, "Belfry", box, new Vector3(2.4f, h + 3f, 2.4f), new Vector3(0f, (h + 3f) / 2f, -d / 2f + 0.4f), p.wall);
                Part(b, p, "Steeple", cone, new Vector3(2.8f, 4.5f, 2.8f), new Vector3(0f, h + 3f + 2.25f, -d / 2f + 0.4f), p.roof);
                Part(b, p, "Bell", sphere, new Vector3(0.8f, 0.8f, 0.8f), new Vector3(0f, h + 2f, -d / 2f - 0.85f), p.accent);
                Door(b, p, s, 1.2f, 2.2f);
                break;
            case Kind.Castle:
                Part(b, p, "Keep", box, new Vector3(w * 0.5f, h, d * 0.5f), new Vector3(0f, h / 2f, 0.5f), p.wall);
                Part(b, p, "KeepRoof", cone, new Vector3(w * 0.55f, 3f, d * 0.55f), new Vector3(0f, h + 1.5f, 0.5f), p.roof);
                for (int x = -1; x <= 1; x += 2)
                    for (int z = -1; z <= 1; z += 2)
                    {
                        // A corner of the footprint at ground level; the tower and its roof are
                        // both offset from it. The curtain walls below run from corner to corner,
                        // so their ends are hidden inside the towers.
                        var at = new Vector3(x * w * 0.5f, 0f, z * d * 0.5f);
                        Part(b, p, "Tower", cyl, new Vector3(2.2f, h * 0.75f, 2.2f), at + new Vector3(0f, h * 0.375f, 0f), p.wall);
                        Part(b, p, "TowerRoof", cone, new Vector3(2.8f, 2.6f, 2.8f), at + new Vector3(0f, h * 0.75f + 1.3f, 0f), p.roof);
                    }
                Part(b, p, "WallFront", box, new Vector3(w, h * 0.45f, 0.8f), new Vector3(0f, h * 0.225f, -d * 0.5f), p.wall);
                Part(b, p, "WallBack", box, new Vector3(w, h * 0.45f, 0.8f), new Vector3(0f, h * 0.225f, d * 0.5f), p.wall);
                Part(b, p, "WallLeft", box, new Vector3(0.8f, h * 0.45f, d), new Vector3(-w * 0.5f, h * 0.225f, 0f), p.wall);
                Part(b, p, "WallRight", box, new Vector3(0.8f, h * 0.45f, d), new Vector3(w * 0.5f, h * 0.225f, 0f), p.wall);
                Part(b, p, "Gate", box, new Vector3(2f, 2.6f, 0.2f), new Vector3(0f, 1.3f, -d * 0.5f - 0.45f), p.accent);
                break;
            case Kind.Dome:
                Part(b, p, "Walls", box, new Vector3(w, h, d), new Vector3(0f, h / 2f, 0f), p.wall);
                Part(b, p, "Drum", cyl, new Vector3(w * 0.6f, 1.4f, w * 0.6f), new Vector3(0f, h + 0.7f, 0f), p.accent);
                // Centred on the top of the drum, so the lower half of the sphere sinks in and the
                // upper half forms the dome.
                Part(b, p, "Dome", sphere, new Vector3(w * 0.62f, w * 0.5f, w * 0.62f), new Vector3(0f, h + 1.4f, 0f), p.roof);
                // Five columns at -0.36, -0.18, 0, 0.18 and 0.36 of the width. They end at 0.8 of
                // the height, where the portico's underside begins.
                for (int i = -2; i <= 2; i++)
                    Part(b, p, "Column", cyl, new Vector3(0.4f, h * 0.8f, 0.4f), new Vector3(i * w * 0.18f, h * 0.4f, -d / 2f - 0.7f), p.accent);
                Part(b, p, "Portico", box, new Vector3(w * 0.85f, 0.4f, 1.6f), new Vector3(0f, h * 0.8f + 0.2f, -d / 2f - 0.6f), p.roof);
                Door(b, p, s, 1.4f, 2.2f);
                break;
            case Kind.Stepped:
                Part(b, p, "Lower", box, new Vector3(w, h * 0.55f, d), new Vector3(0f, h * 0.275f, 0f), p.wall);
                // The upper storey fills the span from 0.55 of the height to the full height. Its
                // shift of -0.1 of the width and 0.3 in depth is repeated in the gable, which
                // would otherwise sit off its walls.
                Part(b, p, "Upper", box, new Vector3(w * 0.65f, h * 0.45f, d * 0.75f), new Vector3(-w * 0.1f, h * 0.55f + h * 0.225f, 0.3f), p.wall);
                Part(b, p, "LowerRoof", box, new Vector3(w + 0.3f, 0.3f, d + 0.3f), new Vector3(0f, h * 0.55f + 0.15f, 0f), p.roof);
                GablePart(b, p, w * 0.65f + 0.4f, d * 0.75f + 0.4f, 1.6f, new Vector3(-w * 0.1f, h, 0.3f));
                Part(b, p, "Steps", box, new Vector3(2f, 0.3f, 1f), new Vector3(0f, 0.15f, -d / 2f - 0.5f), p.accent);
                Door(b, p, s, 1.4f, 2f);
                break;
            case Kind.Barn:
                Part(b, p, "Walls", box, new Vector3(w, h, d), new Vector3(0f, h / 2f, 0f), p.wall);
                GablePart(b, p, w + 0.5f, d + 0.5f, 2.8f, new Vector3(0f, h, 0f));
                Part(b, p, "BigDoor", box, new Vector3(2.2f, 2.8f, 0.12f), new Vector3(0f, 1.4f, -d / 2f - 0.05f), p.accent);
                // With a radius of 1.2 and its centre 1.3 from the side wall, the silo stands
                // clear of the barn by 0.1.
                Part(b, p, "Silo", cyl, new Vector3(2.4f, h + 2f, 2.4f), new Vector3(w / 2f + 1.3f, (h + 2f) / 2f, 0.5f), p.wall);
                Part(b, p, "SiloCap", sphere, new Vector3(2.5f, 1.6f, 2.5f), new Vector3(w / 2f + 1.3f, h + 2f, 0.5f), p.roof);
                break;
            case Kind.Lighthouse:
                // The round parts take both horizontal sizes from the width, while the door is
                // placed by the depth. The door meets the edge of the base only if the two are
                // equal.
                Part(b, p, "Base", cyl, new Vector3(w, h * 0.5f, w), new Vector3(0f, h * 0.25f, 0f), p.wall);
                Part(b, p, "Shaft", cyl, new Vector3(w * 0.75f, h * 0.35f, w * 0.75f), new Vector3(0f, h * 0.5f + h * 0.175f, 0f), p.wall);
                // Each stripe is slightly wider than the cylinder it wraps, 1.02 against 1 here
                // and 0.78 against 0.75 above, so its surface does not coincide with the wall.
                Part(b, p, "Stripe", cyl, new Vector3(w * 1.02f, 0.8f, w * 1.02f), new Vector3(0f, h * 0.3f, 0f), p.roof);
                Part(b, p, "Stripe2", cyl, new Vector3(w * 0.78f, 0.8f, w * 0.78f), new Vector3(0f, h * 0.62f, 0f), p.roof);
                Part(b, p, "Lamp", cyl, new Vector3(w * 0.6f, 1.4f, w * 0.6f), new Vector3(0f, h * 0.85f + 0.7f, 0f), p.accent);
                Part(b, p, "Cap", cone, new Vector3(w * 0.9f, 1.8f, w * 0.9f), new Vector3(0f, h * 0.85f + 2.3f, 0f), p.roof);
                Part(b, p, "Gallery", cyl, new Vector3(w * 1f, 0.25f, w * 1f), new Vector3(0f, h * 0.85f, 0f), p.accent);
                Door(b, p, s, 1f, 1.8f);
                break;
        }
    }

    /// <summary>
    /// Surrounds the building with six poles, planks front and back, and a crane. The pieces are
    /// not recorded in Parts, so finishing the building does not recolour them.
    /// </summary>
    static void Scaffold(GameObject go, TownBuildings.Blueprint s)
    {
        float w = s.Width + 1.2f, d = s.Depth + 1.2f, h = s.Height + 1f;
        var pole = Dashhound.Engine.Rendering.Shape.Cylinder;
        for (int x = -1; x <= 1; x++)
            for (int z = -1; z <= 1; z += 2)
                Piece(go, "Pole", pole, new Vector3(0.18f, h, 0.18f), new Vector3(x * w / 2f, h / 2f, z * d / 2f), Steel);
        // Plank levels start at 1.6 and repeat each 2.2 while below the pole tops. A building 6
        // high has poles of 7 and so gets levels at 1.6, 3.8 and 6.
        for (float y = 1.6f; y < h; y += 2.2f)
        {
            Box(go, "PlankFront", new Vector3(w, 0.12f, 0.7f), new Vector3(0f, y, -d / 2f), Wood);
            Box(go, "PlankBack", new Vector3(w, 0.12f, 0.7f), new Vector3(0f, y, d / 2f), Wood);
            Box(go, "Brace", new Vector3(w, 0.1f, 0.1f), new Vector3(0f, y + 0.9f, -d / 2f - 0.1f), Steel);
        }
        // A little crane turning over the site.
        Piece(go, "CraneMast", Dashhound.Engine.Rendering.Shape.Box, new Vector3(0.4f, h + 4f, 0.4f), new Vector3(w / 2f + 1f, (h + 4f) / 2f, d / 2f), Steel);
        // The jib spans from w / 2 - 4 to w / 2 + 2, so it crosses the mast at w / 2 + 1 and
        // reaches over the load at w / 2 - 3.
        Box(go, "CraneJib", new Vector3(6f, 0.35f, 0.35f), new Vector3(w / 2f - 1f, h + 4f, d / 2f), Steel);
        Box(go, "CraneLoad", new Vector3(0.8f, 0.6f, 0.8f), new Vector3(w / 2f - 3f, h + 1.6f, d / 2f), Wood);
    }

    /// <summary>
    /// Adds the flag, bushes, lamps and bunting, in final colours from the start because their
    /// parent is inactive until shown. From parts it needs only the accent, for the flag.
    /// </summary>
    static void Decorate(GameObject go, TownBuildings.Blueprint s, Parts parts)
    {
        // The height of the flagpole's foot, which allows for what rises above the walls. At a
        // height of 10, a tower or lighthouse gives 14.5, a castle 13 and the rest 12.4.
        float top = s.Height + (s.Kind is Kind.Tower or Kind.Lighthouse ? s.Height * 0.25f + 2f : s.Kind == Kind.Castle ? 3f : 2.4f);
        Piece(go, "FlagPole", Dashhound.Engine.Rendering.Shape.Cylinder, new Vector3(0.1f, 2.2f, 0.1f), new Vector3(0f, top + 1.1f, 0f), Flat(Color.White));
        Box(go, "Flag", new Vector3(1.2f, 0.7f, 0.05f), new Vector3(0.62f, top + 1.8f, 0f), parts.accent);
        for (int x = -1; x <= 1; x += 2)
        {
            // A ground point beside each front corner, shared by the bush, blossom and lamp.
            // Multiplying the lamp's offset by x moves it outwards on both sides.
            var bush = new Vector3(x * (s.Width / 2f + 0.2f), 0f, -s.Depth / 2f - 1.2f);
            Piece(go, "Bush", Dashhound.Engine.Rendering.Shape.Sphere, new Vector3(1.3f, 1.1f, 1.3f), bush + new Vector3(0f, 0.5f, 0f), Flat(Color.Rgb(84, 160, 70)));
            Piece(go, "Blossom", Dashhound.Engine.Rendering.Shape.Sphere, new Vector3(0.35f, 0.35f, 0.35f), bush + new Vector3(0.2f, 1f, -0.4f), Flat(Color.Rgb(255, 120, 160)));
            Piece(go, "Lamp", Dashhound.Engine.Rendering.Shape.Cylinder, new Vector3(0.12f, 2.6f, 0.12f), bush + new Vector3(x * 0.9f, 1.3f, -0.4f), Flat(Color.Rgb(60, 60, 70)));
            var glow = Piece(go, "LampLight", Dashhound.Engine.Rendering.Shape.Sphere, new Vector3(0.45f, 0.45f, 0.45f), bush + new Vector3(x * 0.9f, 2.7f, -0.4f),
                new Material("Lamp glow", Color.Rgb(255, 236, 160)) { emission = Color.Rgb(255, 220, 120) });
            _ = glow;
        }
        // Bunting along the front.
        for (int i = 0; i < 7; i++)
        {
            // Puts each pennant in the middle of its seventh of the front: a width of 7 gives x
            // from -3 to 3 in steps of 1.
            float x = -s.Width / 2f + s.Width * (i + 0.5f) / 7f;
            var colour = i % 3 == 0 ? Color.Rgb(240, 70, 70) : i % 3 == 1 ? Color.Rgb(255, 210, 50) : Color.Rgb(70, 150, 240);
            // The bunting hangs 0.4 below the wall top, but never above 3.8, so it stays near
            // street level on tall buildings. The half turn on the next line points the cones
            // down.
            var pennant = Piece(go, "Pennant", Dashhound.Engine.Rendering.Shape.Cone, new Vector3(0.4f, 0.5f, 0.1f), new Vector3(x, MathF.Min(s.Height, 4.2f) - 0.4f, -s.Depth / 2f - 0.15f), Flat(colour));
            pennant.transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        }
    }

    /// <summary>Plaster in the building's colour with rows of lit windows.</summary>
    static ProceduralTexture FinishedTexture(TownBuildings.Blueprint s) => Windows(s.Name + " finished", s.Wall, Color.Rgb(120, 180, 230), Color.Rgb(250, 248, 240));

    static ProceduralTexture GreyWindows() => Windows("grey unfinished", Color.Rgb(210, 210, 214), Color.Rgb(120, 122, 130), Color.Rgb(176, 176, 182));

    /// <summary>
    /// Paints a 64 by 64 wall of two by two windows, in cells of 32 pixels. Finished and grey walls
    /// both come from here, so the windows keep their places when a building is coloured.
    /// </summary>
    static ProceduralTexture Windows(string name, Color wall, Color glass, Color frame) => new(name, 64, 64, (w, h) =>
    {
        var px = new uint[w * h];
        uint wallPx = wall.ToRgba32(), glassPx = glass.ToRgba32(), framePx = frame.ToRgba32(), shade = (wall * 0.9f).ToRgba32();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // The position inside a cell. The window covers columns 10 to 21 and rows 8 to 23;
                // its rim is the outer pixels plus a bar at column 16. The sill takes rows 24 and
                // 25 and is two pixels wider on each side.
                int cx = x % 32, cy = y % 32;
                bool window = cx is >= 10 and < 22 && cy is >= 8 and < 24;
                bool rim = window && (cx is 10 or 21 || cy is 8 or 23 || cx == 16);
                bool sill = cx is >= 8 and < 24 && cy is 24 or 25;
                // The order matters: rim pixels also count as window, so they must be tested
                // before the glass. Plain wall gets a fixed speckle of one pixel in 23 along a
                // row, for example x = 0, 23 and 46 on row 0.
                px[y * w + x] = rim ? framePx : window ? glassPx : sill ? framePx : ((x * 7 + y * 13) % 23 == 0 ? shade : wallPx);
            }
        return px;
    }) { TilingX = 2f, TilingY = 2f };
}
