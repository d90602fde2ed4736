using Dashhound.Engine;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>
/// Lays short coin rows on a block's free cells and over its barricades. Its block calls it once the lanes
/// are mirrored and filled, so the rows always follow the obstacles as they stand.
/// </summary>
public sealed class GenerateCoinsInBlock : Behaviour
{
    public const int CoinsPerRow = 3;
    /// <summary>A row starts this far beyond its cell.</summary>
    public const float RowOffset = 3f;

    public BlockScript myBlockScript = null!;
    public ItemType[] leftLaneItem = Array.Empty<ItemType>();
    public ItemType[] centerLaneItem = Array.Empty<ItemType>();
    public ItemType[] rightLaneItem = Array.Empty<ItemType>();

    /// <summary>Coins this block laid, in laying order.</summary>
    public readonly List<GameObject> coins = new(MaxCoins);

    // A row of three on every cell of the longest layouts, so a block never grows its list in a run.
    const int MaxCoins = 3 * 3 * 8;

    public void GenerateCoins()
    {
        myBlockScript ??= GetComponent<BlockScript>()!;
        leftLaneItem = myBlockScript.leftLaneItem;
        centerLaneItem = myBlockScript.centerLaneItem;
        rightLaneItem = myBlockScript.rightLaneItem;
        var pools = ObjectPoolingManager.instance;
        var gm = GameManager.Instance;
        if (pools == null || gm == null) return;

        var origin = transform.Position;
        for (int j = 0; j < leftLaneItem.Length; j++)
        {
            for (int lane = 0; lane < 3; lane++)
            {
                var lanes = lane == 0 ? leftLaneItem : lane == 1 ? centerLaneItem : rightLaneItem;
                // A lane shorter than the left one is a content error; its missing cells get no coins.
                if (j >= lanes.Length || !TakesCoins(lanes[j])) continue;
                if (Rand.value < 0.5f) continue;
                float z = origin.Z + myBlockScript.initialTrainGap + myBlockScript.trainLength * j + RowOffset;
                for (int k = 0; k < CoinsPerRow; k++)
                {
                    var coin = pools.coinPool.GetObject();
                    coin.transform.Position = new System.Numerics.Vector3(gm.lanePositions[lane], 0f, z + gm.gapBetweenCoins * k);
                    coin.SetActive(true);
                    coins.Add(coin);
                }
            }
        }
    }

    public static bool TakesCoins(ItemType item) => item is ItemType.None or ItemType.Barigade;
}
