using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using static Dashhound.Game.Town.TownPieces;

namespace Dashhound.Game.Town;

/// <summary>
/// The plot the house-panel screen looks at: a lawn with a path to the door, a pavement in front,
/// neighbours' hedges and trees on either side, and the six houses (one shown at a time) in the middle.
/// It stands away from the town map, so the two screens never see each other.
/// </summary>
public static class HouseStage
{
    public static readonly Vector3 Origin = new(400f, 0f, 0f);
    /// <summary>The plot seen whole, the house in the middle of the screen.</summary>
    public static readonly (Vector3 Position, Vector3 Target) View = (Origin + new Vector3(0f, 9f, -20f), Origin + new Vector3(0f, 1f, -1f));
    /// <summary>While the building panels cover the lower screen: from higher up, the plot in the upper half.</summary>
    public static readonly (Vector3 Position, Vector3 Target) DressingView = (Origin + new Vector3(0f, 16f, -26f), Origin + new Vector3(0f, 0f, -9f));
    public static Vector3 CameraPosition => View.Position;
    public static Vector3 CameraTarget => View.Target;

    static readonly Color[] Walls = { Color.Rgb(236, 200, 170), Color.Rgb(200, 220, 236), Color.Rgb(240, 226, 180), Color.Rgb(220, 200, 226) };

    public static GameObject Build(Gameplay_Controller shop)
    {
        var stage = new GameObject("HouseStage");
        stage.transform.Position = Origin;
        Piece(stage, "Lawn", Shape.Plane, new Vector3(60f, 1f, 60f), new Vector3(0f, -0.01f, 8f), Flat(Color.Rgb(118, 176, 82)));
        Box(stage, "Plot", new Vector3(9.2f, 0.06f, 8.6f), new Vector3(0f, 0.02f, -0.4f), Flat(Color.Rgb(130, 188, 90)));
        Box(stage, "Path", new Vector3(1.4f, 0.08f, 2.6f), new Vector3(0f, 0.03f, -3.1f), Flat(Color.Rgb(222, 208, 184)));
        Box(stage, "Pavement", new Vector3(60f, 0.14f, 2.4f), new Vector3(0f, 0.07f, -5.6f), Flat(Color.Rgb(210, 200, 186)));
        Box(stage, "Kerb", new Vector3(60f, 0.2f, 0.3f), new Vector3(0f, 0.1f, -6.9f), Flat(Color.Rgb(180, 172, 160)));
        Box(stage, "Road", new Vector3(60f, 0.04f, 8f), new Vector3(0f, 0.02f, -11f), Flat(Color.Rgb(82, 84, 94)));
        for (int side = -1; side <= 1; side += 2)
        {
            Box(stage, "Hedge", new Vector3(0.8f, 1.2f, 8f), new Vector3(side * 5.4f, 0.6f, -0.4f), Flat(Color.Rgb(70, 140, 62)));
            for (int i = 0; i < 3; i++)
            {
                var tree = new GameObject("Tree", stage);
                tree.transform.LocalPosition = new Vector3(side * (8f + i * 3.2f), 0f, 2f + i * 2.5f);
                Piece(tree, "Trunk", Shape.Cylinder, new Vector3(0.35f, 1.8f, 0.35f), new Vector3(0f, 0.9f, 0f), Flat(Color.Rgb(112, 78, 54)));
                Piece(tree, "Crown", Shape.Sphere, new Vector3(2.4f, 2.6f, 2.4f), new Vector3(0f, 2.8f, 0f), Flat(i % 2 == 0 ? Color.Rgb(84, 150, 72) : Color.Rgb(104, 170, 80)));
            }
            var neighbour = Box(stage, "Neighbour", new Vector3(6f, 4f, 5f), new Vector3(side * 12f, 2f, 7f), Flat(side < 0 ? Color.Rgb(236, 200, 170) : Color.Rgb(200, 220, 236)));
            Gable(neighbour, "Roof", 6.4f, 5.4f, 1.6f, new Vector3(0f, 2f, 0f), Flat(Color.Rgb(130, 80, 70)));
        }
        // Behind the plot: a back fence, a row of trees and the roofs of the next street fill the top of the view.
        Box(stage, "BackFence", new Vector3(11f, 1f, 0.15f), new Vector3(0f, 0.5f, 4.2f), Flat(Color.Rgb(236, 230, 216)));
        for (int i = 0; i < 7; i++)
        {
            var tree = new GameObject("BackTree", stage);
            tree.transform.LocalPosition = new Vector3(-9f + i * 3f, 0f, 7f + (i % 2) * 1.5f);
            float size = 2.6f + (i % 3) * 0.5f;
            Piece(tree, "Trunk", Shape.Cylinder, new Vector3(0.4f, 2.2f, 0.4f), new Vector3(0f, 1.1f, 0f), Flat(Color.Rgb(112, 78, 54)));
            Piece(tree, "Crown", Shape.Sphere, new Vector3(size, size * 1.1f, size), new Vector3(0f, 2.2f + size * 0.4f, 0f), Flat(i % 2 == 0 ? Color.Rgb(84, 150, 72) : Color.Rgb(110, 172, 84)));
        }
        for (int i = 0; i < 4; i++)
        {
            var back = Box(stage, "NextStreet", new Vector3(6f, 5f + i % 2 * 2f, 5f), new Vector3(-11f + i * 7.5f, 2.5f + i % 2, 15f), Flat(Walls[i]));
            Gable(back, "Roof", 6.4f, 5.4f, 1.8f, new Vector3(0f, 2.5f + i % 2, 0f), Flat(Color.Rgb(140, 84, 70)));
        }

        shop.Houses = new GameObject[TownBalance.HouseCount];
        for (int h = 0; h < shop.Houses.Length; h++) shop.Houses[h] = HouseModels.Build(stage, h);
        var point = new GameObject("SmokePoint", stage);
        point.transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        shop.House_Particle_Point = point.transform;
        shop.House_Smoke = SmokePuff.Template("HouseSmoke", 5f);
        return stage;
    }
}
