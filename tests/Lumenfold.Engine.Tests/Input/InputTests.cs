/*
 * Queues pointer and touch events for a world's input and checks what a game would read from it
 * frame by frame. Each test queues a complete gesture before the first step, so press, movement
 * and release all fall between two frames. It then steps the world and reads the input state after
 * the step, which shows how the queue spreads one gesture over several frames.
 */
using Lumenfold.Engine.Input;

namespace Lumenfold.Engine.Tests.Input;

public sealed class InputTests
{
    [Fact]
    public void A_click_shorter_than_a_frame_is_seen_where_it_happened()
    {
        using var test = new TestWorld();
        var input = test.World.Input;
        input.Queue.PressButton(PointerButton.Primary, new Vector2(10, 20));
        input.Queue.ReleaseButton(PointerButton.Primary, new Vector2(10, 20));
        input.Queue.MoveMouse(new Vector2(300, 300));

        // The release and the move to (300, 300) are queued already, yet this frame has to show
        // the press at (10, 20). The release is expected one step later.
        test.Step();
        Assert.True(input.WasPressed(PointerButton.Primary));
        Assert.Equal(new Vector2(10, 20), input.PointerPosition);
        test.Step();
        Assert.True(input.WasReleased(PointerButton.Primary));
    }

    [Fact]
    public void A_drag_shorter_than_a_frame_is_seen_held_at_its_end()
    {
        using var test = new TestWorld();
        var input = test.World.Input;
        var end = new Vector2(300, 20);
        input.Queue.PressButton(PointerButton.Primary, Vector2.Zero);
        input.Queue.MoveMouse(end);
        input.Queue.ReleaseButton(PointerButton.Primary, end);

        // Three frames share the drag: the press, the button still held at the end point, then the
        // release.
        test.Step(2);
        Assert.Equal((true, end), (input.IsHeld(PointerButton.Primary), input.PointerPosition));
        test.Step();
        Assert.True(input.WasReleased(PointerButton.Primary));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void A_lone_finger_is_one_press_and_two_that_land_together_are_none(int fingers, int presses)
    {
        using var test = new TestWorld();
        var input = test.World.Input;
        for (int finger = 0; finger < fingers; finger++)
            input.Queue.BeginTouch(finger, Vector2.One);
        for (int finger = 0; finger < fingers; finger++)
            input.Queue.EndTouch(finger, Vector2.One);

        // Counting over four frames catches a press that comes late or twice, which a look at the
        // first frame would miss.
        int seen = 0;
        for (int frame = 0; frame < 4; frame++)
        {
            test.Step();
            seen += input.WasPressed(PointerButton.Primary) ? 1 : 0;
        }

        Assert.Equal(presses, seen);
        Assert.False(input.IsHeld(PointerButton.Primary) || input.PointerIsTouch);
    }
}
