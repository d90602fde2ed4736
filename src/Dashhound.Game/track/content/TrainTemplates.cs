/*
 * Builds the train cars that fill a whole cell: two straight ones that differ in colour, and one
 * with a ramp for a nose. Each builder draws the body first, then adds the invisible parts: a
 * trigger, the solid roof from Roof, the two walls from Sides, power detectors and a clean-up
 * marker at the cell's far edge. Heights are stacked so that these parts do not get in each
 * other's way: triggers end at 4.2, the roof slab fills 4.5 to 5, and the dog runs on top of it.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Rendering;
using static Dashhound.Game.Track.Content.TrackGeometry;

namespace Dashhound.Game.Track.Content;

/// <summary>
/// Train cars, one per cell: a crash trigger across the nose, side walls that bounce a dog back into its
/// lane, and a solid roof to run along. The slanted train's nose is a ramp up to that roof.
/// </summary>
public static class TrainTemplates
{
    /// <summary>
    /// The slide's remover lists this same string as a literal, so the two must stay equal.
    /// </summary>
    public const string TrainTag = "Train";
    public const string SideTag = "Side Collider";

    public static readonly Template Red = new("RedTrain", () => Car("RedTrain", TrackLook.TrainRed, TrackLook.TrainRoofRed));
    public static readonly Template Green = new("GreenTrain", () => Car("GreenTrain", TrackLook.TrainGreen, TrackLook.TrainRoofGreen));
    public static readonly Template Slant = new("SlantTrain", BuildSlant);

    static GameObject Car(string name, Material body, Material roof)
    {
        var root = new GameObject(name) { tag = TrainTag };
        var look = root.CreateChild("Body");
        // Works out to 0.4 + 12.1 = 12.5, the middle of the 25 long cell, so the drawn car leaves
        // 0.4 free at either end.
        float mid = TrainFrontStart + CarLength * 0.5f;
        float bodyBottom = 0.7f;
        TrackLook.Put(look, Shape.Box, new Vector3(TrainWidth, RoofTop - 0.3f - bodyBottom, CarLength),
            new Vector3(0f, (bodyBottom + RoofTop - 0.3f) * 0.5f, mid), body);
        // The roof strip fills y 4.7 to 5, exactly between the body's top edge and RoofTop, so the
        // drawn surface agrees with the solid one.
        TrackLook.Put(look, Shape.Box, new Vector3(TrainWidth - 0.3f, 0.3f, CarLength - 0.4f), new Vector3(0f, RoofTop - 0.15f, mid), roof);
        TrackLook.Put(look, Shape.Box, new Vector3(TrainWidth - 1f, bodyBottom, CarLength - 4f), new Vector3(0f, bodyBottom * 0.5f, mid), TrackLook.Undercarriage);
        // Headlamps on the nose, the side a dog sees coming.
        TrackLook.Put(look, Shape.Box, new Vector3(TrainWidth - 1.2f, 0.35f, 0.1f), new Vector3(0f, 1.4f, TrainFrontStart - 0.05f), TrackLook.Lamp);

        ObstacleParts.Trigger(root, new Vector3(TrainWidth, TrainTriggerTop, TrainFrontDepth),
            new Vector3(0f, TrainTriggerTop * 0.5f, TrainFrontStart + TrainFrontDepth * 0.5f));
        // The solid roof runs the full cell although the drawn car is shorter, so cars in
        // neighbouring cells join into one unbroken surface over the visible 0.8 gap.
        Roof(root, 0f, CellLength);
        Sides(root);
        ObstacleParts.PowerDetectors(root);
        ObstacleParts.CleanUpMarker(root, CellLength);
        return root;
    }

    static GameObject BuildSlant()
    {
        var root = new GameObject("SlantTrain") { tag = TrainTag };
        var look = root.CreateChild("Body");
        float rampLength = RampEnd - RampStart;
        TrackLook.Put(look, Shape.Wedge, new Vector3(TrainWidth, RoofTop, rampLength), new Vector3(0f, RoofTop * 0.5f, RampStart + rampLength * 0.5f), TrackLook.TrainRoofRed,
            Color.Rgb(250, 200, 70));
        // What remains of the car behind the ramp: 0.4 + 24.2 - 12.5 = 12.1, so it ends at z 24.6
        // like a straight car.
        float tail = TrainFrontStart + CarLength - RampEnd;
        TrackLook.Put(look, Shape.Box, new Vector3(TrainWidth, RoofTop - 0.7f, tail), new Vector3(0f, 0.7f + (RoofTop - 0.7f) * 0.5f, RampEnd + tail * 0.5f), TrackLook.TrainRed);
        TrackLook.Put(look, Shape.Box, new Vector3(TrainWidth - 1f, 0.7f, tail), new Vector3(0f, 0.35f, RampEnd + tail * 0.5f), TrackLook.Undercarriage);

        // Same box as the drawn wedge, z 0.5 to 12.5 and 5 high. Its top has to meet the roof
        // slab, which starts at RampEnd, or the dog would find a step or a gap there.
        var ramp = root.CreateChild("Ramp").AddComponent<RampCollider>();
        ramp.size = new Vector3(TrainWidth, RoofTop, rampLength);
        ramp.center = new Vector3(0f, RoofTop * 0.5f, RampStart + rampLength * 0.5f);
        Roof(root, RampEnd, CellLength);
        // Nothing to crash into at the foot of the ramp; the trigger sits under the flat roof, out of a climbing dog's way.
        ObstacleParts.Trigger(root, new Vector3(TrainWidth, TrainTriggerTop, CellLength - RampEnd - 0.5f),
            new Vector3(0f, TrainTriggerTop * 0.5f, (RampEnd + CellLength - 0.5f) * 0.5f));
        Sides(root);
        ObstacleParts.PowerDetectors(root);
        ObstacleParts.CleanUpMarker(root, CellLength);
        return root;
    }

    /// <summary>
    /// The slab hangs down from RoofTop, so a change of thickness moves its underside and leaves
    /// the running height at 5.
    /// </summary>
    static void Roof(GameObject root, float from, float to) =>
        ObstacleParts.Solid(root, "Roof", new Vector3(TrainWidth, RoofThickness, to - from),
            new Vector3(0f, RoofTop - RoofThickness * 0.5f, (from + to) * 0.5f));

    static void Sides(GameObject root)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // The walls are children with a tag of their own, so a touch from the side can be told
            // from one on the root, which is tagged as a train.
            var wall = root.CreateChild(side < 0 ? "LeftSide" : "RightSide");
            wall.tag = SideTag;
            var box = wall.AddComponent<BoxCollider>();
            box.isTrigger = true;
            // From z 2 to 24, a wall starts 0.6 behind the end of a straight car's nose trigger at
            // 1.4, so a dog running straight into the nose meets that trigger first.
            box.size = new Vector3(0.4f, TrainTriggerTop, SideTriggerEnd - SideTriggerStart);
            // Moving in by half the wall's thickness puts it at x 1.9 to 2.3, flush with the
            // train's side and not sticking out into the next lane.
            box.center = new Vector3(side * (TrainWidth * 0.5f - 0.2f), TrainTriggerTop * 0.5f, (SideTriggerStart + SideTriggerEnd) * 0.5f);
        }
    }
}
