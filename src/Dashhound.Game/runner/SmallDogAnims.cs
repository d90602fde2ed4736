using Dashhound.Engine;
using Dashhound.Engine.Animation;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Runner;

/// <summary>A little dog that greets the runner with one of its three attacks, picked anew each time it shows up.</summary>
public sealed class SmallDogAnims : Behaviour
{
    public const int Attacks = 3;
    public Animator? anim;

    protected override void OnEnable()
    {
        anim = gameObject.GetComponent<Animator>();
        if (anim == null) return;
        anim.SetInteger("index", Rand.Range(0, Attacks));
        anim.SetTrigger("attacks");
    }
}
