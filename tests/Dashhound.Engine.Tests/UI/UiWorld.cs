using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;

namespace Dashhound.Engine.Tests.UI;

/// <summary>A world with an interface, a window size, and pointer presses queued as the platform would.</summary>
sealed class UiWorld : IDisposable
{
    public readonly World world = new();
    public readonly UiSystem ui;

    public UiWorld(int pixelWidth = 1080, int pixelHeight = 1920)
    {
        world.Input.ScreenWidth = pixelWidth;
        world.Input.ScreenHeight = pixelHeight;
        ui = UiSystem.For(world);
    }

    public GameObject Canvas(string name = "Canvas", int order = 0, RenderMode mode = RenderMode.ScreenSpaceOverlay)
    {
        var go = new GameObject(name);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = order;
        c.renderMode = mode;
        return go;
    }

    /// <summary>An element pinned by its top-left corner to the parent's top-left, at (x, y) with size (w, h).</summary>
    public static GameObject Element(GameObject parent, string name, float x, float y, float w, float h, bool active = true)
    {
        var go = new GameObject(name, parent, active);
        go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return go;
    }

    public static Image Panel(GameObject parent, string name, float x, float y, float w, float h, Color? color = null)
    {
        var img = Element(parent, name, x, y, w, h).AddComponent<Image>();
        img.color = color ?? Color.White;
        return img;
    }

    public static Button Button(GameObject parent, string name, float x, float y, float w, float h, List<string> clicks)
    {
        var b = Panel(parent, name, x, y, w, h).gameObject.AddComponent<Button>();
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    Vector2 Pixels(Vector2 reference) => UiScreen.ReferenceToPixel(reference, world.Input.ScreenWidth, world.Input.ScreenHeight);

    public void Down(float x, float y) { world.Input.QueuePointerDown(Pixels(new(x, y))); Step(); }
    public void Move(float x, float y) { world.Input.QueuePointerMove(Pixels(new(x, y))); Step(); }
    public void Up(float x, float y) { world.Input.QueuePointerUp(Pixels(new(x, y))); Step(); }
    public void Tap(float x, float y) { Down(x, y); Up(x, y); }

    public void Step(int frames = 1) => world.StepFrames(frames);

    public List<UiDrawCommand> Draw() => ui.BuildDrawList();

    /// <summary>The one command drawn in a colour (tests give their panels distinct colours).</summary>
    public UiDrawCommand DrawnIn(Color color) => Draw().Single(c => c.color == color);

    /// <summary>Red channels of the rects drawn, in draw order: tests tag panels by their red channel.</summary>
    public float[] RectOrder() => Draw().Where(c => c.kind != UiDrawKind.Text).Select(c => c.color.r).ToArray();

    public void Dispose() => world.Dispose();
}
