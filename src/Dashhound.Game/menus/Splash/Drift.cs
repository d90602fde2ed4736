/*
 * Swings a UI element sideways along a sine around the place it held at Awake, on unscaled time,
 * so it keeps moving while the game's time scale is zero.
 */
using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Menus.Splash;

/// <summary>Slides an element sideways and back within a range, slowly: clouds idling over a town.</summary>
public sealed class Drift : Behaviour
{
    public float speed = 20f, range = 60f;
    RectTransform? rt;
    Vector2 rest;
    float t;

    public void Set(float speed, float range)
    {
        this.speed = speed;
        this.range = range;
    }

    protected override void Awake()
    {
        rt = gameObject.GetComponent<RectTransform>();
        if (rt != null) rest = rt.anchoredPosition;
    }

    protected override void Update()
    {
        if (rt == null || range <= 0f) return;
        t += Time.unscaledDeltaTime;
        // speed is the pace at the middle of the swing, range the reach to either side: 16 and 60
        // take about 23.6 s there and back.
        rt.anchoredPosition = rest + new Vector2(MathF.Sin(t * speed / range) * range, 0f);
    }
}
