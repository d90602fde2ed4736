/*
 * Stacks a tapering tower on the paving and sets a separate rotor in front of it. Axle, hub and
 * sail arms are children of the rotor, so the one rotation component there turns them together and
 * leaves the tower still. The clean-up marker hangs from the root, outside the turning part.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Track.Content;
using static Dashhound.Game.Runner.Models.ModelParts;
using static Dashhound.Game.Runner.Models.CharacterColors;

namespace Dashhound.Game.Runner.Movers;

/// <summary>
/// A striped garden windmill behind the right-hand trees, its four sails turning towards the street and
/// clear above the tree tops.
/// </summary>
public static class Windmill
{
    public const float TowerX = TrackGeometry.RoadRight + 3.6f;
    /// <summary>
    /// Counted from the road, while heights inside the mill count from the paving; the rotor
    /// therefore sits at 10 - 0.3 = 9.7 within the mill.
    /// </summary>
    public const float HubHeight = 10f;
    /// <summary>
    /// Equal to the tower's distance from RoadRight, so a level spar ends at the road's edge; a
    /// longer one would reach over the road.
    /// </summary>
    public const float SailLength = 3.6f;
    /// <summary>Degrees per physics step: a brisk turn of 150 degrees a second.</summary>
    public const float TurnPerStep = 3f;

    static readonly Material Tower = Solid(Color.Rgb(250, 246, 236));
    static readonly Material Stripe = Solid(Color.Rgb(220, 70, 64));
    static readonly Material Roof = Solid(Color.Rgb(70, 120, 200));
    static readonly Material Wood = Solid(Color.Rgb(150, 104, 64));
    static readonly Material Sail = Solid(Color.Rgb(255, 240, 200));

    public static readonly Template Template = new("Windmill", Build);

    static GameObject Build()
    {
        var root = new GameObject("Windmill");
        var mill = RoadsideMovers.OnPavement(root, "Mill", TowerX);
        var t = mill.transform;
        for (int i = 0; i < 4; i++)
        {
            // Tiers stack without gaps, each narrower than the one below: widths 2.1, 1.8, 1.5 and
            // 1.2, ending at 8.8, where the cap begins.
            float y = i * 2.2f, w = 2.1f - i * 0.3f;
            Part("Tier", t, Shape.Cylinder, new Vector3(w, 2.2f, w), new Vector3(0f, y + 1.1f, 0f), i % 2 == 0 ? Tower : Stripe);
        }
        Part("Door", t, Shape.Box, new Vector3(0.7f, 1.2f, 0.1f), new Vector3(0f, 0.6f, -1.02f), Wood);
        Part("Cap", t, Shape.Cone, new Vector3(1.9f, 1.6f, 1.9f), new Vector3(0f, 9.6f, 0f), Roof);

        // The rotor turns about its own Z, the axis that points down the street at the dog.
        var rotor = mill.CreateChild("Rotor", new Vector3(0f, HubHeight - RoadsideMovers.PavementTop, -1.1f));
        TurnedPart("Axle", rotor.transform, Shape.Cylinder, new Vector3(0.3f, 0.8f, 0.3f), new Vector3(0f, 0f, 0.3f), new Vector3(90f, 0f, 0f), Wood);
        Part("Hub", rotor.transform, Shape.Sphere, new Vector3(0.55f, 0.55f, 0.55f), Vector3.Zero, Stripe);
        for (int i = 0; i < 4; i++)
        {
            var arm = rotor.CreateChild("SailArm");
            arm.transform.LocalEulerAngles = new Vector3(0f, 0f, i * 90f);
            Part("Spar", arm.transform, Shape.Box, new Vector3(0.16f, SailLength, 0.1f), new Vector3(0f, SailLength * 0.5f, 0f), Wood);
            // Lies to one side of its spar, from 0.05 to 0.95 across, and starts 0.81 out, clear
            // of the hub.
            Part("Sail", arm.transform, Shape.Box, new Vector3(0.9f, SailLength * 0.75f, 0.05f), new Vector3(0.5f, SailLength * 0.6f, 0.02f), Sail);
        }
        var spin = rotor.AddComponent<RotationScript>();
        spin.rotate = true;
        spin.speed = TurnPerStep;
        RoadsideMovers.CleanUpBehindCamera(root);
        return root;
    }
}
