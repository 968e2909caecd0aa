/*
 * Polls SDL's events once per Pump and passes each on in the units its receiver expects. Mouse
 * events go through MouseRouter, keys go to the scene's input, and fingers go to the panel or the
 * scene depending on where they landed. The state of the Control key and the finger on the panel
 * are remembered between events, so events must be handled in the order they arrive.
 */
using Lumenfold.Desktop.Panel;
using Lumenfold.Engine.Input;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Lumenfold.Desktop.Windowing;

/// <summary>Empties the window's event queue, in order, into the world's input and the host panel.</summary>
internal sealed unsafe class EventPump
{
    private readonly GlWindow window;
    private readonly InputQueue scene;
    private readonly HostPanel panel;
    private readonly MouseRouter mouse;
    /// <summary>
    /// The finger that went down on the panel, or null. Its release belongs to the panel wherever
    /// it is lifted.
    /// </summary>
    private SDL_FingerID? fingerOnPanel;

    // Followed through the events, since the keyboard's state of this moment may be ahead of the event in hand.
    private bool isControlDown;

    public EventPump(GlWindow window, InputQueue scene, HostPanel panel, SimulatedFingers fingers)
    {
        this.window = window;
        this.scene = scene;
        this.panel = panel;
        mouse = new MouseRouter(scene, panel, fingers);

        // A finger would otherwise arrive a second time as a mouse, and the click that focuses the window not at all.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
    }

    /// <summary>The user closed the window, or the program was interrupted or told to end.</summary>
    public bool WantsToQuit { get; private set; }

    public void Pump(WindowLayout layout)
    {
        SDL_Event next;
        // Runs until the queue is empty, with the same layout for every event of this call.
        while (SDL_PollEvent(&next))
            Handle(next, layout);
    }

    private void Handle(in SDL_Event next, WindowLayout layout)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT:
                WantsToQuit = true;
                break;
            case SDL_EVENT_MOUSE_MOTION:
                mouse.Move(layout, ToPixel(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(next.button, layout);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                mouse.TurnWheel(layout, ToPixel(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y, isControlDown);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                // Buttons start at the panel's margin, so a point at -1, -1 hits none and the
                // hovered one is let go.
                panel.Hover(-Vector2.One);
                break;
            // The guard covers both cases: repeats of a held key are dropped, so holding a key
            // gives a single press.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !next.key.repeat:
                HandleKey(next.key);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(next.tfinger, layout);
                break;
        }
    }

    /// <summary>
    /// SDL gives the mouse in window coordinates, while the layout works in pixels. At a density of
    /// 2, a mouse at 100 becomes pixel 200.
    /// </summary>
    private Vector2 ToPixel(float x, float y) => new Vector2(x, y) * window.PixelDensity;

    private void HandleButton(in SDL_MouseButtonEvent click, WindowLayout layout)
    {
        PointerButton? known = click.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Primary,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Secondary,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };
        // Buttons other than left, right and middle are ignored.
        if (known is not { } button)
            return;

        if (click.down)
            mouse.Press(layout, ToPixel(click.x, click.y), button, isControlDown);
        else
            mouse.Release(layout, ToPixel(click.x, click.y), button);
    }

    private void HandleKey(in SDL_KeyboardEvent stroke)
    {
        if (KeyMap.Find(stroke.key) is not { } key)
            return;

        // Updated in step with the queue, so a click or wheel turn handled later in the same Pump
        // sees the state that held when it happened.
        if (key == Key.Control)
            isControlDown = stroke.down;
        if (stroke.down)
            scene.PressKey(key);
        else
            scene.ReleaseKey(key);
    }

    private void HandleFinger(in SDL_TouchFingerEvent touch, WindowLayout layout)
    {
        // A touch pad reports fingers too, but they point at nothing on the screen.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        // SDL gives a finger's place as a fraction of the window, unlike the mouse's, so it is
        // scaled by the layout's size and not by the pixel density. Halfway across a window 1600
        // pixels wide is 800.
        var pixel = new Vector2(touch.x * layout.Width, touch.y * layout.Height);
        var finger = (long)touch.fingerID;
        switch (touch.type)
        {
            // Tested before the plain finger down below, which would otherwise send touches on the
            // panel to the scene.
            case SDL_EVENT_FINGER_DOWN when layout.IsOnPanel(pixel):
                fingerOnPanel = touch.fingerID;
                panel.Press(layout.ToPanel(pixel));
                break;
            case SDL_EVENT_FINGER_DOWN:
                scene.BeginTouch(finger, layout.ToScene(pixel));
                break;
            case SDL_EVENT_FINGER_MOTION:
                scene.MoveTouch(finger, layout.ToScene(pixel));
                break;
            // Decided by the finger and not by its place, so a finger that slid off the panel
            // still releases there. HostPanel.Release then finds a different button or none, and
            // nothing is pressed.
            case SDL_EVENT_FINGER_UP when fingerOnPanel == touch.fingerID:
                fingerOnPanel = null;
                panel.Release(layout.ToPanel(pixel));
                break;
            default:
                // Takes the lifting of fingers that are not the panel's, and cancellations, which
                // the scene is told apart by the flag.
                scene.EndTouch(finger, layout.ToScene(pixel), cancelled: touch.type == SDL_EVENT_FINGER_CANCELED);
                break;
        }
    }
}
