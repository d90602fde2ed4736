using Dashhound.Engine.Core;
using Dashhound.Game.Tests.Support;
using Dashhound.Game.Track;

namespace Dashhound.Game.Tests.Track;

/// <summary>Scene 1 with its street, and short-hands for the track's objects.</summary>
public class TrackScene : RunScene
{
    public PlatformManager Platforms => PlatformManager.instance!;
    public BlockManager Blocks => BlockManager.instance!;
    public ObjectPoolingManager Pools => ObjectPoolingManager.instance!;

    /// <summary>A block made and started now, at <paramref name="z"/>.</summary>
    public BlockScript Block(Template template, float z = 1000f)
    {
        Blocks.testBlocks = new[] { template };
        Blocks.count = 0;
        var go = Blocks.GenerateBlock(new System.Numerics.Vector3(0f, 0f, z));
        Frames(1);
        return go.GetComponent<BlockScript>()!;
    }

    public static int LaneOf(float x, float[] lanes)
    {
        for (int i = 0; i < lanes.Length; i++) if (MathF.Abs(lanes[i] - x) < 0.01f) return i;
        return -1;
    }
}
