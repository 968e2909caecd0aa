/*
 * Checks file writing, path checks and preferences against real files in temporary folders. A
 * restart is played by opening a second TestWorld on the same data folder after the first one is
 * disposed.
 */
using Lumenfold.Engine.Storage;

namespace Lumenfold.Engine.Tests.Storage;

public sealed class StorageTests
{
    [Fact]
    public void A_write_that_is_not_committed_leaves_the_old_file_and_nothing_else()
    {
        using var folder = new TempFolder();
        AtomicFile.WriteText(folder["file"], "old");
        using (var file = new AtomicFile(folder["file"]))
            file.Stream.Write("half of the new"u8);

        // Disposing without Commit drops the new text. Assert.Single also fails if a temporary
        // file is left behind.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path))));
    }

    [Fact]
    public void A_start_clears_away_what_a_killed_run_was_writing_and_nothing_else()
    {
        using var folder = new TempFolder();
        AtomicFile.WriteText(folder[$"cache/{Guid.NewGuid():N}.tmp"], "half a download");
        AtomicFile.WriteText(folder["cache/notes.tmp"], "somebody else's");
        // This write belongs to the running process, so the start below must spare its temporary
        // file or Commit would have nothing to put in place. The name notes.tmp survives because
        // it is not a GUID.
        using var underWay = new AtomicFile(folder["cache/picture"]);

        using var game = new TestWorld(options => options with { DataFolder = folder.Path });
        underWay.Commit();

        Assert.Equal(["notes.tmp", "picture"], Directory.GetFiles(folder["cache"]).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Suspicious names are refused, not resolved: a\..\x would end up inside the folder by Windows
    /// rules and still gives null.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("a/../../x")]
    [InlineData("/etc/x")]
    [InlineData("a\\..\\x")]
    [InlineData("C:x")]
    [InlineData("a/.. /x")]
    public void A_name_from_outside_cannot_leave_its_folder(string name) => Assert.Null(SafePath.Inside("/data", name));

    /// <summary>
    /// The cases are JSON cut short, valid JSON with the wrong root, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"count\":")]
    [InlineData("[1]")]
    [InlineData("")]
    public void Damaged_preferences_are_set_aside_and_new_ones_survive_a_restart(string damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["preferences.json"], damaged);
        using (var first = new TestWorld(options => options with { DataFolder = folder.Path }))
            first.World.Preferences.SetInt("count", 3);

        using var second = new TestWorld(options => options with { DataFolder = folder.Path });

        Assert.Equal(3, second.World.Preferences.GetInt("count"));
        Assert.Equal("", second.World.Preferences.GetString("count"));
        Assert.Equal(damaged, File.ReadAllText(folder["preferences.json.damaged1"]));
    }
}
