/*
 * Checks that a colour which cannot be applied returns false, leaves no current colour and logs
 * the reason that fits. Each case puts a different bundle for color5 on the server, then asks the
 * texture service for it. The logged warnings are compared with lines that must appear and lines
 * that must not.
 */
using Lumenfold.Engine.Storage;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.Tests.Dressing;

public sealed class ColorTests
{
    private const string Tag = "[StyleTextureService] ";

    [Theory]
    [InlineData("damaged", new[] { Tag + "加载贴图异常: textures/buddy5_body_color.png, 错误: " }, new[] { "无法加载颜色AB包" })]
    [InlineData("unrelated", new[] { Tag + "无法从AB包加载贴图: color5 (后缀: 5)" }, new[] { "无法加载颜色AB包" })]
    [InlineData("empty", new[] { Tag + "颜色AB包加载失败（无资源）: ", Tag + "无法加载颜色AB包: color5" }, new string[0])]
    [InlineData("absent", new[] { Tag + "无法加载颜色AB包: color5" }, new string[0])]
    public void A_colour_that_cannot_be_shown_says_why_in_its_own_words(string bundle, string[] said, string[] unsaid)
    {
        using var game = new DressingWorld();
        var file = game.Folder["content/files/agent/color5_a.assetbundle"];
        // The small wardrobe has no color5, so the "absent" case writes nothing and the server has
        // no file to give.
        if (bundle == "damaged")
            AtomicFile.Write(file, Zip.Of(("textures/buddy5_body_color.png", "no picture"u8.ToArray())));
        else if (bundle == "unrelated")
            AtomicFile.Write(file, Zip.Of(("readme.txt", "no picture"u8.ToArray())));
        else if (bundle == "empty")
            AtomicFile.Write(file, Zip.Of());
        var colors = SceneServices.FindOrCreate<StyleTextureService>();

        Assert.False(game.Await(colors.ApplyColorTexturesAsync(game.Avatar, "color5", $"{game.Origin}/agent/color5.assetbundle")));

        var lines = game.Entries.Where(entry => entry.Kind >= LogKind.Warning).Select(entry => entry.Text).ToList();
        // Expected lines are matched by their start, since paths or error details may follow;
        // unwanted ones are searched for anywhere in a line.
        Assert.All(said, line => Assert.Contains(lines, written => written.StartsWith(line)));
        Assert.All(unsaid, line => Assert.DoesNotContain(lines, written => written.Contains(line)));
        Assert.DoesNotContain(lines, written => written.Contains("不再下载"));
        Assert.Null(colors.GetCurrentColorSuffix());
    }
}
