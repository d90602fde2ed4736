using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Ui;

/// <summary>Hops an element up and down from where it was placed, like a running animal's gait.</summary>
public sealed class Bob : Behaviour
{
    public float height = 30f;
    public float hopsPerSecond = 3f;
    /// <summary>Also tilt back and forth with each hop, in degrees.</summary>
    public float tilt;
    RectTransform? rt;
    Vector2 rest;
    float t;

    protected override void Awake()
    {
        rt = gameObject.GetComponent<RectTransform>();
        if (rt != null) rest = rt.anchoredPosition;
    }

    protected override void OnEnable() => t = 0f;

    protected override void Update()
    {
        if (rt == null) return;
        t += Time.deltaTime;
        float phase = t * hopsPerSecond * MathF.PI;
        rt.anchoredPosition = rest - new Vector2(0f, MathF.Abs(MathF.Sin(phase)) * height);
        if (tilt != 0f) transform.LocalRotation = Engine.Mathematics.MathUtil.Euler(0f, 0f, MathF.Sin(phase * 2f) * tilt);
    }
}
