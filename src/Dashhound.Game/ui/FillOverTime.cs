using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Ui;

/// <summary>Fills a bar from empty to full over a set time each time it is switched on.</summary>
public sealed class FillOverTime : Behaviour
{
    public float duration = 1f;
    Image? image;
    float t;

    protected override void Awake() => image = gameObject.GetComponent<Image>();

    protected override void OnEnable()
    {
        t = 0f;
        if (image != null) image.fillAmount = 0f;
    }

    protected override void Update()
    {
        if (image == null) return;
        t += Time.deltaTime;
        image.fillAmount = duration <= 0f ? 1f : t / duration;
    }
}
