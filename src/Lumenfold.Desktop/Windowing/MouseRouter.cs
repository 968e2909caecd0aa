/*
 * Routes pointer input by an owner that a primary press sets and its release resets to the scene.
 * Moves and releases follow that owner even when the pointer crosses a border, while the wheel
 * goes by the pointer's place alone. Positions arrive in window pixels, and the layout converts
 * them for the scene or the panel.
 */
using Lumenfold.Desktop.Panel;
using Lumenfold.Engine.Input;

namespace Lumenfold.Desktop.Windowing;

/// <summary>Gives the mouse to the scene, the panel or the two-finger gesture; a drag stays with where it began.</summary>
internal sealed class MouseRouter(InputQueue scene, HostPanel panel, SimulatedFingers fingers)
{
    private const float PinchPixelsPerNotch = 40f;
    private const float TwistDegreesPerPixel = 0.4f;

    private Owner owner;
    private Vector2 last;

    private enum Owner
    {
        /// <summary>
        /// Must stay first: as the zero value it is the owner before any press.
        /// </summary>
        Scene,
        Panel,
        Twist,
    }

    public void Move(WindowLayout layout, Vector2 pixel)
    {
        panel.Hover(layout.ToPanel(pixel));
        // Dragging 50 pixels to the left twists by 50 * 0.4 = 20 degrees.
        if (owner == Owner.Scene)
            scene.MoveMouse(layout.ToScene(pixel));
        else if (owner == Owner.Twist)
            fingers.Twist((last.X - pixel.X) * TwistDegreesPerPixel);
        last = pixel;
    }

    public void Press(WindowLayout layout, Vector2 pixel, PointerButton button, bool withControl)
    {
        // Without this, a twist's first move would count from an older position.
        last = pixel;
        var isPrimary = button == PointerButton.Primary;
        if (isPrimary && layout.IsOnPanel(pixel))
        {
            owner = Owner.Panel;
            panel.Press(layout.ToPanel(pixel));
        }
        else if (isPrimary && withControl)
        {
            owner = Owner.Twist;
            fingers.IsHeld = true;
        }
        else if (!layout.IsOnPanel(pixel))
        {
            scene.PressButton(button, layout.ToScene(pixel));
        }
    }

    public void Release(WindowLayout layout, Vector2 pixel, PointerButton button)
    {
        // Other buttons never own a drag, so their release leaves a panel or twist drag running.
        if (button != PointerButton.Primary || owner == Owner.Scene)
        {
            scene.ReleaseButton(button, layout.ToScene(pixel));
            return;
        }

        if (owner == Owner.Panel)
            panel.Release(layout.ToPanel(pixel));
        fingers.IsHeld = false;
        owner = Owner.Scene;
    }

    public void TurnWheel(WindowLayout layout, Vector2 pixel, float notches, bool withControl)
    {
        if (layout.IsOnPanel(pixel))
            panel.Scroll(notches);
        else if (withControl)
            fingers.Pinch(notches * PinchPixelsPerNotch);
        else
            scene.TurnWheel(notches);
    }
}
