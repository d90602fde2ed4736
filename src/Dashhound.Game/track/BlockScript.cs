using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;

namespace Dashhound.Game.Track;

/// <summary>
/// A block of obstacles: three lanes of cells along +Z, nearest first. At its start it is mirrored half
/// the time and filled from the pools; then it lays its coin rows itself, so the rows read the lanes
/// as mirrored instead of depending on which start step happens to run first.
/// </summary>
public sealed class BlockScript : Behaviour
{
    public const string Red = "Red";
    public const string Green = "Green";

    public ItemType[] leftLaneItem = Array.Empty<ItemType>();
    public ItemType[] centerLaneItem = Array.Empty<ItemType>();
    public ItemType[] rightLaneItem = Array.Empty<ItemType>();
    public float initialTrainGap = 150f;
    public float trainLength = 25f;
    public string currentTrainType = "";

    /// <summary>Whether this block came out mirrored; kept for tests and tools.</summary>
    public bool mirrored { get; private set; }

    /// <summary>What this block took from the pools, in placing order.</summary>
    public readonly List<GameObject> placed = new(24);

    /// <summary>The layout this block was copied from, so the block generator can keep it for reuse.</summary>
    public Template? layout;

    /// <summary>Whether the block has laid itself out on the street at least once.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Back to the layout as copied: lanes unmirrored, nothing placed.</summary>
    public void PutBack()
    {
        if (mirrored) (leftLaneItem, rightLaneItem) = (rightLaneItem, leftLaneItem);
        mirrored = false;
        placed.Clear();
        currentTrainType = "";
    }

    protected override void Start()
    {
        HasStarted = true;
        if (Rand.value < 0.5f)
        {
            (leftLaneItem, rightLaneItem) = (rightLaneItem, leftLaneItem);
            mirrored = true;
        }
        if (leftLaneItem.Length != centerLaneItem.Length || leftLaneItem.Length != rightLaneItem.Length)
            DebugLog.Error($"Block '{name}' has lanes of unequal length.");

        var pools = ObjectPoolingManager.instance;
        if (pools == null) return;
        FillLane(0, leftLaneItem, pools);
        FillLane(1, centerLaneItem, pools);
        FillLane(2, rightLaneItem, pools);
        GetComponent<GenerateCoinsInBlock>()?.GenerateCoins();
    }

    /// <summary>World position of cell <paramref name="index"/> of a lane.</summary>
    public Vector3 CellPosition(int lane, int index)
    {
        var p = transform.Position;
        return new Vector3(p.X + GameManager.Instance!.lanePositions[lane], p.Y, p.Z + initialTrainGap + trainLength * index);
    }

    void FillLane(int lane, ItemType[] cells, ObjectPoolingManager pools)
    {
        currentTrainType = "";
        for (int i = 0; i < cells.Length; i++)
        {
            var item = cells[i];
            if (item != ItemType.Train) currentTrainType = "";
            var pool = PoolFor(item, pools);
            if (pool == null) continue;
            var go = pool.GetObject();
            go.transform.Position = CellPosition(lane, i);
            go.SetActive(true);
            placed.Add(go);
        }
    }

    ObjectPooling? PoolFor(ItemType item, ObjectPoolingManager pools)
    {
        switch (item)
        {
            case ItemType.Train:
                // Consecutive train cells of a lane make one train: the colour is drawn at its first car only.
                if (currentTrainType == "") currentTrainType = Rand.Range(0, 2) == 0 ? Red : Green;
                return currentTrainType == Red ? pools.redTrainPool : pools.greenTrainPool;
            case ItemType.SlantTrain: return pools.slantTrainPool;
            case ItemType.Barigade: return Rand.value < 0.5f ? pools.smallBarigadePool : pools.largeBarigadePool;
            case ItemType.ChestBox: return pools.chestPooling;
            case ItemType.EnemyCat: return pools.EnemyPooling;
            case ItemType.Slides: return pools.Slide_Probs;
            default: return null;
        }
    }
}
