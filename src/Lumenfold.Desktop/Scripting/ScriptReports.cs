/*
 * Writes host events, object dumps and frame statistics to standard output, and counts events for
 * the script's await command. Event adds to the count of its code and TakeEvent subtracts from it,
 * so an event that came before the await still satisfies it. Every report goes through Print,
 * which ends it with a line break.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Flow;

namespace Lumenfold.Desktop.Scripting;

/// <summary>What a script hears back on standard output, one JSON object a line.</summary>
internal sealed class ScriptReports(World world, FrameStatistics statistics)
{
    private const double BytesPerMegabyte = 1 << 20;

    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Stream output = Console.OpenStandardOutput();
    /// <summary>
    /// Events per code that no await has used up. After two events with code 7, two awaits succeed
    /// at once and a third has to wait for another.
    /// </summary>
    private readonly Dictionary<int, int> eventsNotTaken = [];

    public void Event(NativeActionID code, string?[] texts)
    {
        eventsNotTaken[(int)code] = eventsNotTaken.GetValueOrDefault((int)code) + 1;
        Print(new JsonObject { ["event"] = (int)code, ["args"] = new JsonArray([.. texts]) });
    }

    /// <summary>Uses up one event with that code, if one has come.</summary>
    public bool TakeEvent(int code)
    {
        if (eventsNotTaken.GetValueOrDefault(code) == 0)
            return false;
        eventsNotTaken[code]--;
        return true;
    }

    public void Dump(SceneObject node)
    {
        var position = node.Transform.Position;
        // Children that are switched off themselves are left out.
        var children = node.Transform.Children.ToArray().Where(child => child.Object.IsActiveSelf);
        Print(new JsonObject
        {
            ["dump"] = new JsonObject
            {
                ["name"] = node.Name,
                ["position"] = new JsonArray(Figure(position.X), Figure(position.Y), Figure(position.Z)),
                ["text"] = node.GetInChildren<Label>()?.Text,
                ["children"] = new JsonArray([.. children.Select(child => child.Name)]),
            },
        });
    }

    public void Stats()
    {
        Print(new JsonObject
        {
            ["stats"] = new JsonObject
            {
                ["frames"] = statistics.Frames,
                ["frameMs"] = Figure(statistics.FrameMilliseconds),
                ["worstFrameMs"] = Figure(statistics.WorstFrameMilliseconds),
                ["updateMs"] = Figure(statistics.UpdateMilliseconds),
                ["worstUpdateMs"] = Figure(statistics.WorstUpdateMilliseconds),
                ["bytesPerFrame"] = statistics.BytesPerFrame,
                ["objects"] = world.Scenes.AllObjects.Count(),
                ["textures"] = world.LiveAssets.Count<Texture>(),
                ["meshes"] = world.LiveAssets.Count<Mesh>(),
                ["residentMb"] = Math.Round(Environment.WorkingSet / BytesPerMegabyte, 1),
            },
        });
        // Comes after printing, because the figures are read while the object is being built. The
        // next report then covers only the frames since this one.
        statistics.Clear();
    }

    // JSON has no way to write what is not a number.
    private static double? Figure(double value) => double.IsFinite(value) ? Math.Round(value, 3) : null;

    /// <summary>
    /// Encodes the line with its break and writes it in one call, straight to the stream with no
    /// writer in between that would need flushing.
    /// </summary>
    private void Print(JsonObject line) => output.Write(Encoding.UTF8.GetBytes(line.ToJsonString(Readable) + "\n"));
}
