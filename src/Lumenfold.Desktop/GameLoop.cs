/*
 * Drives the world one step per frame and shows the result beside the host's panel. Run waits for
 * the pacer, runs a frame and then lets the script advance, so a script acts between frames.
 * RunFrame brings the sizes up to date, pumps events and moves the fingers before it steps the
 * world. Draw is called through the world's Drawing event and leaves its duration in drawingTime,
 * which RunFrame adds to the script's statistics.
 */
using System.Diagnostics;
using Lumenfold.Desktop.Host;
using Lumenfold.Desktop.Panel;
using Lumenfold.Desktop.Scripting;
using Lumenfold.Desktop.Windowing;
using Lumenfold.Rendering;

namespace Lumenfold.Desktop;

/// <summary>Runs a world in a window, frame after frame, until the window closes or the script ends.</summary>
internal sealed class GameLoop : IDisposable
{
    private readonly GlWindow window;
    private readonly World world;
    private readonly SceneRenderer renderer;
    private readonly HostPanel panel;
    private readonly SimulatedFingers fingers;
    private readonly EventPump events;
    private readonly ScriptRunner? script;
    private readonly FrameStatistics statistics = new();
    private readonly MemorySweeper sweeper = new();
    private WindowLayout layout;
    private TimeSpan drawingTime;

    public GameLoop(
        GlWindow window, WindowLayout layout, SceneRenderer renderer, World world, DesktopHost host, ScriptLines? lines)
    {
        this.window = window;
        this.layout = layout;
        this.world = world;
        this.renderer = renderer;
        panel = new HostPanel(window.Gl, host, world.Clock);
        fingers = new SimulatedFingers(world);
        events = new EventPump(window, world.Input.Queue, panel, fingers);
        world.Drawing += Draw;
        if (lines is null)
            return;

        var reports = new ScriptReports(world, statistics);
        host.EventHeard += reports.Event;
        var input = new ScriptedInput(world.Input.Queue, fingers);
        script = new ScriptRunner(lines, new ScriptCommands(world, input, reports, CaptureScene));
    }

    public void Run()
    {
        // At least one frame runs. Without a script, HasEnded is null and so differs from true,
        // which leaves only the quit request to end the loop.
        var pacer = new FramePacer();
        do
        {
            RunFrame(pacer.WaitForFrame(world.Time.TargetFrameRate));
            script?.Advance();
        }
        while (!events.WantsToQuit && script?.HasEnded != true);
    }

    /// <summary>
    /// Draw is detached before the panel goes, so that it cannot run on a disposed panel. The
    /// window, renderer and world stay with the caller.
    /// </summary>
    public void Dispose()
    {
        world.Drawing -= Draw;
        panel.Dispose();
    }

    private void RunFrame(float seconds)
    {
        var began = Stopwatch.GetTimestamp();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        var (width, height) = window.PixelSize;
        // A height of 0 becomes 1, so no later size or ratio works with zero. This comes before
        // the pump, so that events are placed by the current layout.
        layout = layout with { Width = width, Height = Math.Max(height, 1) };
        world.Screen.Width = layout.SceneWidth;
        world.Screen.Height = layout.Height;
        events.Pump(layout);
        fingers.Advance();
        // Asked before the step, because the queue may no longer hold this frame's input
        // afterwards.
        var hadInput = !world.Input.Queue.IsEmpty;
        world.Step(seconds);
        sweeper.Advance(seconds, hadInput);

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (script is not null)
            statistics.Add(new FrameCost(Stopwatch.GetElapsedTime(began), drawingTime, allocated));
    }

    private void Draw()
    {
        var began = Stopwatch.GetTimestamp();
        panel.Draw(layout);
        renderer.Draw(new Viewport(layout.SceneLeft, 0, layout.SceneWidth, layout.Height));
        // Presenting falls within the measured time, so any wait for the screen counts as drawing.
        window.Present(world.Time.VerticalSyncCount);
        drawingTime = Stopwatch.GetElapsedTime(began);
    }

    private byte[] CaptureScene()
    {
        var picture = renderer.Capture(world.Screen.Width, world.Screen.Height);
        var file = picture.EncodePng();
        // Destroyed once encoded, so that repeated captures do not pile up pictures.
        picture.Destroy();
        return file;
    }
}
