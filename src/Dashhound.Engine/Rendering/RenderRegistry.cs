using Dashhound.Engine.Core;

namespace Dashhound.Engine.Rendering;

/// <summary>
/// What the renderer draws, kept as components wake and sleep: every shape renderer that is enabled on an
/// active object, and every such sun. The renderer walks these lists instead of searching all objects in
/// every frame (the street holds thousands of objects for a couple of hundred shapes on screen).
/// Each renderer remembers its slot, so leaving costs the same however many there are; the holes are
/// closed the next time the list is read.
/// </summary>
public sealed class RenderRegistry
{
    // Room for every shape a long run wakes, so the list does not regrow mid-run.
    readonly List<ShapeRenderer?> shapes = new(4096);
    readonly List<DirectionalLight> suns = new();
    int holes;

    /// <summary>The shapes to draw, in no promised order. Read it within a frame; do not keep it.</summary>
    public IReadOnlyList<ShapeRenderer> Shapes
    {
        get
        {
            if (holes > 0) CloseHoles();
            return shapes!;
        }
    }

    /// <summary>The first sun that is enabled on an active object, or null.</summary>
    public DirectionalLight? Sun => suns.Count > 0 ? suns[0] : null;

    internal void Add(ShapeRenderer r)
    {
        if (r.registrySlot >= 0) return;
        // Without a renderer reading the list (a headless run) the holes would never close and the
        // list would grow for ever; closing them before it must grow keeps it at its working size.
        if (holes > 0 && shapes.Count == shapes.Capacity) CloseHoles();
        r.registrySlot = shapes.Count;
        shapes.Add(r);
    }

    internal void Remove(ShapeRenderer r)
    {
        if (r.registrySlot < 0) return;
        shapes[r.registrySlot] = null;
        r.registrySlot = -1;
        holes++;
    }

    internal void Add(DirectionalLight l) { if (!suns.Contains(l)) suns.Add(l); }
    internal void Remove(DirectionalLight l) => suns.Remove(l);

    void CloseHoles()
    {
        int kept = 0;
        for (int i = 0; i < shapes.Count; i++)
        {
            var r = shapes[i];
            if (r == null) continue;
            r.registrySlot = kept;
            shapes[kept++] = r;
        }
        shapes.RemoveRange(kept, shapes.Count - kept);
        holes = 0;
    }
}
