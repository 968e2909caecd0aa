/*
 * Turns a line of script into a sequence that the runner steps once a frame. Begin picks the
 * command by its words and checks numbers and key names at once, while most of the work starts
 * with the first step. Waiting commands yield until their condition holds or time runs out, and
 * immediate ones end without a yield, so the next command can follow in the same frame. Failures
 * are thrown as ScriptException.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Lumenfold.Engine.Input;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Desktop.Scripting;

/// <summary>The commands of a script. Each is a sequence whose every element stands for one frame of waiting.</summary>
internal sealed class ScriptCommands(World world, ScriptedInput input, ScriptReports reports, Func<byte[]> captureScene)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public IEnumerable Begin(string line)
    {
        // The line must be trimmed and not blank, as ScriptLines.TakeCommand delivers it: words[0]
        // has to exist and to stand at the very start.
        var words = Words(line);
        // Cut from the line itself rather than joined from words, so that spaces inside a path or
        // file name survive.
        var rest = line[words[0].Length..].Trim();
        return words switch
        {
            ["send", var receiver, var method, ..] => Send(receiver, method, Words(line, 4).ElementAtOrDefault(3) ?? ""),
            ["await", var code] when int.TryParse(code, out var number) =>
                WaitFor(() => reports.TakeEvent(number), $"no host event {code} came"),
            ["until", _, ..] => WaitFor(() => ObjectPath.Find(world, rest) is not null, $"'{rest}' did not appear"),
            ["gone", _, ..] => WaitFor(() => ObjectPath.Find(world, rest) is null, $"'{rest}' did not go"),
            ["wait", var seconds] => WaitSeconds(Number(seconds)),
            ["tap", var x, var y] when IsNumber(x) => input.Tap(Point(x, y)),
            ["tap", _, ..] => input.Tap(ScreenSpot.Of(Require(rest))),
            ["drag", var x1, var y1, var x2, var y2] => input.Drag(Point(x1, y1), Point(x2, y2)),
            ["wheel", var notches] => input.TurnWheel(Number(notches)),
            ["pinch", var pixels] => input.Pinch(Number(pixels)),
            ["key", var name] => input.Strike(KeyNamed(name)),
            ["shot", _, ..] => AtOnce(() => AtomicFile.Write(Path.GetFullPath(rest), captureScene())),
            ["dump", _, ..] => AtOnce(() => reports.Dump(Require(rest))),
            ["stats"] => AtOnce(reports.Stats),
            _ => throw new ScriptException($"'{line}' is no command, or has the wrong arguments."),
        };
    }

    private static string[] Words(string line, int most = int.MaxValue) =>
        line.Split([' ', '\t'], most, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Infinity and NaN parse as floats, so they are refused separately.
    /// </summary>
    private static bool IsNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number);

    private static float Number(string text) =>
        IsNumber(text) ? float.Parse(text, CultureInfo.InvariantCulture) : throw new ScriptException($"'{text}' is no number.");

    /// <summary>
    /// The digit 1 is looked up as D1, since Enum.TryParse would take a bare number for the key's
    /// numeric value. It also accepts numbers that belong to no member, which IsDefined rejects.
    /// </summary>
    private static Key KeyNamed(string name) =>
        Enum.TryParse<Key>(char.IsAsciiDigit(name[0]) ? $"D{name}" : name, ignoreCase: true, out var key) && Enum.IsDefined(key)
            ? key
            : throw new ScriptException($"There is no key '{name}'.");

    private static IEnumerable AtOnce(Action action)
    {
        action();
        yield break;
    }

    private static IEnumerable WaitSeconds(float seconds)
    {
        var began = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(began).TotalSeconds < seconds)
            yield return null;
    }

    private static IEnumerable WaitFor(Func<bool> condition, string complaint)
    {
        var began = Stopwatch.GetTimestamp();
        // The condition is tested before the clock, so one that already holds costs no frame. For
        // await, a test that succeeds also uses up the event.
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(began) > Patience)
                throw new ScriptException($"{complaint} within {Patience.TotalSeconds} s.");
            yield return null;
        }
    }

    // A receiver that is absent just now is the game's to refuse; a message that nothing ever takes is a slip in the script.
    private IEnumerable Send(string receiver, string method, string text)
    {
        // The search through the assemblies runs only when Send returns false.
        if (!world.Messages.Send(receiver, method, text) && !IsHostMessage(method))
            throw new ScriptException($"'{method}' is no host message.");
        yield return null;
    }

    private bool IsHostMessage(string name) => world.Options.ComponentAssemblies
        .SelectMany(assembly => assembly.GetExportedTypes())
        .SelectMany(type => type.GetMethods())
        .Any(method => method.Name == name && method.IsDefined(typeof(HostMessageAttribute)));

    /// <summary>
    /// Scripts count y from the top and the scene from the bottom: on a screen 720 high, a y of 20
    /// becomes 700.
    /// </summary>
    private Vector2 Point(string x, string y) => new(Number(x), world.Screen.Height - Number(y));

    private SceneObject Require(string path) =>
        ObjectPath.Find(world, path) ?? throw new ScriptException($"There is no active object '{path}'.");
}
