using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Tests.Cards;
using Lumenfold.Module.Tests.DressingRoom;

namespace Lumenfold.Module.Tests.Endurance;

public sealed class DamagedFileTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(0.99)]
    public void After_every_file_was_cut_short_the_game_is_whole_and_its_caches_are_mended_but_for_pictures_and_voices(double shareLeft)
    {
        using var data = new TempFolder();
        var sights = LookAround(data.Path);
        var caches = Sizes(data.Path);
        foreach (var path in Directory.GetFiles(data.Path, "*", SearchOption.AllDirectories).Where(path => !IsServers(path)))
        {
            using var file = File.OpenWrite(path);
            file.SetLength((long)(file.Length * shareLeft));
        }

        var damaged = Sizes(data.Path);

        Assert.Equal(sights, LookAround(data.Path));
        // A picture entry that cannot be decoded is never rewritten: it stays as it was left.
        var expected = caches.Where(entry => !IsPicture(entry)).Concat(damaged.Where(IsPicture));
        Assert.All(expected.Except(Sizes(data.Path)).Where(file => !IsVoice(file)), Assert.Fail);
    }

    // A voice is played as it lies: one cut short still plays, and one that does not is fetched again when next chosen.
    private static bool IsVoice(string file) => file.Contains("/agent/voice/", StringComparison.Ordinal);

    /// <summary>Uses every kind of cached file, and lists what is on the planet.</summary>
    private static List<string> LookAround(string dataFolder)
    {
        using var game = Game.OnPlanet(dataFolder);
        List<string> sights = [.. game.Scene.currentPlanet!.GetAllInChildren<Renderer>().Select(shown => shown.Name).Order()];

        game.OpenCards();
        game.Rest();
        game.EnterRoom();
        game.OpenTab("上衣");
        game.Choose("音色", 5002);
        game.AssertNothingThrew();
        return sights;
    }

    private static bool IsServers(string path) => Path.GetFileName(Path.GetDirectoryName(path)) == "server";

    private static bool IsPicture(string entry) =>
        entry.Contains($"{Path.DirectorySeparatorChar}ImageCache{Path.DirectorySeparatorChar}");

    private static List<string> Sizes(string folder) =>
    [
        .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => !IsServers(path))
            .Select(path => $"{path} {new FileInfo(path).Length}"),
    ];
}
