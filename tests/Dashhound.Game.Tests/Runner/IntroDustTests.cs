using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Particles;
using Dashhound.Game.Powerups.Effects;
using Dashhound.Game.Runner;
using Dashhound.Game.Scenes;
using Dashhound.Game.Tests.Menus;
using Dashhound.Game.Tests.Support;

namespace Dashhound.Game.Tests.Runner;

/// <summary>The landing dust of the dog's first appearance comes from the scene's warm-up, not from a build in that frame.</summary>
public sealed class IntroDustTests : MenuScene
{
    [Fact]
    public void The_dust_left_by_the_warm_up_lands_on_the_chosen_dog_like_a_new_copy_and_waits_again_after()
    {
        Manager.gameStats.PlayerSelect = 0;
        Frames(3);
        var dog = world.FindObjectOfType<PlayerScript>(includeInactive: true)!;
        var waiting = EffectRecycler.Take(EffectTemplates.Landing, dog.transform);
        Assert.NotNull(waiting);

        // The play button's way onto the street; a copy built the old way beside it, at the same place.
        RunStarter.StartRun();
        var model = dog.players[0].transform;
        var fresh = Behaviour.Instantiate(EffectTemplates.Landing, dog.midpoint!.Position, Quaternion.Identity, model);
        Frames(1);

        Assert.Same(model, waiting!.transform.parent);
        Assert.True(waiting.ActiveInHierarchy);
        Assert.Equal(fresh.transform.Position, waiting.transform.Position);
        Assert.Equal(Paws(fresh).Count, Paws(waiting).Count);
        Assert.True(Paws(waiting).Count > 0);

        int frames = 0;
        while (waiting.ActiveSelf && frames++ < 120)
        {
            Assert.False(fresh.IsDestroyed, "the new copy ended before the woken one");
            Frames(1);
        }
        // Both end in the same frame: the new copy is destroyed at the end of it, the woken one sleeps.
        Frames(1);
        Assert.True(fresh.IsDestroyed);
        Assert.True(waiting.IsAlive() && !waiting.ActiveSelf);
    }

    static ParticleEmitter Paws(GameObject dust) => dust.transform.Find("Paws")!.gameObject.GetComponent<ParticleEmitter>()!;
}
