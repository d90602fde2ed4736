using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>
/// Picks the block of obstacles for every segment placed: the first block, then random ones, or a fixed
/// cycle for testing. Blocks are kept for reuse once the camera has passed them: a reused block is put
/// back as its layout stands and starts again where a new copy would, so the street is the same.
/// </summary>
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

    // Free blocks by layout, the ones built with the scene and the ones the camera has passed.
    readonly Dictionary<Template, List<GameObject>> free = new();
    GameObject? spareHolder;

    protected override void Awake()
    {
        instance = this;
        blockContainer = new GameObject("All Blocks");
        ReserveContainer();
    }

    // Every spare may stand on the street at once, and laying one adds it to the container's children.
    // The spares are built before this wakes on a restart and after it on the first load, so both ask.
    void ReserveContainer()
    {
        if (blockContainer == null) return;
        int spares = 0;
        foreach (var list in free.Values) spares += list.Count;
        blockContainer.transform.ReserveChildren(blockContainer.transform.childCount + spares);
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
        return Reuse(chosen, position) ?? Made(Instantiate(chosen, position, Quaternion.Identity, blockContainer.transform), chosen);
    }

    /// <summary>
    /// Builds <paramref name="perLayout"/> sleeping blocks of every layout with the scene, so that a run
    /// takes them instead of building one for every segment it lays.
    /// </summary>
    public void Warm(int perLayout)
    {
        spareHolder ??= new GameObject("Spare Blocks", gameObject, active: false);
        Warm(firstBlock, 1);
        foreach (var layout in blockPrefabs) Warm(layout, perLayout);
        ReserveContainer();
    }

    void Warm(Template? layout, int n)
    {
        if (layout == null) return;
        var list = FreeOf(layout);
        while (list.Count < n)
        {
            var block = Made(Instantiate(layout, Vector3.Zero, Quaternion.Identity, spareHolder!.transform), layout);
            PoolWarmth.Prepare(block);
            list.Add(block);
        }
    }

    /// <summary>The camera has passed the block: it waits, asleep, for its layout to come up again.</summary>
    public void Recycle(GameObject block)
    {
        var script = block.GetComponent<BlockScript>();
        if (script?.layout == null || !free.TryGetValue(script.layout, out var list))
        {
            Destroy(block);
            return;
        }
        block.GetComponent<DestroyBlockBehindCamera>()?.CancelInvoke();
        block.SetActive(false);
        list.Add(block);
    }

    GameObject? Reuse(Template layout, Vector3 position)
    {
        if (!free.TryGetValue(layout, out var list) || list.Count == 0) return null;
        var block = list[^1];
        list.RemoveAt(list.Count - 1);
        if (!block.IsAlive()) return Reuse(layout, position);
        var script = block.GetComponent<BlockScript>();
        bool used = script != null && script.HasStarted;
        script?.PutBack();
        block.GetComponent<GenerateCoinsInBlock>()?.coins.Clear();
        if (block.transform.parent != blockContainer.transform) block.transform.SetParent(blockContainer.transform, keepWorld: false);
        block.transform.Position = position;
        block.transform.Rotation = Quaternion.Identity;
        // A block built with the scene wakes and starts as a new copy when it joins the street; a used one
        // wakes again here and is told to start again, at the moment a new copy would.
        if (used)
        {
            block.SetActive(true);
            World.StartAgain(block);
        }
        return block;
    }

    GameObject Made(GameObject block, Template layout)
    {
        var script = block.GetComponent<BlockScript>();
        if (script != null) script.layout = layout;
        FreeOf(layout);
        return block;
    }

    List<GameObject> FreeOf(Template layout)
    {
        if (!free.TryGetValue(layout, out var list)) free[layout] = list = new List<GameObject>(8);
        return list;
    }
}
