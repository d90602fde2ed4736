/*
 * Builds the town map's street in code as a tree of shapes under one root object. Build lays the
 * ground, road, trees and fountain, fills ui.Houses with a model for each blueprint, and then
 * calls Park for the near end. Shapes are made by Piece and Box, mostly with colour materials
 * shared through Flat. The slide, swings, benches and dogs also get scripts, which are handed the
 * materials or renderers they work on. The street runs along Z with X = 0 down its middle, so
 * matching sides are made by multiplying X by -1 and 1.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Runner;
using Dashhound.Game.Runner.Models;
using static Dashhound.Game.Town.TownPieces;

namespace Dashhound.Game.Town;

/// <summary>
/// The town map's street: grass, a road with markings and pavements, trees between the buildings, the
/// 21 buildings, and a small park at the near end with a slide, swings, benches and dog figures in the
/// coat of the player's dog.
/// </summary>
public static class TownMapStage
{
    /// <summary>
    /// From -16 to 70 the street is 86 long with its middle at 27. Inside this class a bare EndZ is
    /// this constant; TownBuildings.EndZ is a separate value.
    /// </summary>
    const float StartZ = -16f, EndZ = 70f;

    /// <summary>
    /// Returns the root that holds the whole street, so switching that one object hides or shows it
    /// all. It also replaces the array in ui.Houses, so ui must not be null.
    /// </summary>
    public static GameObject Build(MainUIHandler ui, GameStats stats)
    {
        var stage = new GameObject("TownMapStage");
        float mid = (StartZ + EndZ) / 2f, length = EndZ - StartZ;
        // The extra 60 carries the grass 30 past each end of the street, from Z -46 to 100. It
        // lies just below zero so that it does not share a height with the undersides of the road
        // and pavements.
        Piece(stage, "Grass", Shape.Plane, new Vector3(120f, 1f, length + 60f), new Vector3(0f, -0.02f, mid), Flat(Color.Rgb(122, 182, 86)));
        Box(stage, "Road", new Vector3(8f, 0.04f, length), new Vector3(0f, 0.02f, mid), Flat(Color.Rgb(84, 86, 96)));
        for (int side = -1; side <= 1; side += 2)
        {
            // The road's edge is at X 4, where this 2.4 wide strip begins; it ends at 6.4. The
            // kerb straddles that seam and stands 0.06 higher, which covers the join.
            Box(stage, "Pavement", new Vector3(2.4f, 0.16f, length), new Vector3(side * 5.2f, 0.08f, mid), Flat(Color.Rgb(214, 204, 190)));
            Box(stage, "Kerb", new Vector3(0.25f, 0.22f, length), new Vector3(side * 4.05f, 0.11f, mid), Flat(Color.Rgb(180, 172, 160)));
        }
        // Dashes start at Z -14 and the last is at 66. Each spans heights 0.04 to 0.06, resting
        // exactly on the road's top face.
        for (float z = StartZ + 2f; z < EndZ; z += 5f)
            Box(stage, "Dash", new Vector3(0.2f, 0.02f, 2.4f), new Vector3(0f, 0.05f, z), Flat(Color.Rgb(250, 246, 230)));
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i <= 9; i++)
            {
                // The half step puts each tree midway between two multiples of the building
                // spacing, starting half a spacing before FirstZ.
                float z = TownBuildings.FirstZ + (i - 0.5f) * TownBuildings.Spacing;
                // The scale cycles through 0.8, 0.95 and 1.1 while the tone alternates, so the
                // same pairing returns only after six trees.
                Tree(stage, new Vector3(side * 7.2f, 0f, z), 0.8f + i % 3 * 0.15f, i % 2);
                // Even steps add a larger tree further out. Since i is even here, its tone is 1,
                // the lighter green, against the darker one by the road.
                if (i % 2 == 0) Tree(stage, new Vector3(side * 17f, 0f, z + 2f), 1.4f, (i + 1) % 2);
            }

        // The square at the far end, in front of the castles and the observatory.
        Box(stage, "Square", new Vector3(40f, 0.06f, 14f), new Vector3(0f, 0.03f, TownBuildings.EndZ - 2f), Flat(Color.Rgb(222, 208, 184)));
        Piece(stage, "Fountain", Shape.Cylinder, new Vector3(4f, 0.8f, 4f), new Vector3(0f, 0.4f, EndZ + 1f), Flat(Color.Rgb(190, 186, 178)));
        // The water is narrower than the basin and its top, at 0.87, clears the rim at 0.8, so it
        // is visible. It has its own material because Flat sets only a colour and shares the
        // result.
        Piece(stage, "Water", Shape.Cylinder, new Vector3(3.4f, 0.1f, 3.4f), new Vector3(0f, 0.82f, EndZ + 1f),
            new Material("Fountain water", Color.Rgb(110, 180, 240)) { emission = Color.Rgb(20, 40, 60) });
        Piece(stage, "Spout", Shape.Cylinder, new Vector3(0.5f, 1.8f, 0.5f), new Vector3(0f, 1.2f, EndZ + 1f), Flat(Color.Rgb(190, 186, 178)));
        // Models are stored by blueprint.Id rather than by order in the list, so each Id must be
        // unique and lie between 0 and Count - 1.
        ui.Houses = new GameObject[TownBuildings.Count];
        foreach (var blueprint in TownBuildings.All) ui.Houses[blueprint.Id] = BuildingModels.Build(stage, blueprint);
        Park(stage, stats);
        return stage;
    }

    static void Tree(GameObject parent, Vector3 at, float scale, int tone)
    {
        var tree = new GameObject("Tree", parent);
        tree.transform.LocalPosition = at;
        Piece(tree, "Trunk", Shape.Cylinder, new Vector3(0.35f, 1.6f, 0.35f) * scale, new Vector3(0f, 0.8f * scale, 0f), Flat(Color.Rgb(112, 78, 54)));
        Piece(tree, "Crown", Shape.Sphere, new Vector3(2.2f, 2.4f, 2.2f) * scale, new Vector3(0f, 2.4f * scale, 0f), Flat(tone == 0 ? Color.Rgb(84, 150, 72) : Color.Rgb(110, 172, 84)));
    }

    /// <summary>
    /// The slide and the swings are given this same array, so altering one of these materials
    /// changes both.
    /// </summary>
    static readonly Material[] PlayColours =
    {
        new("Play red", Color.Rgb(236, 70, 64)), new("Play blue", Color.Rgb(60, 140, 230)), new("Play yellow", Color.Rgb(255, 200, 40)),
        new("Play green", Color.Rgb(80, 190, 100)), new("Play purple", Color.Rgb(170, 100, 220)),
    };

    static void Park(GameObject stage, GameStats stats)
    {
        var park = new GameObject("Park", stage);
        park.transform.LocalPosition = new Vector3(0f, 0f, -9f);
        Box(park, "LawnLeft", new Vector3(8f, 0.05f, 8f), new Vector3(-10.5f, 0.03f, 0f), Flat(Color.Rgb(140, 196, 96)));
        Box(park, "LawnRight", new Vector3(8f, 0.05f, 8f), new Vector3(10.5f, 0.03f, 0f), Flat(Color.Rgb(140, 196, 96)));

        // The slide: steps, a platform and the chute in one colour picked each visit.
        var slide = new GameObject("Slide", park);
        slide.transform.LocalPosition = new Vector3(-12f, 0f, 1f);
        slide.transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Box(slide, "Ladder", new Vector3(0.9f, 2.4f, 0.2f), new Vector3(0f, 1.2f, -1.4f), Flat(Color.Rgb(200, 200, 210)));
        Box(slide, "Platform", new Vector3(1.1f, 0.2f, 1f), new Vector3(0f, 2.3f, -0.9f), Flat(Color.Rgb(200, 200, 210)));
        // An unturned wedge rises towards +Z, as Gable's front slope does. The half turn puts the
        // high end at Z -0.4, where the platform ends.
        var chute = Piece(slide, "Chute", Shape.Wedge, new Vector3(0.9f, 2.3f, 3f), new Vector3(0f, 1.15f, 1.1f), PlayColours[0], 180f);
        var slideSkin = slide.AddComponent<Slide_Textures>();
        slideSkin._Material = PlayColours;
        // Only the chute's renderer is handed over, so the ladder and platform keep their grey.
        slideSkin.Objects_Mesh_Renderers = chute.GetComponent<ShapeRenderer>();

        // The swings: a frame and two seats sharing one colour.
        var swing = new GameObject("Swings", park);
        swing.transform.LocalPosition = new Vector3(-8.5f, 0f, -2f);
        var frame = Flat(Color.Rgb(90, 90, 104));
        for (int x = -1; x <= 1; x += 2) Piece(swing, "Leg", Shape.Cylinder, new Vector3(0.15f, 2.8f, 0.15f), new Vector3(x * 1.6f, 1.4f, 0f), frame);
        // A cylinder stands along Y, so a quarter turn about Z lays the bar across the two legs at
        // X -1.6 and 1.6.
        Piece(swing, "Bar", Shape.Cylinder, new Vector3(0.15f, 3.4f, 0.15f), new Vector3(0f, 2.8f, 0f), frame).transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var seats = new List<ShapeRenderer>();
        for (int x = -1; x <= 1; x += 2)
        {
            // Each rope runs from height 0.9, the middle of the seat, to 2.8, the middle of the
            // bar.
            Box(swing, "Rope", new Vector3(0.04f, 1.9f, 0.04f), new Vector3(x * 0.8f - 0.25f, 1.85f, 0f), frame);
            Box(swing, "Rope", new Vector3(0.04f, 1.9f, 0.04f), new Vector3(x * 0.8f + 0.25f, 1.85f, 0f), frame);
            seats.Add(Box(swing, "Seat", new Vector3(0.7f, 0.1f, 0.4f), new Vector3(x * 0.8f, 0.9f, 0f), PlayColours[1]).GetComponent<ShapeRenderer>()!);
        }
        var swingSkin = swing.AddComponent<Swing_Textures>();
        swingSkin._Material = PlayColours;
        swingSkin.Objects_Mesh_Renderers = seats.ToArray();

        // Benches and the dog figures resting by them, dressed in the selected dog's coat.
        var benchWood = Flat(Color.Rgb(170, 116, 70));
        var benches = new List<ShapeRenderer>();
        for (int i = 0; i < 2; i++)
        {
            var bench = new GameObject("Bench", park);
            bench.transform.LocalPosition = new Vector3(9f + i * 3f, 0f, 2.5f);
            bench.transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            benches.Add(Box(bench, "Seat", new Vector3(2f, 0.12f, 0.6f), new Vector3(0f, 0.55f, 0f), benchWood).GetComponent<ShapeRenderer>()!);
            benches.Add(Box(bench, "Back", new Vector3(2f, 0.6f, 0.1f), new Vector3(0f, 0.95f, 0.3f), benchWood).GetComponent<ShapeRenderer>()!);
            for (int x = -1; x <= 1; x += 2) Box(bench, "Leg", new Vector3(0.1f, 0.55f, 0.5f), new Vector3(x * 0.85f, 0.27f, 0f), frame);
            var benchMark = bench.AddComponent<BenchTexture>();
            benchMark.Bench_Material = benchWood;
        }
        // Both dogs share this one new material, which also serves as the mark by which their coat
        // parts are found below.
        var coat = new Material("town figure coat", Color.White, CharacterColors.Textures[0]);
        var figures = new List<ShapeRenderer>();
        for (int i = 0; i < 2; i++)
        {
            var holder = new GameObject("DogFigure", park);
            holder.transform.LocalPosition = new Vector3(9.5f + i * 3.2f, 0f, 0.6f - i * 1.2f);
            holder.transform.LocalEulerAngles = new Vector3(0f, 200f + i * 40f, 0f);
            holder.transform.LocalScale = new Vector3(1.4f, 1.4f, 1.4f);
            var dog = DogModelFactory.Build(0, holder.transform, coat);
            var all = new List<ShapeRenderer>();
            dog.GetComponentsInChildren(all, includeInactive: true);
            // The comparison picks out the parts wearing the coat, so the others are left out of
            // the recolouring list. A shared Flat material would not do as a mark.
            foreach (var r in all) if (r.material == coat) figures.Add(r);
        }
        var skins = park.AddComponent<CatTexturesLogic>();
        skins.gameStats = stats;
        // One coat is made for each entry in CharacterColors.Names, in the same order, so a
        // position in this array is a colour's number.
        skins.Cat_Material = Enumerable.Range(0, CharacterColors.Names.Length).Select(CharacterColors.CreateCoat).ToArray();
        skins.Objects_Mesh_Renderers = figures.ToArray();
    }
}
