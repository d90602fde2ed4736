using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Engine.Rendering;

public enum Shape : byte { Box, Cylinder, Sphere, Plane, Capsule, Cone, Wedge, Disc }

/// <summary>
/// Draws one primitive shape at the object's transform. <see cref="size"/> is the shape's extent in local
/// units before the transform's scale (box edges; cylinder and cone: diameter, height, diameter;
/// plane: width, ignored, depth; wedge: a box whose top slopes up from -Z to +Z).
/// </summary>
public sealed class ShapeRenderer : Behaviour
{
    public Shape shape = Shape.Box;
    public Vector3 size = Vector3.One;
    public Vector3 center;
    public Material material = DefaultMaterial;
    /// <summary>Per-renderer tint on top of the material colour.</summary>
    public Color tint = Color.White;

    public static readonly Material DefaultMaterial = new("default", Color.White);

    internal int registrySlot = -1;

    protected internal override void OnEnable() => World.Rendering.Add(this);
    protected internal override void OnDisable() => World.Rendering.Remove(this);

    /// <summary>World transform of the unit shape: scale by size, move to centre, then the object's transform.</summary>
    public Matrix4x4 WorldMatrix() =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center) * transform.LocalToWorldMatrix();
}
