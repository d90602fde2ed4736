using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Track;

/// <summary>
/// One pool of street objects. An object is free while it is switched off; whoever takes it places it
/// and switches it on, and it comes back by being switched off again. Pools never shrink.
/// </summary>
public sealed class ObjectPooling : Behaviour
{
    public Template[] objectToPool = Array.Empty<Template>();
    public bool iscoinPooling;
    /// <summary>Every object this pool made, oldest first.</summary>
    public List<GameObject> objectArrayList = new();
    public int coinCount;

    /// <summary>The oldest free object, or a new copy when all are out; the caller places and activates it.</summary>
    public GameObject GetObject()
    {
        for (int i = 0; i < objectArrayList.Count; i++)
        {
            var go = objectArrayList[i];
            if (!go.IsAlive())
            {
                // Something else destroyed it (a kicked cat goes with the dog): forget it rather than hand out a corpse.
                objectArrayList.RemoveAt(i--);
                continue;
            }
            if (!go.ActiveSelf) return go;
        }
        return Create();
    }

    GameObject Create()
    {
        if (objectToPool.Length == 0)
            throw new InvalidOperationException($"Pool '{name}' has no templates to copy.");
        var template = objectToPool[Rand.Range(0, objectToPool.Length)];
        var copy = Instantiate(template, Vector3.Zero, Quaternion.Identity, transform);
        objectArrayList.Add(copy);
        if (iscoinPooling) SetUpCoin(copy);
        return copy;
    }

    void SetUpCoin(GameObject coin)
    {
        coin.transform.Rotate(new Vector3(0f, Rand.Range(0, 360), 0f));
        coinCount++;
        if (coinCount % 2 != 0) return;
        var spin = coin.GetComponent<CoinScript>();
        if (spin != null) spin.rotationSpeed = -spin.rotationSpeed;
        else DebugLog.Warning($"Coin '{coin.name}' has no spin to reverse.");
    }
}
