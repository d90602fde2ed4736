using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Track;

/// <summary>Lays the long coin trail at flight height while the jetpack is up.</summary>
public sealed class UpperCoinsScript : Behaviour
{
    public const float TrailLead = 100f;
    public const int CoinsPerSwerve = 10;
    public const float CoinInterval = 0.01f;

    public static UpperCoinsScript? instance;

    static UpperCoinsScript() => ProcessStatics.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// The trail starts a little over a hundred units ahead of the dog in its lane and swerves every tenth
    /// coin: from a side lane to the middle, or from the middle to a side picked at random.
    /// </summary>
    public IEnumerator<Wait> CreateJetpackCoins()
    {
        var gm = GameManager.Instance!;
        var player = PlayerScript.instance!;
        var pool = ObjectPoolingManager.instance!.coinPool;
        var lanes = gm.lanePositions;
        int count = 0;
        float x = lanes[player.currentLane];
        float z = player.transform.Position.Z + TrailLead;
        while (count < gm.numberOfUpperCoins)
        {
            count++;
            if (count % CoinsPerSwerve == 0)
                x = x != 0f ? lanes[1] : lanes[Rand.Range(0, 2) == 0 ? 0 : 2];
            z += gm.gapBetweenCoins;
            var coin = pool.GetObject();
            coin.transform.Position = new Vector3(x, gm.jetPackHeight, z);
            coin.SetActive(true);
            yield return Wait.ForSeconds(CoinInterval);
        }
    }
}
