using System.Numerics;
using Raylib_cs;
using EngineMaterial = Dashhound.Engine.Rendering.Material;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// Shapes grouped by mesh and material for instanced drawing. Batches and their transform arrays are
/// kept between frames and only refilled, so a steady street allocates nothing here.
/// </summary>
internal sealed class RenderBatches
{
    /// <param name="Mirrored">Placed by a matrix that turns space inside out (a negative scale): its triangles wind the other way.</param>
    internal readonly record struct Key(int MeshKey, EngineMaterial Material, bool Transparent, bool Mirrored);

    internal sealed class Batch
    {
        public Batch(Key key, Mesh mesh) { this.key = key; this.mesh = mesh; }
        public readonly Key key;
        public readonly Mesh mesh;
        public Matrix4x4[] transforms = new Matrix4x4[16];
        public int count;
        public float nearestDistance;

        public void Add(in Matrix4x4 m)
        {
            if (count == transforms.Length) Array.Resize(ref transforms, count * 2);
            transforms[count++] = m;
        }
    }

    readonly Dictionary<Key, Batch> byKey = new();
    readonly List<Batch> all = new();

    public IReadOnlyList<Batch> All => all;
    public int InstanceCount { get; private set; }

    public void Clear()
    {
        for (int i = 0; i < all.Count; i++) all[i].count = 0;
        InstanceCount = 0;
    }

    public void Add(Key key, Mesh mesh, in Matrix4x4 raylibTransform)
    {
        if (!byKey.TryGetValue(key, out var batch))
        {
            batch = new Batch(key, mesh);
            byKey[key] = batch;
            all.Add(batch);
        }
        batch.Add(raylibTransform);
        InstanceCount++;
    }

    /// <summary>Forgets batches that stayed empty (materials of an unloaded scene), so they can be collected.</summary>
    public void DropEmpty()
    {
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].count != 0) continue;
            byKey.Remove(all[i].key);
            all.RemoveAt(i);
        }
    }
}
