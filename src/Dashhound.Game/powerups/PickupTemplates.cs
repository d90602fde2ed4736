/*
 * Defines the templates for the power pickups and builds their objects from simple shapes. Each
 * template pairs a tag with an icon method and runs both through Pickup, which makes the parts
 * they share: root, trigger, base, moving icon holder and removal marker. The icon method then
 * adds its pieces under the holder, in coordinates centred on it. When the dog touches the
 * trigger, PlayerCollisionDetector chooses the power by the root's tag. Rotation lists the
 * templates in the order the spawner indexes them.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Powerups.Effects;
using Dashhound.Game.Track;
using static Dashhound.Game.Powerups.Effects.EffectParts;

namespace Dashhound.Game.Powerups;

/// <summary>
/// The pickups laid ahead of the dog: a glowing icon bobbing over a glowing base, a trigger tagged for
/// the collision dispatcher, and the marker that removes the pickup once the camera has passed it.
/// The spawner places them at a height of -1.2, so the pieces stand raised inside the template.
/// </summary>
public static class PickupTemplates
{
    /// <summary>Height the spawner places pickups at; the content lifts itself back onto the street.</summary>
    public const float SpawnHeight = -1.2f;
    /// <summary>
    /// Pickup takes 1.2 off this again, so the icon's centre is 1.2 + 2.7 - 1.2 = 2.7 above the
    /// root, or 1.5 above the street once the root is placed at -1.2.
    /// </summary>
    const float IconHeight = 2.7f;

    /// <summary>
    /// Materials are made once and passed to each piece that needs them. Flame serves both the
    /// jetpack and the head start, so changing it alters both icons.
    /// </summary>
    static readonly Material BaseGlow = Glow("pickup base", Color.Rgb(255, 250, 200), 0.55f);
    static readonly Material Red = Lit("magnet red", Color.Rgb(230, 50, 50));
    static readonly Material Silver = Lit("magnet tip", Color.Rgb(225, 230, 240));
    static readonly Material Gold = Glow("coin gold", Color.Rgb(255, 210, 60));
    static readonly Material Tank = Lit("jetpack tank", Color.Rgb(120, 200, 120));
    static readonly Material Flame = Glow("jetpack flame", Color.Rgb(255, 150, 40));
    static readonly Material ShieldBlue = Lit("shield blue", Color.Rgb(70, 150, 255));
    static readonly Material ShieldRim = Glow("shield rim", Color.Rgb(160, 240, 255));
    static readonly Material Bolt = Glow("bolt", Color.Rgb(255, 235, 60));
    static readonly Material Board = Lit("board", Color.Rgb(255, 120, 40));
    static readonly Material Wheel = Lit("wheel", Color.Rgb(60, 60, 70));
    static readonly Material Rocket = Lit("rocket", Color.Rgb(240, 240, 250));
    static readonly Material RocketNose = Lit("rocket nose", Color.Rgb(230, 60, 80));

    /// <summary>
    /// The tag given to Pickup must match a case in PlayerCollisionDetector.OnTriggerEnter letter
    /// for letter, odd spellings included, or touching the pickup does nothing. Rotation reads
    /// these fields while it is initialised, and static fields initialise in textual order, so it
    /// has to stay below them or it would hold nulls.
    /// </summary>
    public static readonly Template Magnet = new("MagnetPower", () => Pickup("MagnetPower", MagnetIcon));
    public static readonly Template DoubleCoin = new("DoubleCoin", () => Pickup("DoubleCoin", DoubleCoinIcon));
    public static readonly Template Jetpack = new("JatPackPower", () => Pickup("JatPackPower", JetpackIcon));
    public static readonly Template Shield = new("shield", () => Pickup("shield", ShieldIcon));
    public static readonly Template Boost = new("BoostPower", () => Pickup("BoostPower", BoostIcon));
    public static readonly Template Skateboard = new("SkateModel", () => Pickup("SkateModel", SkateIcon));
    public static readonly Template HeadStart = new("Headstart", () => Pickup("Headstart", HeadStartIcon));

    /// <summary>
    /// A rotation for the spawner. Slots 0 and 2 are the only ones spawned while an offer is open, so
    /// they hold the two powers that cannot clash with an offer.
    /// </summary>
    public static readonly Template[] Rotation = { Magnet, Boost, DoubleCoin, Jetpack, Shield, Skateboard, HeadStart };

    /// <summary>
    /// Builds one complete pickup. The icon callback receives the holder rather than the root, so
    /// its pieces spin and bob together.
    /// </summary>
    static GameObject Pickup(string tag, Action<GameObject> icon)
    {
        var root = new GameObject(tag) { tag = tag };
        var trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(2.6f, 3f, 2.6f);
        // The centre is 1.2 + 1.3 = 2.5 above the root. With a height of 3 the box spans 1 to 4
        // locally, which is -0.2 to 2.8 once spawned, so it reaches from just under the street.
        trigger.center = new Vector3(0f, -SpawnHeight + 1.3f, 0f);

        var pad = Piece(root, "Base", Shape.Disc, new Vector3(2.2f, 0.05f, 2.2f), new Vector3(0f, -SpawnHeight + 0.05f, 0f), BaseGlow);
        var pm = Move(pad);
        pm.pulse = 0.1f;
        pm.pulseRate = 4f;

        // The motion goes on this child and not on the root, so the trigger and the base keep
        // still while the icon bobs.
        var holder = root.CreateChild("Icon", new Vector3(0f, -SpawnHeight + IconHeight - 1.2f, 0f));
        var bob = Move(holder, spin: 90f);
        bob.bobHeight = 0.3f;
        bob.bobRate = 3f;
        icon(holder);

        root.CreateChild("DestroyPowerUp").AddComponent<DestroyPowerUp>();
        return root;
    }

    /// <summary>
    /// The arms' outer edges, at 0.52 + 0.175 = 0.695, line up with the arc's half width of 0.7.
    /// The tips are slightly deeper than the arms, 0.38 against 0.35, so silver covers the red
    /// where they overlap.
    /// </summary>
    static void MagnetIcon(GameObject h)
    {
        Piece(h, "Arc", Shape.Box, new Vector3(1.4f, 0.35f, 0.35f), new Vector3(0f, -0.5f, 0f), Red);
        Piece(h, "Left", Shape.Box, new Vector3(0.35f, 1.1f, 0.35f), new Vector3(-0.52f, 0.1f, 0f), Red);
        Piece(h, "Right", Shape.Box, new Vector3(0.35f, 1.1f, 0.35f), new Vector3(0.52f, 0.1f, 0f), Red);
        Piece(h, "Tips", Shape.Box, new Vector3(1.4f, 0.25f, 0.38f), new Vector3(0f, 0.7f, 0f), Silver);
    }

    /// <summary>
    /// The coins overlap when seen from the front but sit 0.2 apart in depth. At 0.15 thick each,
    /// that leaves a gap of 0.05, so they do not cut into each other.
    /// </summary>
    static void DoubleCoinIcon(GameObject h)
    {
        Upright(Piece(h, "Coin", Shape.Disc, new Vector3(1.1f, 0.15f, 1.1f), new Vector3(-0.35f, 0f, 0.1f), Gold));
        Upright(Piece(h, "Coin", Shape.Disc, new Vector3(1.1f, 0.15f, 1.1f), new Vector3(0.35f, 0.1f, -0.1f), Gold));
    }

    static void JetpackIcon(GameObject h)
    {
        Piece(h, "Tank", Shape.Capsule, new Vector3(0.5f, 1.3f, 0.5f), new Vector3(-0.3f, 0.1f, 0f), Tank);
        Piece(h, "Tank", Shape.Capsule, new Vector3(0.5f, 1.3f, 0.5f), new Vector3(0.3f, 0.1f, 0f), Tank);
        // Half a turn about X points the cone downwards, as exhaust below the tanks.
        var f = Piece(h, "Flame", Shape.Cone, new Vector3(0.7f, 0.6f, 0.4f), new Vector3(0f, -0.85f, 0f), Flame);
        f.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
    }

    static void ShieldIcon(GameObject h)
    {
        Piece(h, "Rim", Shape.Box, new Vector3(1.3f, 1.3f, 0.2f), new Vector3(0f, 0.15f, 0f), ShieldRim);
        Piece(h, "Plate", Shape.Box, new Vector3(1.1f, 1.1f, 0.3f), new Vector3(0f, 0.15f, 0f), ShieldBlue);
        // A square turned 45 degrees makes the shield's point: its half diagonal is about 0.57, so
        // the corner reaches about -1.02, well below the plate's edge at -0.4.
        var tip = Piece(h, "Tip", Shape.Box, new Vector3(0.8f, 0.8f, 0.3f), new Vector3(0f, -0.45f, 0f), ShieldBlue);
        tip.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
    }

    /// <summary>
    /// Both bars lean by the same angle, about 26 degrees, and are shifted to opposite sides. Their
    /// inner ends overlap near the centre with a sideways step, which gives the zigzag of a bolt;
    /// unequal angles would break it.
    /// </summary>
    static void BoostIcon(GameObject h)
    {
        var upper = Piece(h, "Upper", Shape.Box, new Vector3(0.35f, 1f, 0.3f), new Vector3(0.12f, 0.4f, 0f), Bolt);
        upper.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.45f);
        var lower = Piece(h, "Lower", Shape.Box, new Vector3(0.35f, 1f, 0.3f), new Vector3(-0.12f, -0.4f, 0f), Bolt);
        lower.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.45f);
    }

    static void SkateIcon(GameObject h)
    {
        Piece(h, "Board", Shape.Box, new Vector3(1.7f, 0.14f, 0.6f), new Vector3(0f, 0f, 0f), Board);
        // A quarter turn about X lays the cylinder's length across the board. At 0.7 against the
        // board's 0.6, it sticks out 0.05 on each side.
        Piece(h, "Wheels", Shape.Cylinder, new Vector3(0.3f, 0.7f, 0.3f), new Vector3(-0.55f, -0.2f, 0f), Wheel).transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Piece(h, "Wheels", Shape.Cylinder, new Vector3(0.3f, 0.7f, 0.3f), new Vector3(0.55f, -0.2f, 0f), Wheel).transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    }

    /// <summary>
    /// The nose keeps the cone's upright pose, while the flame is the same shape turned half a turn
    /// to point down.
    /// </summary>
    static void HeadStartIcon(GameObject h)
    {
        Piece(h, "Body", Shape.Cylinder, new Vector3(0.55f, 1.1f, 0.55f), new Vector3(0f, -0.1f, 0f), Rocket);
        Piece(h, "Nose", Shape.Cone, new Vector3(0.55f, 0.5f, 0.55f), new Vector3(0f, 0.7f, 0f), RocketNose);
        var f = Piece(h, "Flame", Shape.Cone, new Vector3(0.45f, 0.5f, 0.45f), new Vector3(0f, -0.9f, 0f), Flame);
        f.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
    }

    /// <summary>
    /// A disc lies flat by default, as the pickup's base does; a quarter turn about X stands it on
    /// edge with its face forward. It replaces any rotation already set.
    /// </summary>
    static void Upright(GameObject coin) =>
        coin.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
}
