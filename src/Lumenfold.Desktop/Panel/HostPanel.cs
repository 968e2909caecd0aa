/*
 * Keeps the panel's scroll, the button under the pointer and the button held down. Input calls
 * only change that state and mark the picture stale. Draw repaints through HostPanelPainter when
 * the picture is stale or the layout differs, and otherwise just copies the picture that
 * PanelSurface holds. Buttons are looked up where the painter's latest paint placed them.
 */
using Lumenfold.Desktop.Host;
using Lumenfold.Desktop.Windowing;
using Silk.NET.OpenGL;

namespace Lumenfold.Desktop.Panel;

/// <summary>The host's side of the window. It takes the pointer in points from its top left.</summary>
internal sealed class HostPanel : IDisposable
{
    private const float ScrollPerNotch = 48f;

    private readonly HostPanelPainter painter;
    private readonly PanelSurface surface;
    private WindowLayout layout;
    private PanelButton? hovered;
    private PanelButton? pressed;
    private float scroll;
    private bool isStale;

    public HostPanel(GL gl, DesktopHost host, TimeProvider clock)
    {
        painter = new HostPanelPainter(host, new HostMenu(host, clock).Sections);
        surface = new PanelSurface(gl);
        host.Changed += () => isStale = true;
    }

    public void Hover(Vector2 point)
    {
        var button = painter.ButtonAt(point);
        isStale |= button != hovered;
        hovered = button;
    }

    public void Press(Vector2 point)
    {
        pressed = painter.ButtonAt(point);
        isStale = true;
    }

    public void Release(Vector2 point)
    {
        // A click counts only if the pointer is released over the button it went down on, so
        // sliding off cancels it.
        if (pressed == painter.ButtonAt(point))
            pressed?.Press();
        pressed = null;
        isStale = true;
    }

    public void Scroll(float notches)
    {
        // The limits are applied later, in Repaint, where the panel's height is known.
        scroll -= notches * ScrollPerNotch;
        isStale = true;
    }

    /// <summary>Draws the window's margins too, so it comes before the scene.</summary>
    public void Draw(WindowLayout current)
    {
        if (isStale || current != layout)
            Repaint(current);
        if (current.HasMargins)
            surface.ClearWindow(HostPanelPainter.Background);
        surface.Draw(current.PanelLeft);
    }

    public void Dispose()
    {
        surface.Dispose();
        painter.Dispose();
    }

    private void Repaint(WindowLayout current)
    {
        layout = current;
        isStale = false;
        var height = layout.Height / layout.PanelScale;
        // ContentHeight was measured by the previous paint. Content of 900 points in a panel of
        // 600 lets scroll reach 300; shorter content holds it at 0.
        scroll = Math.Clamp(scroll, 0, Math.Max(painter.ContentHeight - height, 0));
        surface.Repaint(layout.PanelWidth, layout.Height, canvas =>
        {
            canvas.Scale(layout.PanelScale);
            painter.Paint(canvas, scroll, hovered, pressed);
        });
    }
}
