using System.Numerics;
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Runner.Models;

/// <summary>The jetpack figure's parts other code needs, and the flicker of its flames.</summary>
public sealed class JetpackFigure : Behaviour
{
    /// <summary>One head per character, all hidden; the power-up manager shows the selected one.</summary>
    public GameObject[] heads = Array.Empty<GameObject>();
    public Transform[] flames = Array.Empty<Transform>();
    public AudioSource? jetSound;
    float clock;

    protected override void LateUpdate()
    {
        clock += Engine.Time.deltaTime;
        for (int i = 0; i < flames.Length; i++)
        {
            float k = 1f + 0.25f * MathF.Sin(clock * 37f + i * 2.1f) + 0.1f * MathF.Sin(clock * 91f + i);
            flames[i].LocalScale = new Vector3(1f, k, 1f);
        }
    }
}
