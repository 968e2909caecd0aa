/*
 * Turns each frame's pointer input into calls on the handlers under it. Route runs once a frame
 * and passes the input to Press, Move and Release, which share the object being pressed and the
 * object being dragged; these may differ, as with a button inside a scroll view. Handlers are
 * looked up from the topmost graphic hit towards its ancestors. IsOverUi lets the scene ask
 * whether a press belongs to the UI.
 */
using Lumenfold.Engine.Input;

namespace Lumenfold.Engine.UI;

/// <summary>Hands the primary pointer and the wheel to the screen's UI, and tells the scene what the UI has taken.</summary>
public sealed class UiPointer
{
    // In canvas units: a press that wobbles less than this is still a tap.
    private const float DragThreshold = 16;

    private readonly List<Canvas> canvases = [];
    private long routedFrame = -1;
    private bool pressBeganOnUi;
    private SceneObject? pressed;
    private SceneObject? grabbed;
    private Vector2 pressedAt;
    private bool dragging;

    /// <summary>
    /// From its first frame to its last, whether a press began on the UI; between presses, whether the pointer is over it.
    /// </summary>
    public bool IsOverUi
    {
        get
        {
            var world = World.Current;
            var inPress = world.Input.IsHeld(PointerButton.Primary) || world.Input.WasReleased(PointerButton.Primary);
            // Until Route has run in this frame, the stored answer may belong to an earlier press,
            // so the position is tested instead.
            return inPress && routedFrame == world.Time.FrameCount
                ? pressBeganOnUi
                : HitAt(world.Input.PointerPosition) is not null;
        }
    }

    /// <summary>The topmost graphic that catches the pointer at a pixel.</summary>
    public Graphic? HitAt(Vector2 pixel)
    {
        Canvas.CollectOnScreen(World.Current, canvases);
        // Both loops run backwards, so the last canvas, and the last graphic in it, wins.
        for (var layer = canvases.Count - 1; layer >= 0; layer--)
        {
            var point = canvases[layer].Transform.InverseTransformPoint(new Vector3(pixel, 0));
            var graphics = canvases[layer].CollectGraphics();
            for (var index = graphics.Length - 1; index >= 0; index--)
            {
                if (graphics[index].IsHitAt(new Vector2(point.X, point.Y)))
                    return graphics[index].Graphic;
            }
        }

        return null;
    }

    /// <summary>Acts on this frame's input; further calls in the same frame do nothing.</summary>
    internal void Route(World world)
    {
        if (routedFrame == world.Time.FrameCount)
            return;

        // Set before any handler runs, so a handler that leads back here does not route the same
        // input twice.
        routedFrame = world.Time.FrameCount;
        var input = world.Input;
        var pointer = new PointerEvent(input.PointerPosition, input.PointerDelta);
        if (input.WasPressed(PointerButton.Primary))
            Press(pointer);
        else if (grabbed.IsAlive && pointer.Delta != Vector2.Zero)
            Move(pointer, DragThreshold * world.Screen.Width / Canvas.ReferenceWidth);

        // Not an alternative to the press above: a tap that starts and ends within one frame still
        // gets both calls.
        if (input.WasReleased(PointerButton.Primary))
            Release(pointer, cancelled: input.Touches is [{ Phase: TouchPhase.Canceled }, ..]);
        if (input.WheelNotches != 0)
            HitAt(pointer.Position)?.Object.GetInParents<ScrollView>()?.Wheel(input.WheelNotches);
    }

    private void Press(PointerEvent pointer)
    {
        var hit = HitAt(pointer.Position);
        pressBeganOnUi = hit is not null;
        pressedAt = pointer.Position;
        dragging = false;
        // Both targets are settled before any handler is told, since a handler may change what
        // lies under the pointer.
        pressed = Listener<IPressHandler>(hit);
        grabbed = Listener<IDragHandler>(hit);
        Tell<IDragHandler>(grabbed, pointer, static (handler, _) => handler.OnGrab());
        Tell<IPressHandler>(pressed, pointer, static (handler, at) => handler.OnPointerDown(at));
    }

    private void Move(PointerEvent pointer, float threshold)
    {
        // The threshold arrives in pixels, like the positions: on a screen twice the reference
        // width it is 32. Once dragging has begun, coming back near the start does not end it.
        if (!dragging && Vector2.Distance(pointer.Position, pressedAt) < threshold)
            return;

        dragging = true;
        // Dragging a list by a button in it ends the button's press, so no click follows. An
        // object that handles both keeps its press.
        if (pressed != grabbed)
            EndPress(pointer);
        Tell<IDragHandler>(grabbed, pointer, static (handler, at) => handler.OnDrag(at));
    }

    private void Release(PointerEvent pointer, bool cancelled)
    {
        // Decided before EndPress clears the field. The IsAlive test is needed because, with no
        // press target, both sides of the comparison could be null and so equal.
        var isClick = pressed.IsAlive && !cancelled && Listener<IPressHandler>(HitAt(pointer.Position)) == pressed;
        var clicked = isClick ? pressed : null;
        EndPress(pointer);
        Tell<IDragHandler>(grabbed, pointer, static (handler, _) => handler.OnLetGo());
        grabbed = null;
        Tell<IPressHandler>(clicked, pointer, static (handler, at) => handler.OnClick(at));
    }

    private void EndPress(PointerEvent pointer)
    {
        var ended = pressed;
        // Cleared before the call, so a handler that leads back here cannot be told twice.
        pressed = null;
        Tell<IPressHandler>(ended, pointer, static (handler, at) => handler.OnPointerUp(at));
    }

    private static SceneObject? Listener<T>(Graphic? hit) where T : class => (hit?.Object.GetInParents<T>() as Component)?.Object;

    private static void Tell<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        // Life and count are checked again after each call, because a handler may destroy the
        // object or remove components.
        for (var index = 0; target.IsAlive && index < target.Components.Count; index++)
        {
            if (target.Components[index] is T handler and Component { IsActiveAndEnabled: true })
                call(handler, pointer);
        }
    }
}
