using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Game.Track;
using Dashhound.Game.Track.Content;

namespace Dashhound.Game.Tests.Track;

/// <summary>
/// Street pieces are kept and taken again instead of built during a run: a reused block or a woken
/// spare must behave exactly as a new copy would.
/// </summary>
public class StreetReuseTests : IDisposable
{
    readonly TrackScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_block_the_camera_passed_is_laid_again_as_its_layout_stands()
    {
        const string layout = "TS.|CKB|L..|...";
        var template = BlockTemplates.FromLayout("Mixed", layout);
        var lanes = BlockLayoutParser.Parse(layout);
        GameObject? first = null;
        int reused = 0, mirrored = 0;
        for (int i = 0; i < 16; i++)
        {
            var block = scene.Block(template, 2000f + i * 200f);
            if (first == null) first = block.gameObject;
            else if (block.gameObject == first) reused++;
            if (block.mirrored) mirrored++;

            // The lanes are the layout's, mirrored only when this laying says so, never a leftover swap.
            Assert.Equal(block.mirrored ? lanes.Right : lanes.Left, block.leftLaneItem);
            Assert.Equal(lanes.Center, block.centerLaneItem);
            Assert.Equal(block.mirrored ? lanes.Left : lanes.Right, block.rightLaneItem);
            // Six obstacle cells, each filled once, in placing order, where this laying puts them.
            Assert.Equal(6, block.placed.Count);
            int k = 0;
            for (int lane = 0; lane < 3; lane++)
            {
                var cells = lane == 0 ? block.leftLaneItem : lane == 1 ? block.centerLaneItem : block.rightLaneItem;
                for (int cell = 0; cell < cells.Length; cell++)
                {
                    if (cells[cell] == ItemType.None) continue;
                    var placed = block.placed[k++];
                    Assert.True(placed.ActiveInHierarchy);
                    Assert.Equal(block.CellPosition(lane, cell), placed.transform.Position);
                }
            }
            var rows = block.GetComponent<GenerateCoinsInBlock>()!;
            Assert.Equal(0, rows.coins.Count % 3);
            Assert.InRange(rows.coins.Count, 0, 7 * 3);
            Assert.All(rows.coins, c => Assert.True(c.ActiveInHierarchy));
            var check = block.GetComponent<DestroyBlockBehindCamera>()!;
            Assert.True(check.IsInvoking(nameof(DestroyBlockBehindCamera.CheckForCameraPosition)));

            // The camera passes it: its pieces go back to their pools and the block waits, asleep, with its check off.
            foreach (var piece in block.placed) piece.SetActive(false);
            foreach (var coin in rows.coins) coin.SetActive(false);
            scene.Blocks.Recycle(block.gameObject);
            Assert.False(block.gameObject.ActiveSelf);
            Assert.False(check.IsInvoking());
            scene.Frames(1);
        }
        Assert.Equal(15, reused);
        Assert.InRange(mirrored, 2, 14);
    }

    [Fact]
    public void A_pool_that_grows_wakes_a_sleeping_spare_of_the_template_it_drew()
    {
        // The spares are built on the scene's second frame, once its first is on screen.
        Assert.Equal(0, scene.Pools.EnemyPooling.SparesOf(0));
        scene.Frames(2);
        var pool = scene.Pools.EnemyPooling;
        int spares = pool.SparesOf(0) + pool.SparesOf(1);
        Assert.True(spares >= 2);
        int had = pool.objectArrayList.Count;
        var taken = new List<GameObject>();
        for (int i = 0; i < 2; i++)
        {
            var cat = pool.GetObject();
            cat.transform.Position = new Vector3(0f, 0f, 3000f + i * 50f);
            cat.SetActive(true);
            taken.Add(cat);
        }
        Assert.Equal(spares - 2, pool.SparesOf(0) + pool.SparesOf(1));
        Assert.Equal(had + 2, pool.objectArrayList.Count);
        foreach (var cat in taken)
        {
            Assert.Same(pool.transform, cat.transform.parent);
            Assert.True(cat.ActiveInHierarchy);
            Assert.True(cat.GetComponentInChildren<DestroyObstacle>()!.IsInvoking());
        }
        // Awake and live: once the camera has passed them, their markers hand them back to the pool.
        foreach (var cat in taken) cat.transform.Position = scene.CameraObject.transform.Position - new Vector3(0f, 0f, 30f);
        scene.Frames(70);
        Assert.All(taken, cat => Assert.False(cat.ActiveSelf));
        Assert.Same(taken[0], pool.GetObject());
    }
}
