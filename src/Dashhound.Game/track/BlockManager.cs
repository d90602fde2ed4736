using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>Picks the block of obstacles for every segment placed: the first block, then random ones, or a fixed cycle for testing.</summary>
public sealed class BlockManager : Behaviour
{
    public static BlockManager? instance;

    static BlockManager() => ProcessStatics.Register(static () => instance = null);

    public Template firstBlock = null!;
    public Template[] blockPrefabs = Array.Empty<Template>();
    public Template[] testBlocks = Array.Empty<Template>();
    public GameObject blockContainer = null!;
    public int count;
    public bool isFirstBlock = true;

    protected override void Awake()
    {
        instance = this;
        blockContainer = new GameObject("All Blocks");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public GameObject GenerateBlock(Vector3 position)
    {
        Template chosen;
        if (testBlocks.Length > 0)
        {
            chosen = testBlocks[count];
            count = (count + 1) % testBlocks.Length;
        }
        else if (isFirstBlock)
        {
            chosen = firstBlock;
            isFirstBlock = false;
        }
        else
        {
            if (blockPrefabs.Length == 0) throw new InvalidOperationException("There are no block layouts to choose from.");
            chosen = blockPrefabs[Rand.Range(0, blockPrefabs.Length)];
        }
        return Instantiate(chosen, position, Quaternion.Identity, blockContainer.transform);
    }
}
