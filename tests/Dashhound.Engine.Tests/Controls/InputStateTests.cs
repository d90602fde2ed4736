/*
 * Tests how input queued between frames is handed out to game code. A probe's Update reads the
 * static Input as a game behaviour would and writes what it sees, with the frame number, into a
 * list. Each test queues events on the world's input, runs frames and compares the list, so both
 * the frame and the order within it are checked.
 */
using System.Numerics;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Tests.Support;

namespace Dashhound.Engine.Tests.Controls;

public sealed class InputStateTests : WorldTest
{
    readonly List<string> seen = new();

    public InputStateTests() => Probe("reader").OnUpdate = () =>
    {
        if (Input.GetMouseButtonDown(0)) seen.Add($"{Time.frameCount} down {Input.mousePosition}");
        if (Input.GetMouseButtonUp(0)) seen.Add($"{Time.frameCount} up {Input.mousePosition}");
        if (Input.GetKeyDown(KeyCode.LeftArrow)) seen.Add($"{Time.frameCount} left");
        if (Input.GetKey(KeyCode.LeftArrow)) seen.Add($"{Time.frameCount} left held");
        if (Input.GetKeyUp(KeyCode.LeftArrow)) seen.Add($"{Time.frameCount} left up");
    };

    [Fact]
    public void AQuickTapBetweenFramesIsSeenWholeAndASecondTapWaitsItsTurn()
    {
        // Down, move and up of the first tap share frame 1, where both edges read the last
        // position, 400. The second down would be lost if it were merged into that frame, so it is
        // held back to frame 2; frame 3 adds nothing.
        var input = world.Input;
        input.QueuePointerDown(new Vector2(100, 200));
        input.QueuePointerMove(new Vector2(300, 200));
        input.QueuePointerUp(new Vector2(400, 200));
        input.QueuePointerDown(new Vector2(10, 20));
        input.QueuePointerUp(new Vector2(10, 30));
        Frames(3);
        Assert.Equal(new[]
        {
            "1 down <400, 200>", "1 up <400, 200>",
            "2 down <10, 30>", "2 up <10, 30>",
        }, seen);
        Assert.False(input.PointerHeld);
    }

    [Fact]
    public void KeysAreDownForOneFrameHeldUntilReleasedAndRepeatsAreNotPresses()
    {
        var input = world.Input;
        input.QueueKeyDown(KeyCode.LeftArrow);
        Frames(1);
        // This second down arrives without an up between, as key repeat sends it, so frame 2 sees
        // the key held but not pressed. In frame 3 the up is reported and the key no longer counts
        // as held.
        input.QueueKeyDown(KeyCode.LeftArrow);
        Frames(1);
        input.QueueKeyUp(KeyCode.LeftArrow);
        Frames(2);
        Assert.Equal(new[] { "1 left", "1 left held", "2 left held", "3 left up" }, seen);
    }
}
