/*
 * Publishes the scene's pools through a static reference set in Awake; BlockScript and
 * GenerateCoinsInBlock place nothing while it is null.
 */
using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>Names the street's pools, so blocks and coin rows find them.</summary>
public sealed class ObjectPoolingManager : Behaviour
{
    public static ObjectPoolingManager? instance;

    static ObjectPoolingManager() => ProcessStatics.Register(static () => instance = null);

    public ObjectPooling coinPool = null!;
    /// <summary>
    /// If left unassigned, its cells stay empty, because FillLane skips a null pool.
    /// </summary>
    public ObjectPooling redTrainPool = null!;
    public ObjectPooling greenTrainPool = null!;
    public ObjectPooling slantTrainPool = null!;
    public ObjectPooling smallBarigadePool = null!;
    public ObjectPooling largeBarigadePool = null!;
    public ObjectPooling chestPooling = null!;
    public ObjectPooling EnemyPooling = null!;
    public ObjectPooling Slide_Probs = null!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // A later manager's Awake may already have replaced the reference, so only its current
        // holder clears it.
        if (instance == this) instance = null;
    }
}
