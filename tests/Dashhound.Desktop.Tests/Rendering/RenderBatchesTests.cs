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

    static RenderBatches.Key KeyOf(EngineMaterial m) => new(1, m, Transparent: false, Mirrored: false);

    [Fact]
    public void A_batch_empty_for_a_moment_is_kept_and_one_empty_for_long_is_dropped()
    {
        var batches = new RenderBatches();
        void Frame(bool sparkle)
        {
            batches.Clear();
            batches.Add(KeyOf(Road), default(Mesh), Matrix4x4.Identity, 0f);
            if (sparkle) batches.Add(KeyOf(Sparkle), default(Mesh), Matrix4x4.Identity, 0f);
        }

        Frame(sparkle: true);
        var sparkleBatch = batches.All[1];
        for (int i = 0; i < 5; i++) Frame(sparkle: false);
        batches.DropEmpty(fills: 10);
        Frame(sparkle: true);
        Assert.Equal(2, batches.All.Count);
        Assert.Same(sparkleBatch, batches.All[1]);
        Assert.Equal(1, sparkleBatch.count);

        for (int i = 0; i < 10; i++) Frame(sparkle: false);
        batches.DropEmpty(fills: 10);
        Assert.Single(batches.All);
        Assert.Same(Road, batches.All[0].key.Material);
    }
}
