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
    public IEnumerator<Wait> CreateJetpackCoins() => new TrailSteps().Begin();

    /// <summary>
    /// The trail's routine written out as steps, so a flight can lay its trail on steps kept from the last one
    /// (<see cref="Powerups.PlayerPowerManager"/> keeps them): a coin a step, each after the last one's wait, the
    /// first at once, exactly where the routine laid them.
    /// </summary>
    public sealed class TrailSteps : IEnumerator<Wait>
    {
        bool started;
        int count;
        float x, z;
        GameManager? gm;
        float[]? lanes;
        ObjectPooling? pool;

        public Wait Current { get; private set; }
        object System.Collections.IEnumerator.Current => Current;

        public TrailSteps Begin()
        {
            started = false;
            Current = default;
            return this;
        }

        public bool MoveNext()
        {
            if (!started)
            {
                started = true;
                gm = GameManager.Instance!;
                var player = PlayerScript.instance!;
                pool = ObjectPoolingManager.instance!.coinPool;
                lanes = gm.lanePositions;
                count = 0;
                x = lanes[player.currentLane];
                z = player.transform.Position.Z + TrailLead;
            }
            if (count >= gm!.numberOfUpperCoins)
            {
                // What the trail used belongs to its scene: not kept past the trail.
                gm = null;
                lanes = null;
                pool = null;
                return false;
            }
            count++;
            if (count % CoinsPerSwerve == 0)
                x = x != 0f ? lanes![1] : lanes![Rand.Range(0, 2) == 0 ? 0 : 2];
            z += gm.gapBetweenCoins;
            var coin = pool!.GetObject();
            coin.transform.Position = new Vector3(x, gm.jetPackHeight, z);
            coin.SetActive(true);
            Current = Wait.ForSeconds(CoinInterval);
            return true;
        }

        public void Reset() => Begin();
        public void Dispose() { }
    }
}
