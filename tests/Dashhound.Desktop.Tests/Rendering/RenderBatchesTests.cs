/*
 * Drives RenderBatches without a window: shapes go in as a key, an empty Mesh, a matrix and a
 * distance, and the batches are read back through All. A frame starts with Clear, continues with
 * Add calls and, where drawing order matters, ends with SortNearestFirst. Batches outlive Clear,
 * so the tests also cover how long an unused one is kept, that it is reused, and that StockSpares
 * provides some ahead of need.
 */
using System.Numerics;
using Dashhound.Desktop.Rendering;
using Dashhound.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Dashhound.Engine.Rendering.Material;

namespace Dashhound.Desktop.Tests.Rendering;

public class RenderBatchesTests
{
    static readonly EngineMaterial Road = new("road", Dashhound.Engine.Rendering.Color.Rgb(80, 80, 80));
    static readonly EngineMaterial Sparkle = new("sparkle", Dashhound.Engine.Rendering.Color.Rgb(255, 220, 60));

    /// <summary>
    /// The shape number is fixed at 1, so two keys made here differ only by material.
    /// </summary>
    static RenderBatches.Key KeyOf(EngineMaterial m) => new(1, m, Transparent: false, Mirrored: false);

    [Fact]
    public void A_batch_empty_for_a_moment_is_kept_and_one_empty_for_long_is_dropped()
    {
        var batches = new RenderBatches();
        // The road is added first in every frame and keeps index 0, which puts the sparkle batch
        // at index 1 whenever it is present.
        void Frame(bool sparkle)
        {
            batches.Clear();
            batches.Add(KeyOf(Road), default(Mesh), Matrix4x4.Identity, 0f);
            if (sparkle) batches.Add(KeyOf(Sparkle), default(Mesh), Matrix4x4.Identity, 0f);
        }

        Frame(sparkle: true);
        var sparkleBatch = batches.All[1];
        for (int i = 0; i < 5; i++) Frame(sparkle: false);
        // Five empty fills are below the limit of 10, so the batch stays, and the next sparkle
        // must land in that same object with its count starting again from zero.
        batches.DropEmpty(fills: 10);
        Frame(sparkle: true);
        Assert.Equal(2, batches.All.Count);
        Assert.Same(sparkleBatch, batches.All[1]);
        Assert.Equal(1, sparkleBatch.count);

        for (int i = 0; i < 10; i++) Frame(sparkle: false);
        // Ten empty fills in a row are enough: the limit itself already drops the batch.
        batches.DropEmpty(fills: 10);
        Assert.Single(batches.All);
        Assert.Same(Road, batches.All[0].key.Material);
    }

    [Fact]
    public void Solid_shapes_go_near_first_with_the_ground_after_them_and_see_through_ones_last_far_first()
    {
        var batches = new RenderBatches();
        var grass = new EngineMaterial("grass", Dashhound.Engine.Rendering.Color.Rgb(90, 160, 70));
        var glow = new EngineMaterial("glow", new Dashhound.Engine.Rendering.Color(1f, 1f, 0.5f, 0.5f));
        var smoke = new EngineMaterial("smoke", new Dashhound.Engine.Rendering.Color(0.5f, 0.5f, 0.5f, 0.5f));
        // Added below at distance 1, nearer than any other solid, yet expected after them: the
        // plane's place comes from its shape, not its distance.
        var ground = new RenderBatches.Key((int)Shape.Plane, grass, Transparent: false, Mirrored: false);
        var near = new RenderBatches.Key((int)Shape.Box, Road, Transparent: false, Mirrored: false);
        var far = new RenderBatches.Key((int)Shape.Box, Sparkle, Transparent: false, Mirrored: false);
        var nearGlow = new RenderBatches.Key((int)Shape.Sphere, glow, Transparent: true, Mirrored: false);
        var farSmoke = new RenderBatches.Key((int)Shape.Sphere, smoke, Transparent: true, Mirrored: false);

        // The second round starts from batches already reordered by the first, so the result must
        // not depend on the order they were left in.
        for (int frame = 0; frame < 2; frame++)
        {
            batches.Clear();
            batches.Add(nearGlow, default(Mesh), Matrix4x4.Identity, 4f);
            batches.Add(ground, default(Mesh), Matrix4x4.Identity, 1f);
            // Added at 90 and later at 30, so both the order inside the batch and its nearest
            // distance have to be worked out. Even at 30 it stays behind the near box at 10.
            batches.Add(far, default(Mesh), Matrix4x4.CreateTranslation(0, 0, 90), 90f);
            batches.Add(farSmoke, default(Mesh), Matrix4x4.Identity, 50f);
            batches.Add(far, default(Mesh), Matrix4x4.CreateTranslation(0, 0, 30), 30f);
            batches.Add(near, default(Mesh), Matrix4x4.Identity, 10f);
            batches.SortNearestFirst();

            // Solids come at 10, 30 and then the ground; see-through ones follow from far to near,
            // 50 before 4.
            Assert.Equal(new[] { near, far, ground, farSmoke, nearGlow }, batches.All.Select(b => b.key));
            // Within a batch too, the nearer shape is drawn first.
            Assert.Equal(new[] { 30f, 90f }, batches.All[1].transforms.Take(2).Select(m => m.M43));
        }
    }

    [Fact]
    public void A_look_first_seen_mid_run_takes_a_spare_batch_made_for_its_own_key()
    {
        var batches = new RenderBatches();
        batches.StockSpares(2);
        batches.Clear();
        batches.Add(KeyOf(Road), default(Mesh), Matrix4x4.CreateTranslation(1, 2, 3), 5f);
        batches.Add(KeyOf(Road), default(Mesh), Matrix4x4.Identity, 2f);
        batches.Add(KeyOf(Sparkle), default(Mesh), Matrix4x4.Identity, 1f);

        // Both roads share one batch, so three shapes use up just the two spares.
        Assert.Equal(0, batches.Spares);
        Assert.Equal(new[] { KeyOf(Road), KeyOf(Sparkle) }, batches.All.Select(b => b.key));
        Assert.Equal(new[] { 2, 1 }, batches.All.Select(b => b.count));
        // Past the spares a new look still gets a batch of its own.
        batches.Add(new RenderBatches.Key(2, Road, Transparent: false, Mirrored: false), default(Mesh), Matrix4x4.Identity, 1f);
        // The added key repeats the road material with shape number 2, which is enough to need a
        // third batch.
        Assert.Equal(3, batches.All.Count);
    }
}
