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
        public Key key { get; private set; }
        public Mesh mesh { get; private set; }

        /// <summary>A spare made ready for a new key, keeping its arrays.</summary>
        public Batch Reuse(Key newKey, Mesh newMesh)
        {
            key = newKey;
            mesh = newMesh;
            count = 0;
            expected = 0;
            return this;
        }
        public Matrix4x4[] transforms = new Matrix4x4[16];
        /// <summary>Each instance's distance from the eye, squared, for drawing near ones first.</summary>
        public float[] depths = new float[16];
        public int count;
        /// <summary>Where this frame's matrices start in the instance stream.</summary>
        public int first;
        public float nearestDistance;
        /// <summary>The last fill that put anything in this batch.</summary>
        public int lastFilled;
        /// <summary>Shapes counted for this batch while warming it ahead of need.</summary>
        public int expected;

        /// <summary>Room for at least <paramref name="n"/> shapes, so a street that shows them all at once does not grow the arrays then.</summary>
        public void Reserve(int n)
        {
            if (n <= transforms.Length) return;
            int size = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)n);
            Array.Resize(ref transforms, size);
            Array.Resize(ref depths, size);
        }

        public void Add(in Matrix4x4 m, float depth)
        {
            if (count == transforms.Length)
            {
                Array.Resize(ref transforms, count * 2);
                Array.Resize(ref depths, count * 2);
            }
            if (count == 0 || depth < nearestDistance) nearestDistance = depth;
            depths[count] = depth;
            transforms[count++] = m;
        }
    }

    static bool IsGround(Batch b) => b.key.MeshKey == (int)Dashhound.Engine.Rendering.Shape.Plane;

    /// <summary>
    /// Near solid batches first, so the depth test spares the pixels of what they hide; see-through ones
    /// far first, so each blends over what lies behind it.
    /// </summary>
    sealed class NearestFirst : IComparer<Batch>
    {
        public static readonly NearestFirst Instance = new();
        public int Compare(Batch? a, Batch? b) => (a!.count == 0, b!.count == 0) switch
        {
            (true, true) => 0,
            (true, false) => 1,
            (false, true) => -1,
            _ when a.key.Transparent != b.key.Transparent => a.key.Transparent ? 1 : -1,
            _ when a.key.Transparent => b.nearestDistance.CompareTo(a.nearestDistance),
            // Flat ground lies under everything standing on it: drawn last of the solid shapes, it is
            // shaded only where nothing covers it (the grass under a whole street segment was shaded twice).
            _ when IsGround(a) != IsGround(b) => IsGround(a) ? 1 : -1,
            _ => a.nearestDistance.CompareTo(b.nearestDistance),
        };
    }

    readonly Dictionary<Key, Batch> byKey;
    readonly List<Batch> all;
    // Batches made ahead, handed out to shapes of a look first seen mid-run (the chaser's first appearance, another dog).
    readonly Stack<Batch> spares = new();

    /// <param name="room">Batches the tables hold without growing.</param>
    public RenderBatches(int room = 64)
    {
        byKey = new Dictionary<Key, Batch>(room);
        all = new List<Batch>(room);
    }

    /// <summary>Makes spare batches until there are <paramref name="n"/>.</summary>
    public void StockSpares(int n)
    {
        while (spares.Count < n) spares.Push(new Batch(default, default));
    }

    public int Spares => spares.Count;

    int fill;

    public IReadOnlyList<Batch> All => all;
    public int InstanceCount { get; private set; }

    /// <summary>Starts a new fill: every batch empties, keeping its array.</summary>
    public void Clear()
    {
        for (int i = 0; i < all.Count; i++) all[i].count = 0;
        InstanceCount = 0;
        fill++;
    }

    /// <param name="depth">How far the shape is from the eye (any measure that orders them).</param>
    public void Add(Key key, Mesh mesh, in Matrix4x4 raylibTransform, float depth)
    {
        var batch = Ensure(key, mesh);
        batch.Add(raylibTransform, depth);
        batch.lastFilled = fill;
        InstanceCount++;
    }

    /// <summary>The batch for <paramref name="key"/>, made now if there is none (also ahead of need, empty).</summary>
    public Batch Ensure(Key key, Mesh mesh)
    {
        if (!byKey.TryGetValue(key, out var batch))
        {
            batch = spares.Count > 0 ? spares.Pop().Reuse(key, mesh) : new Batch(key, mesh);
            byKey[key] = batch;
            all.Add(batch);
        }
        return batch;
    }

    /// <summary>
    /// Orders the solid shapes front to back, batches by their nearest shape and shapes within each batch:
    /// the software rasteriser skips shading a pixel already covered by something nearer, so the street,
    /// which lies behind everything, costs only what shows of it.
    /// </summary>
    public void SortNearestFirst()
    {
        // An insertion sort: the order changes little from frame to frame, so it is nearly linear, and
        // unlike List.Sort with a comparer it makes no delegate each frame.
        var order = NearestFirst.Instance;
        for (int i = 1; i < all.Count; i++)
        {
            var b = all[i];
            int j = i - 1;
            while (j >= 0 && order.Compare(all[j], b) > 0) { all[j + 1] = all[j]; j--; }
            all[j + 1] = b;
        }
        for (int i = 0; i < all.Count; i++)
        {
            var b = all[i];
            if (b.count > 1 && !b.key.Transparent) Array.Sort(b.depths, b.transforms, 0, b.count);
        }
    }

    /// <summary>
    /// Forgets batches that stayed empty for the last <paramref name="fills"/> fills (materials of an unloaded
    /// scene), so they can be collected; one that was only briefly empty (a sparkle between two coins) is kept
    /// rather than built again a moment later.
    /// </summary>
    public void DropEmpty(int fills)
    {
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].count != 0 || fill - all[i].lastFilled < fills) continue;
            byKey.Remove(all[i].key);
            all.RemoveAt(i);
        }
    }
}
