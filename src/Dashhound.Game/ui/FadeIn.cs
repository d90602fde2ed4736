using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Ui;

/// <summary>Fades a panel in each time it is switched on (a flash to white, a screen arriving).</summary>
public sealed class FadeIn : Behaviour
{
    public float duration = 0.3f;
    CanvasGroup? group;
    float t;

    protected override void Awake() => group = gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        t = 0f;
        if (group != null) group.alpha = 0f;
    }

    protected override void Update()
    {
        if (group == null || group.alpha >= 1f) return;
        t += Time.deltaTime;
        group.alpha = duration <= 0f ? 1f : Math.Clamp(t / duration, 0f, 1f);
    }
}
