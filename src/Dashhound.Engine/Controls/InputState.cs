using System.Numerics;

namespace Dashhound.Engine.Controls;

/// <summary>
/// Input as the game reads it: the primary pointer (down or up in this frame, held, position in pixels
/// with Y growing upwards from the bottom of the game's screen) and keys. The platform queues events
/// between frames; each frame applies them, so a press and release in one gap are both seen.
/// </summary>
public sealed class InputState
{
    enum Kind : byte { PointerDown, PointerUp, PointerMove, KeyDown, KeyUp }
    readonly record struct Event(Kind Kind, Vector2 Position, KeyCode Key);

    readonly Queue<Event> queued = new();
    readonly bool[] held = new bool[128];
    readonly bool[] downThisFrame = new bool[128];
    readonly bool[] upThisFrame = new bool[128];

    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }
    public bool PointerHeld { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    /// <summary>Pixel size of the game's screen (the letterboxed view).</summary>
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
    /// <summary>Text typed since the last frame (not used by the game's rules).</summary>
    public bool AnyKeyDown { get; private set; }

    public void QueuePointerDown(Vector2 position) => queued.Enqueue(new Event(Kind.PointerDown, position, KeyCode.None));
    public void QueuePointerUp(Vector2 position) => queued.Enqueue(new Event(Kind.PointerUp, position, KeyCode.None));
    public void QueuePointerMove(Vector2 position) => queued.Enqueue(new Event(Kind.PointerMove, position, KeyCode.None));
    public void QueueKeyDown(KeyCode key) => queued.Enqueue(new Event(Kind.KeyDown, default, key));
    public void QueueKeyUp(KeyCode key) => queued.Enqueue(new Event(Kind.KeyUp, default, key));

    /// <summary>Applies the queued events. A second press in one gap waits for the next frame, so none is lost.</summary>
    internal void BeginFrame()
    {
        PointerDown = PointerUp = AnyKeyDown = false;
        Array.Clear(downThisFrame);
        Array.Clear(upThisFrame);
        while (queued.Count > 0)
        {
            var e = queued.Peek();
            bool pointerBusy = (e.Kind == Kind.PointerDown && PointerDown) || (e.Kind == Kind.PointerUp && PointerUp)
                || (e.Kind == Kind.KeyDown && downThisFrame[(int)e.Key]) || (e.Kind == Kind.KeyUp && upThisFrame[(int)e.Key]);
            if (pointerBusy) break;
            queued.Dequeue();
            switch (e.Kind)
            {
                case Kind.PointerDown:
                    PointerPosition = e.Position; PointerDown = true; PointerHeld = true; break;
                case Kind.PointerUp:
                    PointerPosition = e.Position; PointerUp = true; PointerHeld = false; break;
                case Kind.PointerMove:
                    PointerPosition = e.Position; break;
                case Kind.KeyDown:
                    if (!held[(int)e.Key]) { downThisFrame[(int)e.Key] = true; AnyKeyDown = true; }
                    held[(int)e.Key] = true; break;
                case Kind.KeyUp:
                    if (held[(int)e.Key]) upThisFrame[(int)e.Key] = true;
                    held[(int)e.Key] = false; break;
            }
        }
    }

    public bool GetKeyDown(KeyCode key) => downThisFrame[(int)key];
    public bool GetKeyUp(KeyCode key) => upThisFrame[(int)key];
    public bool GetKey(KeyCode key) => held[(int)key];

    /// <summary>The back key: Esc on the desktop.</summary>
    public bool BackPressed => downThisFrame[(int)KeyCode.Escape];
}
