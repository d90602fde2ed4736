/*
 * Tests the triggers that clear things out of the way, and the skateboard's entrance trigger. Box
 * builds tagged trigger boxes, and the tests put them at one shared point so that they overlap and
 * a single frame delivers the contact. The clean-up triggers switch objects off, whereas
 * TouchWithHurdle destroys its own object.
 */
using System.Numerics;
using Dashhound.Engine.Animation;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Physics;
using Dashhound.Game.Powerups;
using Dashhound.Game.Powerups.Effects;
using Dashhound.Game.Tests.Support;

namespace Dashhound.Game.Tests.Powerups;

public sealed class CleanupTests : RunScene
{
    /// <summary>
    /// The collider keeps its default size, so two boxes meet only when they are given the same
    /// place or nearly so.
    /// </summary>
    static GameObject Box(string name, string tag, Vector3 at)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.Position = at;
        go.AddComponent<BoxCollider>().isTrigger = true;
        return go;
    }

    /// <summary>Each clean-up trigger switches off its own tags and leaves everything else.</summary>
    [Theory]
    [InlineData(typeof(coinChecker), "Coin,Tunnel,LongSlide,TriangleSlide", "Chest")]
    [InlineData(typeof(chestChecker), "Chest", "Coin")]
    [InlineData(typeof(HurdleCheck), "Train,LargeBarigade,SmallBarigade,Tunnel,AI,TriangleSlide", "Coin")]
    [InlineData(typeof(HurdleForCoins), "Coin,DoubleCoin,JatPackPower,MagnetPower", "Chest")]
    [InlineData(typeof(SkateHurdlesRemovers), "Train,LargeBarigade,SmallBarigade,Coin,Chest,Enemyy,MagnetPower,DoubleCoin,JatPackPower,BoostPower,shield", "Enemy")]
    public void A_clean_up_trigger_clears_only_its_tags(Type kind, string cleared, string kept)
    {
        var checker = Box(kind.Name, "Untagged", new Vector3(40f, 0f, 500f));
        // The type is known only at run time, so the generic AddComponent is closed over it by
        // reflection. Looking the method up by name alone works only while GameObject has a single
        // public AddComponent; an overload would make GetMethod throw.
        typeof(GameObject).GetMethod(nameof(GameObject.AddComponent))!.MakeGenericMethod(kind).Invoke(checker, null);
        var items = new List<GameObject>();
        foreach (var tag in cleared.Split(',')) items.Add(Box(tag, tag, new Vector3(40f, 0f, 500f)));
        // The survivor overlaps the trigger just as the others do, so only its tag can spare it.
        // Tags must match to the letter: SkateHurdlesRemovers clears Enemyy and leaves Enemy.
        var survivor = Box(kept, kept, new Vector3(40f, 0f, 500f));
        Frames(1);
        Assert.All(items, i => Assert.False(i.ActiveSelf));
        Assert.True(survivor.ActiveSelf);
        if (kind == typeof(chestChecker)) Assert.True(DebugLog.Contains("Chest disable"));
    }

    [Fact]
    public void A_cow_on_a_train_goes_and_other_animals_stay()
    {
        var cow = Box("Cow", "Untagged", new Vector3(40f, 0f, 500f));
        cow.AddComponent<TouchWithHurdle>();
        // The goat has the same tag, component and place as the cow, so the name is all that
        // decides which one goes.
        var goat = Box("Goat", "Untagged", new Vector3(40f, 0f, 500f));
        goat.AddComponent<TouchWithHurdle>();
        Box("train", "Train", new Vector3(40f, 0f, 500f));
        Frames(1);
        Assert.True(cow.IsDestroyed);
        Assert.False(goat.IsDestroyed);
    }

    [Fact]
    public void The_skate_entrance_rolls_in_only_for_the_player_layer()
    {
        var piece = Box("entrance", "Untagged", new Vector3(40f, 0f, 500f));
        var entrance = piece.AddComponent<SkateEntranceAnim>();
        var board = new GameObject("board");
        var animator = board.AddComponent<Animator>();
        // The animator starts disabled, so finding it enabled later proves that the entrance
        // switched it on.
        animator.enabled = false;
        entrance.Skate_Object = board;
        entrance.Spawn_Point = board.transform;
        entrance.particle = PowerupEffects.CoinSparkle;

        Box("stranger", "Untagged", new Vector3(40f, 0f, 500f));
        Frames(1);
        Assert.False(animator.enabled);
        // The layer is set before the next frame runs, so the first contact already sees the
        // player layer. The stranger still overlaps the entrance, which shows that it doesn't
        // block the real player.
        Box("dog", "Untagged", new Vector3(40f, 0f, 500f)).layer = SkateEntranceAnim.PlayerLayer;
        Frames(1);
        Assert.True(animator.enabled);
        Assert.NotNull(world.Find("CoinSparkle"));
    }
}
