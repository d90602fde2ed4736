/*
 * Checks that the world's rendering registry follows components as they are enabled, disabled,
 * activated and destroyed. The tests touch only components and objects, then compare
 * world.Rendering.Shapes, and in the first test Sun, with what should be live. List order is left
 * open, since contents are compared as sets.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.Tests.Support;

namespace Dashhound.Engine.Tests.Rendering;

public class RenderRegistryTests : WorldTest
{
    [Fact]
    public void The_registry_holds_exactly_the_enabled_shapes_and_suns_on_active_objects_through_every_change()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform);
        var a = child.AddComponent<ShapeRenderer>();
        var b = new GameObject("B").AddComponent<ShapeRenderer>();
        var sleeping = new GameObject("Sleeping", active: false).AddComponent<ShapeRenderer>();
        var sun = new GameObject("Sun").AddComponent<DirectionalLight>();
        Assert.Equal(new[] { a, b }.ToHashSet(), world.Rendering.Shapes.ToHashSet());
        Assert.Same(sun, world.Rendering.Sun);

        a.enabled = false;
        Assert.DoesNotContain(a, world.Rendering.Shapes);
        a.enabled = true;
        parent.SetActive(false);
        Assert.DoesNotContain(a, world.Rendering.Shapes);
        parent.SetActive(true);
        sleeping.gameObject.SetActive(true);
        Assert.Equal(new[] { a, b, sleeping }.ToHashSet(), world.Rendering.Shapes.ToHashSet());

        // Destruction waits for the end of the frame, so Frames(1) has to run before the list is
        // read. The child goes with its parent, which takes a out.
        world.Destroy(parent);
        sun.enabled = false;
        Frames(1);
        Assert.Equal(new[] { b, sleeping }.ToHashSet(), world.Rendering.Shapes.ToHashSet());
        Assert.Null(world.Rendering.Sun);
        // Each appears once however often it comes and goes.
        for (int i = 0; i < 3; i++) { b.enabled = false; b.enabled = true; }
        Assert.Single(world.Rendering.Shapes, s => s == b);
    }

    [Fact]
    public void Shapes_that_come_and_go_unread_for_a_long_run_keep_the_list_right_and_its_size_bounded()
    {
        // Nobody reads the list (a headless run), so the holes close only when the list would grow.
        var shapes = Enumerable.Range(0, 300).Select(i => new GameObject("S" + i).AddComponent<ShapeRenderer>()).ToList();
        // Each round toggles the hundred shapes whose index matches round modulo 3. Over 200
        // rounds remainders 0 and 1 get 67 toggles and end off, while remainder 2 gets 66 and ends
        // on.
        for (int round = 0; round < 200; round++)
            for (int i = round % 3; i < shapes.Count; i += 3)
                shapes[i].enabled = !shapes[i].enabled;
        shapes[7].enabled = false;
        shapes[7].enabled = true;
        shapes[8].enabled = false;
        var expected = shapes.Where(s => s.enabled).ToHashSet();
        var listed = world.Rendering.Shapes;
        // The count is compared first because a set would hide a shape listed twice.
        Assert.Equal(expected.Count, listed.Count);
        Assert.Equal(expected, listed.ToHashSet());
    }
}
