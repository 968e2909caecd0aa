using Lumenfold.Desktop.Launch;

namespace Lumenfold.Desktop.Tests.Launch;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder folder = new();

    public CommandLineTests() => File.WriteAllText(folder["file"], "{}");

    public void Dispose() => folder.Dispose();

    // FILE stands for a file that is there, FOLDER for a folder, and '' for an empty word.
    [Theory]
    [InlineData("--seed abc", "--seed takes a whole number from -2147483648 to 2147483647, not 'abc'.")]
    [InlineData("--seed 2147483648", "--seed takes a whole number from -2147483648 to 2147483647, not '2147483648'.")]
    [InlineData("--data ''", "--data takes a folder, not ''.")]
    [InlineData("--data FILE", "--data takes a folder, but 'FILE' is a file.")]
    [InlineData("serve --data FILE/data", "--data takes a folder, but 'FILE' is a file.")]
    [InlineData("--settings ''", "--settings takes a file, not ''.")]
    [InlineData("--settings FOLDER", "--settings takes a file, but 'FOLDER' is a folder.")]
    [InlineData("serve --settings FOLDER/none.json", "--settings takes a file, but there is no 'FOLDER/none.json'.")]
    [InlineData("--script ''", "--script takes a file or -, not ''.")]
    [InlineData("--script FOLDER", "--script takes a file or -, but 'FOLDER' is a folder.")]
    public void A_mistyped_option_is_answered_in_plain_words_and_nothing_starts(string options, string answer)
    {
        // The refused seed 2147483648 is one more than an int holds. For FILE/data the answer must
        // name the file that stands in the way, not the whole path that was typed.
        var (code, complaints, started) = Run(options);

        Assert.Equal((ExitCode.Failure, $"{Filled(answer)} See --help.\n", null), (code, complaints, started));
    }

    [Fact]
    public void Options_that_can_be_taken_reach_the_game_as_given()
    {
        // The data folder does not exist yet and is still accepted, whereas a settings file has to
        // be there.
        var (code, complaints, started) = Run("--seed -7 --data FOLDER/new/data --settings FILE --script -");

        Assert.Equal((ExitCode.Success, ""), (code, complaints));
        Assert.Equal((-7, Filled("FOLDER/new/data"), Filled("FILE"), "-"), Played(started));

        // Only a start through play records PlayOptions. Had serve been called, a tuple would be
        // recorded, and this throws with it in the message.
        static (int?, string, string, string?) Played(object? started) => started is PlayOptions options
            ? (options.Seed, options.DataFolder, options.SettingsFile, options.Script)
            : throw new InvalidOperationException($"The game did not start but {started}.");
    }

    private (ExitCode Code, string Complaints, object? Started) Run(string options)
    {
        // Placeholders are filled before the split, and '' becomes an empty argument afterwards:
        // "--data ''" gives "--data" and "".
        string[] arguments = [.. Filled(options).Split(' ').Select(word => word == "''" ? "" : word)];
        // A fixed line ending lets the expected text match on each platform.
        var complaints = new StringWriter { NewLine = "\n" };
        object? started = null;
        var code = new CommandLine(complaints).Run(
            arguments,
            play: game => Start(game),
            serve: (data, settings, port) => Start((data, settings, port)));
        return (code, complaints.ToString(), started);

        ExitCode Start(object what)
        {
            started = what;
            return ExitCode.Success;
        }
    }

    private string Filled(string text) => text.Replace("FILE", folder["file"]).Replace("FOLDER", folder.Path);
}
