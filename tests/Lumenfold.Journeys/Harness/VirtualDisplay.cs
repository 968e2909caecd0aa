using System.Diagnostics;

namespace Lumenfold.Journeys.Harness;

/// <summary>An X server of the test's own, with a real mouse and keyboard to work a window on it.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;
    private readonly string name;

    public VirtualDisplay()
    {
        // The server picks a free display number, and prints it when it is ready.
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1600x1200x24", "-nolisten", "tcp"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        name = $":{server.StandardOutput.ReadLine()}";
    }

    /// <summary>
    /// What a user's X session gives the game, as a root shell or a container has it: no runtime folder, so no
    /// Wayland, and no driver named, so that SDL picks one as it does for them.
    /// </summary>
    public Dictionary<string, string?> Environment => new()
    {
        ["DISPLAY"] = name,
        ["SDL_VIDEO_DRIVER"] = null,
        ["XDG_RUNTIME_DIR"] = null,
        ["WAYLAND_DISPLAY"] = null,
        ["WAYLAND_SOCKET"] = null,
    };

    /// <summary>Runs xdotool commands, in which "%1" is the game's window.</summary>
    public void Act(string commands)
    {
        var start = new ProcessStartInfo("xdotool", $"search --name Lumenfold {commands}");
        start.Environment["DISPLAY"] = name;
        using var tool = Process.Start(start)!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    public void MoveTo(float x, float y) => Act($"mousemove --window %1 {x:F0} {y:F0}");

    public void Click(float x, float y) => Act($"mousemove --window %1 {x:F0} {y:F0} click 1");

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }
}
