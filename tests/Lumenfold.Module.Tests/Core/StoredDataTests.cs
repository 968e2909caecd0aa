/*
 * Covers what the core keeps between calls: daily counters, new-item marks, picture paths,
 * downloaded files and the file log. Each test works in a fresh TestWorld or Game, whose clock and
 * folders it steers itself. No #if here reads the symbol EDITOR, so it can matter only for
 * conditional methods called from this code.
 */
#define EDITOR

using Lumenfold.Module.Core;

namespace Lumenfold.Module.Tests.Core;

public sealed class StoredDataTests
{
    [Fact]
    public void Daily_counters_end_at_midnight_and_clearing_the_cards_leaves_them()
    {
        using var test = new TestWorld();
        var flags = new PlayerPrefsManager();
        // Three calls leave a count of 2, which has to survive the clearing of the card marks
        // further down.
        for (int time = 0; time < 3; time++)
            flags.AddUGCRemind("7");
        BasePlayerPrefs.SaveNewState("1_2", isNew: false);
        Assert.True(BasePlayerPrefs.LoadNewState("1_2"));

        BasePlayerPrefs.ClearAllNewStates();

        Assert.False(BasePlayerPrefs.LoadNewState("1_2"));
        Assert.Equal(2, flags.GetUGCRemindCount("7"));
        // The test clock starts at noon, so twelve hours land exactly on midnight, the first
        // moment of the next day.
        test.Clock.Advance(TimeSpan.FromHours(12));
        Assert.False(flags.ISShowUGC("7"));
    }

    [Theory]
    [InlineData("http://a.b/c.png", 100, 50, "_100_50.png")]
    [InlineData("http://a.b/c.png", 100, 0, ".png")]
    [InlineData("http://a.b/c", 0, 0, "")]
    [InlineData("http://a.b/c.png?size=2", 0, 0, ".png_size=2")]
    [InlineData("http://a.b/c.x\\y:z", 0, 0, ".x_y_z")]
    public void A_cached_picture_is_named_by_digest_size_and_a_harmless_extension(
        string url, int width, int height, string ending)
    {
        using var test = new TestWorld();
        string path = LFFileUtils.GetImgFilePath(url, width, height);
        // The 33 characters skipped after the folder cover the digest. What remains is size and
        // extension: 100 by 50 gives "_100_50.png", while a height of 0 drops the size altogether.
        Assert.Equal(ending, path[(LFFileUtils.imagePath.Length + 33)..]);
    }

    [Fact]
    public void A_failed_download_keeps_the_old_file_and_does_not_block_the_next()
    {
        using var game = new Game();
        string url = $"{game.Server.Origin}/GameAssets/Android/DefaultPackage/1_4/DefaultPackage_1_4.hash";
        string path = game.Folder["download"];
        File.WriteAllText(path, "old");

        var refusal = game.Server.Refuse(".hash");
        Assert.StartsWith("下载失败: ", Download(path));
        Assert.Equal("old", File.ReadAllText(path));
        refusal.Release();
        // "download" is an existing file, so nothing can be created beneath it; the transfer works
        // and the save step fails.
        Assert.StartsWith("文件保存失败: ", Download(path + "/below-a-file"));
        Assert.Equal("", Download(path));
        Assert.NotEqual("old", File.ReadAllText(path));

        string? Download(string destination)
        {
            string? outcome = null;
            game.Main.StartRoutine(
                LFFileUtils.DownloadWithSpeed(url, destination, null, (_, message) => outcome = message, null));
            game.Until(() => outcome is not null);
            return outcome;
        }
    }

    [Fact]
    public void The_file_log_writes_in_batches_moves_on_from_a_full_file_and_keeps_its_last_lines()
    {
        using var test = new TestWorld();
        string folder = Directory.CreateDirectory(test.World.DataFolder + "/LFLog").FullName;
        PlayerPrefsManager.setFileCacheInde(3);
        File.WriteAllBytes($"{folder}/LFLog3.txt", new byte[10 * 1024 * 1024 + 1]);

        for (int line = 1; line <= 102; line++)
            LFLog.LogFile("line ", $"{line}");
        Assert.Equal(101, File.ReadAllLines($"{folder}/LFLog1.txt").Length);
        test.World.Dispose();

        Assert.EndsWith("2026-06-01 12:00:00.000line 102\r\n", File.ReadAllText($"{folder}/LFLog1.txt"));
        Assert.Equal(1, PlayerPrefsManager.getFileCacheIndes());
    }
}
