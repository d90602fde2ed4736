/*
 * Builds the street pieces that stand in a cell besides trains, each as an object tree put
 * together in code. The static templates pair a name with a builder; a builder makes a tagged
 * root, draws shapes through TrackLook, then has ObstacleParts add a trigger and a clean-up
 * marker. What is drawn and what is touched are separate boxes that share only the TrackGeometry
 * constants, so a literal size changed in one does not move the other. Depth runs along z from the
 * near edge of the cell at 0, so a larger z lies further along the dog's way.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Scenes;
using static Dashhound.Game.Track.Content.TrackGeometry;

namespace Dashhound.Game.Track.Content;

/// <summary>Barricades, chests, cats and slides: the cell contents that are not trains.</summary>
public static class StreetObstacleTemplates
{
    /// <summary>
    /// The slide's remover repeats this string as a literal in its own list, as it does the large
    /// barricade's and the cat's, so a new spelling here must be copied there or a slide no longer
    /// recognises the piece.
    /// </summary>
    public const string SmallBarricadeTag = "SmallBarigade";
    public const string LargeBarricadeTag = "LargeBarigade";
    /// <summary>
    /// Unlike the barricade and cat tags, this one is not in the slide remover's list.
    /// </summary>
    public const string ChestTag = "Chest";
    public const string CatTag = "Enemyy";
    public const string LongSlideTag = "LongSlide";
    public const string TriangleSlideTag = "TriangleSlide";

    public static readonly Template SmallBarricade = new("SmallBarricade", BuildSmallBarricade);
    public static readonly Template LargeBarricade = new("LargeBarricade", BuildLargeBarricade);
    public static readonly Template Chest = new("Chest", BuildChest);
    /// <summary>
    /// The two cats differ only in object name and coat; both carry CatTag, so code that goes by
    /// tag treats them alike.
    /// </summary>
    public static readonly Template OrangeCat = new("OrangeCat", () => BuildCat("OrangeCat", TrackLook.CatOrange));
    public static readonly Template GreyCat = new("GreyCat", () => BuildCat("GreyCat", TrackLook.CatGrey));
    public static readonly Template LongSlide = new("LongSlide", () => BuildSlide(long_: true));
    public static readonly Template TriangleSlide = new("TriangleSlide", () => BuildSlide(long_: false));

    /// <summary>Hook for the kick that sends a cat flying; the cat's own behaviour is added here when it exists.</summary>
    public static Action<GameObject>? CatBehaviour = Runner.CatCollision.Attach;

    static GameObject BuildSmallBarricade()
    {
        var root = new GameObject("SmallBarricade") { tag = SmallBarricadeTag };
        // The body sits half a barricade deep, at z 0.5, so the shapes below can be centred on z 0
        // and still stand in the middle of the trigger, which spans z 0 to 1.
        var look = root.CreateChild("Body", new Vector3(0f, 0f, BarricadeDepth * 0.5f));
        TrackLook.Put(look, Shape.Box, new Vector3(BarricadeWidth - 0.4f, 0.55f, 0.25f), new Vector3(0f, 1.0f, 0f), TrackLook.Stripes);
        for (int side = -1; side <= 1; side += 2)
        {
            TrackLook.Put(look, Shape.Box, new Vector3(0.22f, 1.3f, 0.22f), new Vector3(side * 2.1f, 0.65f, 0f), TrackLook.Metal);
            TrackLook.Put(look, Shape.Box, new Vector3(0.3f, 0.1f, 1.1f), new Vector3(side * 2.1f, 0.05f, 0f), TrackLook.Metal);
            // Half of an up-pointing chevron over the bar: this one is jumped, not rolled under.
            TrackLook.Part(look, "JumpArrow", Shape.Box, new Vector3(0.95f, 0.2f, 0.12f), new Vector3(side * 0.34f, 1.95f, 0f), TrackLook.JumpArrow,
                new Vector3(0f, 0f, side * -38f));
        }
        // The centre is half the height, so the box stands on the street from y 0 to 1.4, just
        // above the bar's top edge at 1.275. The arrow, at about 1.95, is outside it and is only
        // seen.
        ObstacleParts.Trigger(root, new Vector3(BarricadeWidth, SmallBarricadeTop, BarricadeDepth), new Vector3(0f, SmallBarricadeTop * 0.5f, BarricadeDepth * 0.5f));
        ObstacleParts.PowerDetectors(root);
        ObstacleParts.CleanUpMarker(root, BarricadeDepth);
        return root;
    }

    static GameObject BuildLargeBarricade()
    {
        var root = new GameObject("LargeBarricade") { tag = LargeBarricadeTag };
        var look = root.CreateChild("Body", new Vector3(0f, 0f, BarricadeDepth * 0.5f));
        // A striped board over a gap a rolling dog fits through, and a low-clearance sign above it.
        TrackLook.Put(look, Shape.Box, new Vector3(BarricadeWidth - 0.4f, 1.5f, 0.3f), new Vector3(0f, LargeBarricadeBottom + 0.6f + 0.75f, 0f), TrackLook.Stripes);
        // Centred at y 6 and 2.2 high, the sign covers 4.9 to 7.1, above the striped board, which
        // covers 1.8 to 3.3.
        TrackLook.Put(look, Shape.Box, new Vector3(BarricadeWidth - 1.4f, 2.2f, 0.2f), new Vector3(0f, LargeBarricadeTop - 1.5f, 0f), TrackLook.Sign);
        for (int side = -1; side <= 1; side += 2)
            TrackLook.Put(look, Shape.Box, new Vector3(0.28f, LargeBarricadeTop, 0.28f), new Vector3(side * 2.2f, LargeBarricadeTop * 0.5f, 0f), TrackLook.Metal);
        // The trigger hangs instead of standing on the street: 7.5 - 1.2 gives a height of 6.3 and
        // a centre at 1.2 + 3.15 = 4.35. Its lower edge is 0.6 below the board's, so the gap that
        // counts is lower than the one drawn.
        float h = LargeBarricadeTop - LargeBarricadeBottom;
        ObstacleParts.Trigger(root, new Vector3(BarricadeWidth, h, BarricadeDepth), new Vector3(0f, LargeBarricadeBottom + h * 0.5f, BarricadeDepth * 0.5f));
        ObstacleParts.PowerDetectors(root);
        ObstacleParts.CleanUpMarker(root, BarricadeDepth);
        return root;
    }

    static GameObject BuildChest()
    {
        var root = new GameObject("Chest") { tag = ChestTag };
        var at = new Vector3(0f, 0f, PickupDepth);
        // Three alternative looks share one spot and one trigger. Their order here, wood, gold,
        // sack, is the order ChestSwitching receives in Bags.
        var looks = new GameObject[3];
        looks[0] = Look(root, "WoodenChest", at, go =>
        {
            TrackLook.Put(go, Shape.Box, new Vector3(2f, 1.2f, 1.4f), new Vector3(0f, 0.6f, 0f), TrackLook.Wood);
            TrackLook.Put(go, Shape.Cylinder, new Vector3(1.4f, 2f, 1.4f), new Vector3(0f, 1.2f, 0f), TrackLook.Wood).transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            TrackLook.Put(go, Shape.Box, new Vector3(0.35f, 0.45f, 0.1f), new Vector3(0f, 1.0f, -0.72f), TrackLook.GoldTrim);
        });
        looks[1] = Look(root, "GoldChest", at, go =>
        {
            TrackLook.Put(go, Shape.Box, new Vector3(2f, 1.5f, 1.4f), new Vector3(0f, 0.75f, 0f), TrackLook.GoldTrim);
            TrackLook.Put(go, Shape.Box, new Vector3(2.1f, 0.3f, 1.5f), new Vector3(0f, 1.5f, 0f), TrackLook.Wood);
        });
        looks[2] = Look(root, "CoinSack", at, go =>
        {
            TrackLook.Put(go, Shape.Sphere, new Vector3(1.8f, 1.6f, 1.8f), new Vector3(0f, 0.8f, 0f), TrackLook.Sack);
            TrackLook.Put(go, Shape.Cone, new Vector3(0.8f, 0.7f, 0.8f), new Vector3(0f, 1.85f, 0f), TrackLook.Sack);
            TrackLook.Put(go, Shape.Disc, new Vector3(0.8f, 0.1f, 0.8f), new Vector3(0f, 0.9f, -0.92f), TrackLook.Coin).transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        });
        root.AddComponent<ChestSwitching>().Bags = looks;
        // Adding the chest's own position puts the box around it: z 9 to 11 and y 0 to 2.2. It
        // belongs to the root, so it does not depend on which look is active.
        ObstacleParts.Trigger(root, new Vector3(2.4f, 2.2f, 2f), at + new Vector3(0f, 1.1f, 0f));
        ObstacleParts.CleanUpMarker(root, PickupDepth + 1f);
        return root;
    }

    static GameObject Look(GameObject root, string name, Vector3 at, Action<GameObject> build)
    {
        // The look is created inactive and stays so while it is filled, so a newly built chest
        // shows none of its looks until one is switched on.
        var go = new GameObject(name, root, active: false);
        go.transform.LocalPosition = at;
        build(go);
        return go;
    }

    static GameObject BuildCat(string name, Material coat)
    {
        var root = new GameObject(name) { tag = CatTag };
        var cat = root.CreateChild("Cat", new Vector3(0f, 0f, PickupDepth));
        // Sitting, facing the dog.
        TrackLook.Put(cat, Shape.Capsule, new Vector3(0.8f, 1.2f, 0.8f), new Vector3(0f, 0.6f, 0.1f), coat);
        TrackLook.Put(cat, Shape.Sphere, new Vector3(0.7f, 0.62f, 0.62f), new Vector3(0f, 1.35f, -0.1f), coat);
        for (int side = -1; side <= 1; side += 2)
        {
            TrackLook.Put(cat, Shape.Cone, new Vector3(0.22f, 0.3f, 0.18f), new Vector3(side * 0.2f, 1.75f, -0.1f), coat);
            TrackLook.Put(cat, Shape.Sphere, new Vector3(0.1f, 0.12f, 0.06f), new Vector3(side * 0.14f, 1.42f, -0.4f), TrackLook.CatDark);
        }
        TrackLook.Put(cat, Shape.Capsule, new Vector3(0.16f, 1f, 0.16f), new Vector3(0.35f, 0.45f, 0.55f), coat).transform.LocalEulerAngles = new Vector3(-35f, 0f, 0f);
        ObstacleParts.Trigger(root, new Vector3(1.6f, 1.8f, 1.6f), new Vector3(0f, 0.9f, PickupDepth));
        // The hook is read each time a cat is built, so replacing it affects only cats built
        // later, and null leaves a cat with its trigger but no added behaviour. It runs after the
        // trigger is requested, and gets the tagged root, not the drawn child.
        CatBehaviour?.Invoke(root);
        ObstacleParts.CleanUpMarker(root, PickupDepth + 1f);
        return root;
    }

    /// <summary>
    /// A playground slide across the lane: the dog runs up its ladder side and drops off the top, landing
    /// inside its cell. It clears coins, cats and obstacles dropped into it.
    /// </summary>
    static GameObject BuildSlide(bool long_)
    {
        string name = long_ ? "LongSlide" : "TriangleSlide";
        var root = new GameObject(name) { tag = long_ ? LongSlideTag : TriangleSlideTag };
        var look = root.CreateChild("Body");
        // The climb is 10 long, from z 0.5 to 10.5, and rises 1.8. Both slides share it; they
        // differ in what follows the top.
        float climb = SlideClimbEnd - RampStart;
        var colour = long_ ? TrackLook.SlideBlue : TrackLook.SlideYellow;
        TrackLook.Put(look, Shape.Wedge, new Vector3(TrainWidth, SlideHeight, climb), new Vector3(0f, SlideHeight * 0.5f, RampStart + climb * 0.5f), colour);
        // The collider repeats the drawn wedge's size and centre, so the dog's feet follow the
        // visible slope. Change the two together.
        var ramp = root.CreateChild("Climb").AddComponent<RampCollider>();
        ramp.size = new Vector3(TrainWidth, SlideHeight, climb);
        ramp.center = new Vector3(0f, SlideHeight * 0.5f, RampStart + climb * 0.5f);

        float topEnd = SlideClimbEnd;
        if (long_)
        {
            // The long slide adds a flat top from z 10.5 to 12, drawn and solid with the same box.
            // The triangle slide keeps topEnd at 10.5, so its way down starts right where the
            // climb ends.
            topEnd = LongSlideTopEnd;
            TrackLook.Put(look, Shape.Box, new Vector3(TrainWidth, SlideHeight, topEnd - SlideClimbEnd), new Vector3(0f, SlideHeight * 0.5f, (SlideClimbEnd + topEnd) * 0.5f), colour);
            ObstacleParts.Solid(root, "Top", new Vector3(TrainWidth, SlideHeight, topEnd - SlideClimbEnd), new Vector3(0f, SlideHeight * 0.5f, (SlideClimbEnd + topEnd) * 0.5f));
        }
        // The way down is drawn for the eye; the dog drops past it, so it carries no collider.
        float down = TriangleSlideEnd - topEnd;
        // Both slides end at z 20.5, so the longer top shortens the way down: 8.5 with its centre
        // at 16.25 for the long slide, 10 with its centre at 15.5 for the triangle one.
        var chute = look.CreateChild("Chute", new Vector3(0f, SlideHeight * 0.5f, topEnd + down * 0.5f));
        // A wedge rises along z, as the climb does; half a turn about y makes this one fall away
        // from the top.
        chute.transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        TrackLook.Put(chute, Shape.Wedge, new Vector3(TrainWidth, SlideHeight, down), Vector3.Zero, colour);
        for (int side = -1; side <= 1; side += 2)
            TrackLook.Put(look, Shape.Box, new Vector3(0.2f, SlideHeight + 0.8f, 0.2f), new Vector3(side * (TrainWidth * 0.5f - 0.1f), (SlideHeight + 0.8f) * 0.5f, topEnd), TrackLook.Metal);

        // The box covers the slide's full length, z 0.5 to 20.5, but is lowered by 0.6, so it
        // spans y -0.6 to 1.2 and ends below the top at 1.8.
        ObstacleParts.Trigger(root, new Vector3(TrainWidth, SlideHeight, TriangleSlideEnd - RampStart), new Vector3(0f, SlideHeight * 0.5f - 0.6f, (RampStart + TriangleSlideEnd) * 0.5f));
        root.AddComponent<slide_Hurdle_Remover>();
        ObstacleParts.CleanUpMarker(root, TriangleSlideEnd);
        return root;
    }
}
