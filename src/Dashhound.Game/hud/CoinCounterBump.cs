using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Hud;

/// <summary>
/// Makes the run's coin counter answer every coin: the coin icon jumps up in size and the pill swells a
/// little, then both settle, so a pickup at the dog reads at the corner of the eye too.
/// </summary>
public sealed class CoinCounterBump : Behaviour
{
    public const float Seconds = 0.22f;
    public const float IconGrowth = 0.45f;
    public const float PillGrowth = 0.08f;

    public GamePlayGUI? gui;
    public Transform? icon;
    int seen;
    float left;

    protected override void OnEnable()
    {
        seen = gui?.coinsCollected ?? 0;
        left = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        int now = gui?.coinsCollected ?? 0;
        if (now > seen) left = Seconds;
        seen = now;
        if (left <= 0f) return;
        left = MathF.Max(0f, left - Time.unscaledDeltaTime);
        // Up fast, down slower: the peak comes a fifth of the way in.
        float t = 1f - left / Seconds;
        float k = t < 0.2f ? t / 0.2f : 1f - (t - 0.2f) / 0.8f;
        Apply(k * k * (3f - 2f * k));
    }

    void Apply(float k)
    {
        float pill = 1f + PillGrowth * k;
        transform.LocalScale = new Vector3(pill, pill, 1f);
        if (icon != null)
        {
            float s = 1f + IconGrowth * k;
            icon.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
