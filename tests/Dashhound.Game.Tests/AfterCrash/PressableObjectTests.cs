/*
 * Checks that a pointer press on a collider in the world reaches a method, chosen by name, on a
 * target behaviour after a short delay. The test builds a bare World with a camera, a box and a
 * counting target, then queues pointer events and steps time to see when the counter moves.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Menus.Popups;

namespace Dashhound.Game.Tests.AfterCrash;

public sealed class PressableObjectTests
{
    public sealed class Target : Behaviour
    {
        public int calls;
        public void Ring() => calls++;
    }

    [Fact]
    public void A_press_on_the_object_calls_its_target_after_a_moment_and_one_without_target_is_ignored()
    {
        using var world = new World();
        World.Current = world;
        var eye = new GameObject("Eye") { tag = "MainCamera" };
        eye.AddComponent<Camera>();
        var box = new GameObject("Bell");
        box.transform.Position = new Vector3(0f, 0f, 10f);
        box.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 1f);
        var target = new GameObject("Target").AddComponent<Target>();
        var button = box.AddComponent<MyButtonScript>();
        button.scriptToCall = target;
        button.methodToInvoke = nameof(Target.Ring);

        var middle = new Vector2(world.Input.ScreenWidth / 2f, world.Input.ScreenHeight / 2f);
        world.Input.QueuePointerDown(middle);
        world.StepFrames(1, 1f / 60f);
        world.Input.QueuePointerUp(middle);
        // One frame plus 0.1 s is about 0.12 s, still too early; another 0.15 s makes about 0.27
        // s, by which time the call must have come.
        world.StepSeconds(0.1f, 1f / 60f);
        Assert.Equal(0, target.calls);
        world.StepSeconds(0.15f, 1f / 60f);
        Assert.Equal(1, target.calls);

        // A press beside the object, and a press on an object with no target, do nothing.
        world.Input.QueuePointerDown(new Vector2(5f, 5f));
        world.StepSeconds(0.5f, 1f / 60f);
        button.scriptToCall = null;
        world.Input.QueuePointerDown(middle);
        world.StepSeconds(0.5f, 1f / 60f);
        // Each half-second wait is longer than the delay, so a late call would have raised the
        // count.
        Assert.Equal(1, target.calls);
    }
}
