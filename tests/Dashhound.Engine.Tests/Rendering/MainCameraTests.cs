using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.Tests.Support;

namespace Dashhound.Engine.Tests.Rendering;

public class MainCameraTests : WorldTest
{
    static Camera Cam(string name, string tag = "MainCamera", bool active = true)
    {
        var go = new GameObject(name, active: active) { tag = tag };
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_tagged_one_on_an_active_object_and_follows_changes()
    {
        Assert.Null(Camera.main);
        Cam("Untagged", tag: "Untagged");
        var sleeping = Cam("Sleeping", active: false);
        var first = Cam("First");
        var second = Cam("Second");
        Assert.Same(first, Camera.main);

        first.enabled = false;
        Assert.Same(second, Camera.main);
        first.enabled = true;
        Assert.Same(first, Camera.main);

        // An earlier camera woken later wins again: creation order, not the order they came on.
        sleeping.gameObject.SetActive(true);
        Assert.Same(sleeping, Camera.main);

        // Going at the end of the frame already counts as gone; a retag is seen at once.
        world.Destroy(sleeping.gameObject);
        Assert.Same(first, Camera.main);
        first.gameObject.tag = "Untagged";
        Assert.Same(second, Camera.main);

        Frames(1);
        second.gameObject.transform.SetParent(new GameObject("Rig", active: false).transform);
        Assert.Null(Camera.main);
    }
}
