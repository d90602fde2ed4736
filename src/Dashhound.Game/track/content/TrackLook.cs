/*
 * Holds the materials that the street's builders draw with, and attaches single shapes to their
 * objects. A builder picks a material and calls Put for a shape that follows its object's own
 * axes, or Part for one that needs a turn; Part makes a child object and then relies on Put.
 * Neither adds a collider, so whatever is drawn here can be touched only if the builder adds a
 * collider of its own.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Track.Content;

/// <summary>Shared materials of the street and a helper that puts one shape on an object.</summary>
public static class TrackLook
{
    /// <summary>
    /// Materials with a texture and plain white take their colours from the texture; those without
    /// one are a single flat colour.
    /// </summary>
    public static readonly Material Road = new("road", Color.White, TrackTextures.Road);
    public static readonly Material Rail = new("rail", Color.Rgb(170, 168, 160));
    public static readonly Material Paving = new("paving", Color.White, TrackTextures.Paving);
    public static readonly Material Kerb = new("kerb", Color.Rgb(200, 196, 188));
    public static readonly Material Grass = new("grass", Color.Rgb(132, 180, 92));
    public static readonly Material Brick = new("brick wall", Color.White, TrackTextures.Brick);
    public static readonly Material Plaster = new("plaster wall", Color.White, TrackTextures.Plaster);
    /// <summary>
    /// The texture leaves the wall white so that a house can be coloured through the tint argument
    /// of Put, without a material for each colour.
    /// </summary>
    public static readonly Material Windows = new("house front", Color.White, TrackTextures.HouseWindows);
    public static readonly Material RoofTiles = new("roof", Color.Rgb(178, 82, 62));
    public static readonly Material RoofSlate = new("slate roof", Color.Rgb(92, 102, 122));
    public static readonly Material Trunk = new("trunk", Color.Rgb(124, 88, 58));
    public static readonly Material Leaves = new("leaves", Color.Rgb(86, 160, 76));
    public static readonly Material LeavesAutumn = new("autumn leaves", Color.Rgb(222, 150, 64));
    public static readonly Material Metal = new("metal", Color.Rgb(70, 76, 86));
    public static readonly Material Lamp = new("lamp", Color.Rgb(255, 236, 170)) { emission = Color.Rgb(120, 100, 40) };
    public static readonly Material Hedge = new("hedge", Color.Rgb(70, 138, 70));

    /// <summary>
    /// Red and green trains share one texture whose wall is white; the material colour alone tells
    /// them apart, so a change to the drawing shows on both.
    /// </summary>
    public static readonly Material TrainRed = new("train red", Color.Rgb(214, 62, 52), TrackTextures.TrainSide);
    public static readonly Material TrainGreen = new("train green", Color.Rgb(62, 160, 92), TrackTextures.TrainSide);
    public static readonly Material TrainRoofRed = new("train roof red", Color.Rgb(170, 52, 46));
    public static readonly Material TrainRoofGreen = new("train roof green", Color.Rgb(48, 124, 74));
    public static readonly Material Undercarriage = new("undercarriage", Color.Rgb(52, 52, 58));
    public static readonly Material Stripes = new("barricade stripes", Color.White, TrackTextures.Stripes);
    // Nothing that stops the dog shares the coins' gold: at speed, colour is what tells them apart.
    public static readonly Material Sign = new("warning sign", Color.Rgb(245, 118, 40));
    /// <summary>The arrow over a low barricade that says "over it".</summary>
    public static readonly Material JumpArrow = new("jump arrow", Color.Rgb(255, 255, 255)) { emission = Color.Rgb(150, 150, 150) };
    public static readonly Material Wood = new("chest wood", Color.White, TrackTextures.Planks);
    public static readonly Material GoldTrim = new("gold trim", Color.Rgb(250, 196, 60)) { emission = Color.Rgb(70, 50, 0) };
    public static readonly Material Sack = new("sack", Color.Rgb(196, 160, 110));
    public static readonly Material CatOrange = new("cat orange", Color.Rgb(236, 146, 60));
    public static readonly Material CatGrey = new("cat grey", Color.Rgb(140, 140, 150));
    public static readonly Material CatDark = new("cat dark", Color.Rgb(40, 36, 40));
    public static readonly Material SlideBlue = new("slide blue", Color.Rgb(70, 150, 230));
    /// <summary>
    /// The colour is violet, as the material's own name says, whatever the field is called. The
    /// triangle slide wears it.
    /// </summary>
    public static readonly Material SlideYellow = new("slide violet", Color.Rgb(156, 98, 214));
    public static readonly Material Coin = new("coin", Color.Rgb(255, 204, 40)) { emission = Color.Rgb(90, 64, 0) };

    /// <summary>
    /// The renderer is added to the parent itself, so repeated calls stack several shapes on one
    /// object, set apart only by center. They share that object's transform: moving or turning it
    /// carries them all.
    /// </summary>
    public static ShapeRenderer Put(GameObject parent, Shape shape, Vector3 size, Vector3 center, Material material, Color? tint = null)
    {
        var r = parent.AddComponent<ShapeRenderer>();
        r.shape = shape;
        r.size = size;
        r.center = center;
        r.material = material;
        // Without a tint the renderer keeps its own default; nothing is written over it.
        if (tint is { } t) r.tint = t;
        return r;
    }

    /// <summary>A child object holding one shape; for shapes that need their own turn.</summary>
    public static ShapeRenderer Part(GameObject parent, string name, Shape shape, Vector3 size, Vector3 position, Material material, Vector3? euler = null)
    {
        // The offset goes into the child's transform and the shape is centred on zero, so a turn
        // spins the shape about its own middle. With the offset in center instead, the same turn
        // would swing it around the child's origin: an arrow half at x 0.34, y 1.95 would leave
        // its place over the bar.
        var go = parent.CreateChild(name, position);
        if (euler is { } e) go.transform.LocalEulerAngles = e;
        return Put(go, shape, size, Vector3.Zero, material);
    }
}
