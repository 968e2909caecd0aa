/*
 * Plays a script's taps, drags, wheel turns, pinches and keys into the input queue. Tap and Drag
 * share Stroke, which spreads press, moves and release over frames. The others act as soon as they
 * are called, and the sequence they return only waits until the input has been taken.
 */
using System.Collections;
using Lumenfold.Desktop.Windowing;
using Lumenfold.Engine.Input;

namespace Lumenfold.Desktop.Scripting;

/// <summary>A script's hand: it puts the events of a real mouse and keyboard into the same queue, over frames.</summary>
internal sealed class ScriptedInput(InputQueue queue, SimulatedFingers fingers)
{
    private const int FramesOfDrag = 12;

    public IEnumerable Tap(Vector2 position) => Stroke(position, position, frames: 0);

    public IEnumerable Drag(Vector2 from, Vector2 to) => Stroke(from, to, FramesOfDrag);

    public IEnumerable TurnWheel(float notches)
    {
        queue.TurnWheel(notches);
        return UntilTaken();
    }

    public IEnumerable Pinch(float pixels)
    {
        fingers.Pinch(pixels);
        return UntilTaken();
    }

    public IEnumerable Strike(Key key)
    {
        queue.PressKey(key);
        queue.ReleaseKey(key);
        return UntilTaken();
    }

    private IEnumerable Stroke(Vector2 from, Vector2 to, int frames)
    {
        queue.MoveMouse(from);
        queue.PressButton(PointerButton.Primary, from);
        yield return null;
        // A drag moves in 12 equal steps, so frame 3 is a quarter of the way. A tap has no steps
        // and is released one frame after its press.
        for (var frame = 1; frame <= frames; frame++)
        {
            queue.MoveMouse(Vector2.Lerp(from, to, (float)frame / frames));
            yield return null;
        }

        queue.ReleaseButton(PointerButton.Primary, to);
        yield return null;
    }

    private IEnumerable UntilTaken()
    {
        // Fingers may still be at work when the queue is empty, so both must be finished.
        while (!queue.IsEmpty || fingers.IsActive)
            yield return null;
    }
}
