using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Hud.Offers;

/// <summary>
/// An offer the player lets pass declines itself: a bar along the card's foot drains over a few seconds
/// of the run, and when it is empty the card's own decline runs, as its cross would. A video the player
/// chose holds the game, and with it the bar.
/// </summary>
public sealed class OfferTimeout : Behaviour
{
    public const float Seconds = 6f;

    public Action? decline;
    Image? fill;
    float left;

    /// <summary>Adds the draining bar to a card and the decline it runs when the time is up.</summary>
    public static OfferTimeout On(GameObject card, Vector2 cardSize, Action decline)
    {
        var track = UiKit.Plate(card, "TimeLeft", UiKit.Bottom, new Vector2(0f, -14f), new Vector2(cardSize.X - 120f, 14f), P.Ink.WithAlpha(0.18f), 7f);
        track.raycastTarget = false;
        var bar = UiKit.Fill(track.gameObject, "Fill").AddComponent<Image>();
        bar.color = P.Orange;
        bar.cornerRadius = 7f;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 1f;
        bar.raycastTarget = false;
        var timeout = card.AddComponent<OfferTimeout>();
        timeout.fill = bar;
        timeout.decline = decline;
        return timeout;
    }

    public float Left => left;

    protected override void OnEnable()
    {
        left = Seconds;
        if (fill != null) fill.fillAmount = 1f;
    }

    protected override void Update()
    {
        if (left <= 0f || BackKey.AdHolds(World)) return;
        left -= Time.deltaTime;
        if (fill != null) fill.fillAmount = MathF.Max(0f, left / Seconds);
        if (left > 0f) return;
        Engine.Diagnostics.DebugLog.Log("Offer declined by itself: no answer in time");
        decline?.Invoke();
    }
}
