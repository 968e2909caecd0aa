/*
 * Starts the real program with wrong options, scripts, folders or graphics and checks how it gives
 * up. Each test waits for the process to end, then compares its exit code and its standard error:
 * code 1 for bad input, code 2 for a missing display or too old a GL. The message has to name the
 * culprit.
 */
namespace Lumenfold.Journeys;

public sealed class BadInputTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Covers unknown names, malformed values and missing files. The size has a height of zero, and
    /// port 70000 is above the highest possible, 65535.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("--size 540x0", "--size")]
    [InlineData("--now yesterday", "--now")]
    [InlineData("--server ftp://host", "--server")]
    [InlineData("--script nowhere.txt", "nowhere.txt")]
    [InlineData("--settings nowhere.json", "nowhere.json")]
    [InlineData("serve --port 70000", "--port")]
    public void A_bad_option_gets_one_line_that_names_it(string options, string named)
    {
        using var program = new GameProcess([.. options.Split(' '), "--data", folder.Path]);

        Assert.Equal(1, program.Finish());
        // Single fails on a second line too, so a stack trace after the message would break the
        // test.
        Assert.Contains(named, Assert.Single(program.Log));
    }

    [Theory]
    [InlineData("dance", "dance")]
    [InlineData("wait soon", "soon")]
    [InlineData("tap NoSuchThing", "NoSuchThing")]
    [InlineData("send MainController Destroy", "Destroy")]
    public void A_bad_script_line_ends_the_program_with_its_number(string command, string named)
    {
        using var program = new GameProcess(["--script", "-", "--no-host", "--data", folder.Path]);

        program.WriteLine($"# a comment\n\n{command}\nstats");

        Assert.Equal(1, program.Finish());
        // Only the last line is matched, since the program may have logged others before it
        // reached the script.
        Assert.Matches($"^Script line 3: .*{named}", program.Log[^1]);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_named_at_once()
    {
        // A file stands where a parent folder is needed, so taken/data cannot be created. The
        // message must name the file in the way, not the whole path asked for.
        File.WriteAllText(folder["taken"], "");
        using var program = new GameProcess(["--data", folder["taken/data"]]);

        Assert.Equal(1, program.Finish());
        Assert.Equal($"--data takes a folder, but '{folder["taken"]}' is a file. See --help.", Assert.Single(program.Log));
    }

    [LinuxFact]
    public void Without_a_display_or_GL_there_is_one_line_and_exit_code_2()
    {
        // A root shell or a container has no runtime folder, where a Wayland client complains of it on standard error.
        Dictionary<string, string?> noDisplay = new()
        {
            ["SDL_VIDEO_DRIVER"] = null,
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = "none",
            ["WAYLAND_SOCKET"] = null,
            ["XDG_RUNTIME_DIR"] = null,
        };
        // With no display name, a Wayland client looks for its default socket in the runtime
        // folder. This folder exists but holds none, which is another way to fail than having no
        // folder.
        var noWaylandInTheRuntimeFolder = new Dictionary<string, string?>(noDisplay)
        {
            ["WAYLAND_DISPLAY"] = null,
            ["XDG_RUNTIME_DIR"] = folder.Path,
        };
        // Leaves the harness's offscreen video driver in place, so that start-up gets past the
        // display and fails on the GL version that Mesa is told to report.
        Dictionary<string, string?> oldGl = new() { ["MESA_GL_VERSION_OVERRIDE"] = "2.1", ["LIBGL_ALWAYS_SOFTWARE"] = "1" };

        foreach (var (environment, complaint) in new[]
        {
            (noDisplay, "no display"), (noWaylandInTheRuntimeFolder, "no display"), (oldGl, "OpenGL 3.3"),
        })
        {
            using var program = new GameProcess(["--data", folder["data"]], environment);

            Assert.Equal(2, program.Finish());
            Assert.Contains(complaint, Assert.Single(program.Log));
        }
    }
}
