using System.Numerics;
using Dashhound.Engine.Animation;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using EngineAnimation = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner.Movers;

/// <summary>The tumble of a kicked cat: up and away, head over heels, while its "FLY" clip plays.</summary>
public sealed class KickedCatFlight : Behaviour, Track.IPoolSetBack
{
    public const string Clip = "FLY";
    /// <summary>Long enough to cover the whole time a kicked cat is still around.</summary>
    public const float Length = 0.5f;

    public EngineAnimation animation = null!;
    public Transform? body;
    public Vector3 rest;
    public Quaternion restTurn = Quaternion.Identity;

    /// <summary>Gives a cat obstacle its clip player and its tumble. The look is the child called "Cat", else the whole cat.</summary>
    public static void Attach(GameObject cat)
    {
        var anim = cat.AddComponent<EngineAnimation>();
        anim.AddClip(new AnimationClip(Clip, Length, WrapMode.ClampForever));
        var flight = cat.AddComponent<KickedCatFlight>();
        flight.animation = anim;
        flight.body = cat.transform.Find("Cat");
        if (flight.body != null)
        {
            flight.rest = flight.body.LocalPosition;
            flight.restTurn = flight.body.LocalRotation;
        }
    }

    /// <summary>Sitting again, as built.</summary>
    public void SetBack()
    {
        if (body == null) return;
        body.LocalPosition = rest;
        // Set only when turned: setting a turn normalises it, and an untouched cat keeps its exact one.
        if (body.LocalRotation != restTurn) body.LocalRotation = restTurn;
    }

    protected override void LateUpdate()
    {
        if (body == null || !animation.IsPlaying(Clip)) return;
        float t = animation[Clip]!.time;
        body.LocalPosition = rest + new Vector3(0.6f * t, 12f * t - 14f * t * t, 5f * t);
        body.LocalRotation = MathUtil.Euler(-900f * t, 120f * t, 500f * t);
    }
}
