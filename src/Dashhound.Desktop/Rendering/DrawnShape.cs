using System.Numerics;
using Dashhound.Engine.Rendering;
using Raylib_cs;
using EngineColor = Dashhound.Engine.Rendering.Color;
using EngineMaterial = Dashhound.Engine.Rendering.Material;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// One shape of a drawn frame as a plain program would need it: the unit shape's Raylib-space matrix
/// (size, position and the mirror applied; before any fitting of the renderer's own meshes), its tint,
/// material and texture. Kept only for benchmarks that replay a frame.
/// </summary>
internal readonly record struct DrawnShape(Shape Shape, Vector3 Size, Matrix4x4 Model, EngineColor Tint, EngineMaterial Material,
    bool Transparent, bool Mirrored, Texture2D Texture);
