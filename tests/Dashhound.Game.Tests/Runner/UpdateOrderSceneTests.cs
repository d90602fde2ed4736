using Dashhound.Engine.Controls;
using Dashhound.Game.Runner;
using Dashhound.Game.Tests.Support;

namespace Dashhound.Game.Tests.Runner;

/// <summary>Scene 1's input runs ahead of the dog by its update order, not by when the objects started.</summary>
public sealed class UpdateOrderSceneTests : RunScene
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_key_moves_the_dog_in_the_frame_it_is_pressed(bool steeringStartedAfterTheDog)
    {
        StartRun(frames: 30);
        if (steeringStartedAfterTheDog)
        {
            // A fresh steering component starts after the dog; only its order can put it first.
            var old = world.FindObjectOfType<KeySteering>()!;
            old.enabled = false;
            old.gameObject.AddComponent<KeySteering>();
            Frames(1);
        }
        float x = Player.transform.Position.X;

        world.Input.QueueKeyDown(KeyCode.LeftArrow);
        Frames(1);
        Assert.True(Player.transform.Position.X < x - 0.01f, $"the dog did not move in the frame of the key (x {x} -> {Player.transform.Position.X})");
        world.Input.QueueKeyUp(KeyCode.LeftArrow);
        Frames(1);
    }
}
