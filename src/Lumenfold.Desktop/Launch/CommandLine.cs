/*
 * Turns the program's arguments into one call of play or, under the serve command, of serve. Each
 * option with a value has a reader that returns the value or records an error through Refuse. Run
 * prints the first error and ends with Failure, so the actions see only values that passed their
 * readers. Omitted options reach the actions as null or false, and the defaults for folder,
 * settings and size are filled in there.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Net;

namespace Lumenfold.Desktop.Launch;

/// <summary>The program's options, and the two things it can do: play, or serve.</summary>
/// <param name="complaints">Where a mistyped command line is answered.</param>
internal sealed class CommandLine(TextWriter complaints)
{
    private const int SmallestSide = 64;
    private const int LargestSide = 8192;

    /// <summary>
    /// The help text of --size states this size as well, so the two must change together.
    /// </summary>
    private static readonly (int, int) DefaultSize = (540, 960);
    private static readonly string[] TimeFormats = ["yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss"];

    private readonly Option<string> data = Define("--data", "DIR", "Where saves and caches are kept [default: data]", ReadFolder);
    private readonly Option<string> settings = Define("--settings", "FILE", "Server bases, keys and logins", ReadSettings);
    private readonly Option<string?> server = Define("--server", "URL", "Use this origin, not the built-in server", ReadOrigin);
    /// <summary>
    /// Nullable, so that an omitted size is null and gives way to DefaultSize; a plain pair would
    /// arrive as (0, 0).
    /// </summary>
    private readonly Option<(int, int)?> size = Define("--size", "WxH", "The scene's size [default: 540x960]", ReadSize);
    private readonly Option<DateTime?> now = Define("--now", "2026-06-01T20:00", "The local time at start", ReadTime);
    private readonly Option<int?> seed = Define("--seed", "N", "Seeds the random numbers", ReadSeed);
    private readonly Option<string> script = Define("--script", "FILE|-", "Run these commands, then end", ReadScript);
    private readonly Option<bool> noHost = Define<bool>("--no-host", null, "Leave the host's start-up messages to the script");
    private readonly Option<bool> loadTest = Define<bool>("--load-test", null, "Fill the planet with buildings");
    private readonly Option<bool> verbose = Define<bool>("--verbose", null, "Log everything, not only warnings and errors");
    private readonly Option<int?> port = Define("--port", "N", "The port to listen on [default: the last one]", ReadPort);

    public ExitCode Run(string[] arguments, Func<PlayOptions, ExitCode> play, Func<string, string, int?, ExitCode> serve)
    {
        // Both commands hold the same data and settings options, so DataFolder and SettingsFile
        // can read either command's result.
        var serveCommand = new Command("serve", "Run the local server alone and print its origin") { port, data, settings };
        var root = new RootCommand("An avatar on a small round planet")
        {
            data, settings, server, size, now, seed, script, noHost, loadTest, verbose, serveCommand,
        };
        root.SetAction(given => (int)play(ReadPlayOptions(given)));
        serveCommand.SetAction(given => (int)serve(DataFolder(given), SettingsFile(given), given.GetValue(port)));

        var parsed = root.Parse(arguments);
        // An empty error list fails this pattern, and Invoke then runs the action of the parsed
        // command, or prints the help. With the default handler off, an exception from play or
        // serve passes through Run to its caller instead of becoming an exit code here.
        if (parsed.Errors is not [var error, ..])
            return (ExitCode)parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });

        complaints.WriteLine($"{error.Message} See --help.");
        return ExitCode.Failure;
    }

    /// <summary>
    /// Without a reader the library converts the value itself, which is enough for the bool flags;
    /// they take no value name either.
    /// </summary>
    private static Option<T> Define<T>(string name, string? valueName, string help, Func<ArgumentResult, T>? read = null) =>
        read is null
            ? new(name) { HelpName = valueName, Description = help }
            : new(name) { HelpName = valueName, Description = help, CustomParser = read };

    /// <summary>
    /// Uri gives the scheme in lower case, so HTTP passes too. What is returned is the text as
    /// typed, less its trailing slashes, so that a path can be joined to it with a slash.
    /// </summary>
    private static string? ReadOrigin(ArgumentResult given) =>
        Uri.TryCreate(given.Tokens[0].Value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https"
            ? given.Tokens[0].Value.TrimEnd('/')
            : Refuse<string?>(given, "--server takes an http or https URL");

    private static (int, int)? ReadSize(ArgumentResult given)
    {
        // There must be exactly two parts around a small x: 540x960 gives (540, 960), while 540x
        // fails on its empty second part and 1x2x3 on its third.
        return given.Tokens[0].Value.Split('x') is [var first, var second]
            && IsSide(first, out var width) && IsSide(second, out var height)
                ? (width, height)
                : Refuse<(int, int)?>(given, $"--size takes WxH, each from {SmallestSide} to {LargestSide}");

        static bool IsSide(string text, out int side) =>
            int.TryParse(text, out side) && side is >= SmallestSide and <= LargestSide;
    }

    /// <summary>
    /// The result has no time zone of its own, and a DateTimeOffset made from it takes it as local
    /// time. The years 1971 to 8999 leave room for a zone's offset at both ends of the calendar.
    /// </summary>
    private static DateTime? ReadTime(ArgumentResult given) =>
        DateTime.TryParseExact(given.Tokens[0].Value, TimeFormats, CultureInfo.InvariantCulture, default, out var time)
        && time.Year is >= 1971 and < 9000
            ? time
            : Refuse<DateTime?>(given, "--now takes a local time such as 2026-06-01T20:00");

    private static int? ReadPort(ArgumentResult given) =>
        int.TryParse(given.Tokens[0].Value, out var number) && number is >= IPEndPoint.MinPort and <= IPEndPoint.MaxPort
            ? number
            : Refuse<int?>(given, $"--port takes a number up to {IPEndPoint.MaxPort}");

    /// <summary>
    /// TryParse also fails on overflow, so 2147483648 is refused just as a word would be.
    /// </summary>
    private static int? ReadSeed(ArgumentResult given) =>
        int.TryParse(given.Tokens[0].Value, out var number)
            ? number
            : Refuse<int?>(given, $"--seed takes a whole number from {int.MinValue} to {int.MaxValue}");

    private static string ReadSettings(ArgumentResult given) => ReadFile(given, "--settings takes a file");

    /// <summary>
    /// The dash is let through before the file check, so a file of that name has to be given as ./-
    /// instead.
    /// </summary>
    private static string ReadScript(ArgumentResult given) =>
        given.Tokens[0].Value == "-" ? "-" : ReadFile(given, "--script takes a file or -");

    // Checked here, for a folder or a missing file would be found only when the game reads it, and in the runtime's words.
    private static string ReadFile(ArgumentResult given, string rule)
    {
        var path = given.Tokens[0].Value;
        if (path.Length == 0)
            return Refuse<string>(given, rule);
        // File.Exists is false for a folder as well, so without this step a folder would be
        // reported as missing.
        if (Directory.Exists(path))
            return Refuse<string>(given, rule, $"'{path}' is a folder");
        return File.Exists(path) ? path : Refuse<string>(given, rule, $"there is no '{path}'");
    }

    // A folder can be made where neither the path nor any folder above it is a file.
    private static string ReadFolder(ArgumentResult given)
    {
        var path = given.Tokens[0].Value;
        if (path.Length == 0)
            return Refuse<string>(given, "--data takes a folder");

        var lowest = path;
        // Climbs to the nearest path that exists. With a file named saves, saves/a/b climbs to
        // saves and is refused. A new relative name such as saves has an empty parent, which ends
        // the climb at a path that does not exist, and it is accepted. Nothing is created here.
        while (!Path.Exists(lowest) && Path.GetDirectoryName(lowest) is { Length: > 0 } above)
            lowest = above;
        return File.Exists(lowest) ? Refuse<string>(given, "--data takes a folder", $"'{lowest}' is a file") : path;
    }

    /// <summary>
    /// The default it returns is never used as a value: the recorded error makes Run stop before an
    /// action can read it. The message reads like "--port takes a number up to 65535, not 'abc'."
    /// </summary>
    private static T Refuse<T>(ArgumentResult given, string rule)
    {
        given.AddError($"{rule}, not '{given.Tokens[0].Value}'.");
        return default!;
    }

    /// <summary>
    /// Gives a reason in place of the quoted value, as in "--data takes a folder, but 'saves' is a
    /// file."
    /// </summary>
    private static T Refuse<T>(ArgumentResult given, string rule, string reason)
    {
        given.AddError($"{rule}, but {reason}.");
        return default!;
    }

    private string DataFolder(ParseResult given) => given.GetValue(data) ?? Installation.DataFolder;

    private string SettingsFile(ParseResult given) => given.GetValue(settings) ?? Installation.SettingsFile;

    /// <summary>
    /// Server, Now, Seed and Script stay null when omitted, so whoever receives the options can
    /// tell that from a given value.
    /// </summary>
    private PlayOptions ReadPlayOptions(ParseResult given) => new()
    {
        DataFolder = DataFolder(given),
        SettingsFile = SettingsFile(given),
        Server = given.GetValue(server),
        SceneSize = given.GetValue(size) ?? DefaultSize,
        Now = given.GetValue(now),
        Seed = given.GetValue(seed),
        Script = given.GetValue(script),
        NoHost = given.GetValue(noHost),
        LoadTest = given.GetValue(loadTest),
        Verbose = given.GetValue(verbose),
    };
}
