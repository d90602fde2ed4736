/*
 * Builds a character's accessory from a few primitive shapes, hung on the dog's head or body
 * transform so that it moves with that joint. Add picks the set by index and makes each shape
 * through Part, passing its size, its position in the joint's own space and a material from M. M
 * draws on the shared cache in CharacterColors, so shapes of equal colour and glow use one
 * material. Add removes nothing itself, so call it once for each freshly built model.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using static Dashhound.Game.Runner.Models.ModelParts;

namespace Dashhound.Game.Runner.Models;

/// <summary>The one accessory that tells each character apart at a glance, even from behind.</summary>
public static class Accessories
{
    /// <summary>
    /// The order must match the cases in Add, which never reads this list: entry 0 is the collar,
    /// entry 10 the top hat built by the default case.
    /// </summary>
    public static readonly string[] Names =
    {
        "collar with tag", "cap", "scarf", "sunglasses", "crown", "bandana", "backpack", "bow", "headphones", "wizard hat", "top hat",
    };

    /// <summary>
    /// The material is cached and shared, so changing it would recolour other models too. A glow
    /// above zero adds emission as a share of the colour: 0.3 gives 30 percent of it.
    /// </summary>
    static Material M(byte r, byte g, byte b, float glow = 0f) => CharacterColors.Solid(Color.Rgb(r, g, b), glow);

    /// <summary>
    /// Adds accessory <paramref name="index"/>: head pieces on <paramref name="head"/> (whose origin is the
    /// neck joint, the skull centred 0.42 above it), neck and back pieces on <paramref name="body"/>.
    /// </summary>
    public static void Add(int index, Transform head, Transform body)
    {
        // Positive Z points to the dog's front and positive Y up, so the tag at Z 1.02 hangs ahead
        // of the collar at 0.72.
        switch (index)
        {
            case 0:
                Part("Collar", body, Shape.Cylinder, new Vector3(0.62f, 0.12f, 0.62f), new Vector3(0f, 0.3f, 0.72f), M(210, 40, 50));
                Part("Tag", body, Shape.Disc, new Vector3(0.16f, 0.04f, 0.16f), new Vector3(0f, 0.12f, 1.02f), M(250, 200, 60, 0.3f));
                break;
            case 1:
                Part("Cap", head, Shape.Sphere, new Vector3(0.8f, 0.42f, 0.8f), new Vector3(0f, 0.74f, 0.08f), M(40, 110, 220));
                Part("Peak", head, Shape.Box, new Vector3(0.55f, 0.06f, 0.45f), new Vector3(0f, 0.66f, 0.55f), M(40, 110, 220));
                break;
            case 2:
                Part("Scarf", body, Shape.Cylinder, new Vector3(0.72f, 0.22f, 0.72f), new Vector3(0f, 0.3f, 0.7f), M(230, 60, 60));
                Part("ScarfEnd", body, Shape.Box, new Vector3(0.18f, 0.5f, 0.08f), new Vector3(0.22f, 0.1f, 0.98f), M(250, 240, 240));
                break;
            case 3:
                // The lenses reach Z 0.56 (0.52 plus half of 0.08) and the frame 0.55, so the
                // lenses stay just in front.
                Part("Lenses", head, Shape.Box, new Vector3(0.62f, 0.16f, 0.08f), new Vector3(0f, 0.58f, 0.52f), M(20, 20, 30));
                Part("Frame", head, Shape.Box, new Vector3(0.8f, 0.05f, 0.5f), new Vector3(0f, 0.62f, 0.3f), M(230, 60, 140));
                break;
            case 4:
                Part("Crown", head, Shape.Cylinder, new Vector3(0.48f, 0.26f, 0.48f), new Vector3(0f, 0.9f, 0.1f), M(250, 200, 50, 0.25f));
                Part("Jewel", head, Shape.Sphere, new Vector3(0.12f, 0.12f, 0.12f), new Vector3(0f, 0.92f, 0.36f), M(220, 30, 60, 0.4f));
                break;
            case 5:
                Part("Bandana", body, Shape.Cone, new Vector3(0.6f, 0.5f, 0.25f), new Vector3(0f, 0.08f, 0.9f), M(220, 50, 40));
                Part("Knot", body, Shape.Cylinder, new Vector3(0.64f, 0.12f, 0.64f), new Vector3(0f, 0.32f, 0.7f), M(220, 50, 40));
                break;
            case 6:
                Part("Backpack", body, Shape.Box, new Vector3(0.7f, 0.45f, 0.7f), new Vector3(0f, 0.6f, -0.15f), M(240, 140, 30));
                // The pack's rear face lies at Z -0.5 (-0.15 minus half of 0.7); the pocket
                // reaches -0.57 and so stands out behind it.
                Part("Pocket", body, Shape.Box, new Vector3(0.5f, 0.25f, 0.1f), new Vector3(0f, 0.52f, -0.52f), M(200, 90, 20));
                break;
            case 7:
                Part("BowLeft", head, Shape.Sphere, new Vector3(0.3f, 0.22f, 0.14f), new Vector3(-0.16f, 0.86f, 0.05f), M(250, 110, 170));
                Part("BowRight", head, Shape.Sphere, new Vector3(0.3f, 0.22f, 0.14f), new Vector3(0.16f, 0.86f, 0.05f), M(250, 110, 170));
                Part("BowKnot", head, Shape.Sphere, new Vector3(0.12f, 0.12f, 0.12f), new Vector3(0f, 0.86f, 0.05f), M(230, 70, 140));
                break;
            case 8:
                Part("Band", head, Shape.Box, new Vector3(0.95f, 0.08f, 0.14f), new Vector3(0f, 0.86f, 0f), M(40, 40, 50));
                Part("CupLeft", head, Shape.Sphere, new Vector3(0.14f, 0.32f, 0.32f), new Vector3(-0.44f, 0.45f, 0.05f), M(60, 220, 160));
                Part("CupRight", head, Shape.Sphere, new Vector3(0.14f, 0.32f, 0.32f), new Vector3(0.44f, 0.45f, 0.05f), M(60, 220, 160));
                break;
            case 9:
                Part("HatBrim", head, Shape.Disc, new Vector3(0.9f, 0.04f, 0.9f), new Vector3(0f, 0.8f, 0.05f), M(90, 50, 170));
                // Half the height of 0.7 below 1.15 is 0.8, the brim's own height, so the cone
                // rests on the brim. Change the two together.
                Part("HatCone", head, Shape.Cone, new Vector3(0.55f, 0.7f, 0.55f), new Vector3(0f, 1.15f, 0.05f), M(90, 50, 170));
                Part("HatStar", head, Shape.Sphere, new Vector3(0.12f, 0.12f, 0.12f), new Vector3(0f, 1.1f, 0.3f), M(250, 220, 80, 0.5f));
                break;
            // Index 10 lands here, and so does any index without a case, negative ones included.
            default:
                Part("HatBrim", head, Shape.Disc, new Vector3(0.82f, 0.04f, 0.82f), new Vector3(0f, 0.8f, 0.05f), M(25, 25, 30));
                Part("HatCrown", head, Shape.Cylinder, new Vector3(0.48f, 0.45f, 0.48f), new Vector3(0f, 1.02f, 0.05f), M(25, 25, 30));
                // Slightly wider than the crown, 0.5 against 0.48, so the band shows around it
                // instead of being hidden inside.
                Part("HatBand", head, Shape.Cylinder, new Vector3(0.5f, 0.08f, 0.5f), new Vector3(0f, 0.86f, 0.05f), M(200, 40, 40));
                break;
        }
    }
}
