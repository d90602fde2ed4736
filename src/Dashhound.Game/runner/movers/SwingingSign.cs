/*
 * Builds a fixed stand on the paving and, as its child, a board that carries its own frame, bone
 * and cords. The sway component sits on the board, so those parts move with it while post and arm
 * stay still. Heights inside the stand count from the paving, not from the root.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Track.Content;
using static Dashhound.Game.Runner.Models.ModelParts;
using static Dashhound.Game.Runner.Models.CharacterColors;

namespace Dashhound.Game.Runner.Movers;

/// <summary>
/// A pet shop's hanging sign, a bone on a red board, on an arm out over the right-hand lane. The board
/// sways to and fro on its cords, high enough that a dog on a train roof runs under it.
/// </summary>
public static class SwingingSign
{
    public const float PostX = TrackGeometry.RoadRight + 0.5f;
    /// <summary>
    /// Measured from the paving. The board's middle hangs at 8.6 - 1.6 = 7 and its lower edge at 7
    /// - 0.75 = 6.25, so a lower arm or a longer drop cuts the headroom below.
    /// </summary>
    public const float ArmHeight = 8.6f;
    public const float BoardDrop = 1.6f, BoardHeight = 1.5f;

    static readonly Material Post = Solid(Color.Rgb(60, 66, 80));
    static readonly Material Board = Solid(Color.Rgb(214, 56, 60));
    static readonly Material Trim = Solid(Color.Rgb(255, 214, 80));
    static readonly Material Bone = Solid(Color.Rgb(255, 248, 232));
    static readonly Material Cord = Solid(Color.Rgb(90, 80, 70));

    public static readonly Template Template = new("SwingingSign", Build);

    static GameObject Build()
    {
        var root = new GameObject("SwingingSign");
        var stand = RoadsideMovers.OnPavement(root, "SignPost", PostX);
        Part("Pole", stand.transform, Shape.Cylinder, new Vector3(0.3f, ArmHeight + 0.4f, 0.3f), new Vector3(0f, (ArmHeight + 0.4f) * 0.5f, 0f), Post);
        Part("Foot", stand.transform, Shape.Cylinder, new Vector3(0.7f, 0.2f, 0.7f), new Vector3(0f, 0.1f, 0f), Post);
        // Reaches from 0.1 right of the post to 3.1 left of it, enough to cover the board, which
        // spans 0.7 to 2.9.
        Part("Arm", stand.transform, Shape.Box, new Vector3(3.2f, 0.18f, 0.18f), new Vector3(-1.5f, ArmHeight, 0f), Post);
        Part("Finial", stand.transform, Shape.Sphere, new Vector3(0.36f, 0.36f, 0.36f), new Vector3(0f, ArmHeight + 0.55f, 0f), Trim);

        var board = stand.CreateChild("Board", new Vector3(-1.8f, ArmHeight - BoardDrop, 0f));
        Part("Face", board.transform, Shape.Box, new Vector3(2.2f, BoardHeight, 0.16f), Vector3.Zero, Board);
        Part("Frame", board.transform, Shape.Box, new Vector3(2.36f, BoardHeight + 0.16f, 0.1f), new Vector3(0f, 0f, 0.05f), Trim);
        // The bone faces the street, on the side the dog sees.
        Part("Shaft", board.transform, Shape.Box, new Vector3(1.1f, 0.26f, 0.06f), new Vector3(0f, 0f, -0.1f), Bone);
        for (int side = -1; side <= 1; side += 2)
            for (int end = -1; end <= 1; end += 2)
                Part("Knob", board.transform, Shape.Sphere, new Vector3(0.34f, 0.34f, 0.08f), new Vector3(side * 0.6f, end * 0.15f, -0.1f), Bone);
        // Each cord runs from the board's top edge at 0.75 up to the arm's middle at 1.6: 0.85
        // long, centred at 1.175. BoardDrop must stay above half of BoardHeight, or the length
        // turns negative.
        for (int side = -1; side <= 1; side += 2)
            Part("Cord", board.transform, Shape.Cylinder, new Vector3(0.05f, BoardDrop - BoardHeight * 0.5f, 0.05f),
                new Vector3(side * 0.8f, BoardHeight * 0.5f + (BoardDrop - BoardHeight * 0.5f) * 0.5f, 0f), Cord);

        var sway = board.AddComponent<TranslationScript>();
        sway.translate = true;
        sway.speed = 3f;
        sway.distance = 0.45f;
        sway.angle = 12f;
        RoadsideMovers.CleanUpBehindCamera(root);
        return root;
    }
}
