using System.Text;
using System.Text.Json;
using SkiaSharp;
using LottieAnimation = SkiaSharp.Skottie.Animation;

namespace Lumenfold.Engine.UI;

/// <summary>Turns a Lottie text into an animation, refusing what would hang or exhaust the native player.</summary>
internal sealed class LottieReader
{
    private const int MostCharacters = 8 << 20;
    private const double MostShapes = 50_000;
    private const int DeepestNesting = 16;
    private const double LongestSeconds = 3600;

    // The player's own cap, which stands in for a count of copies that is animated.
    private const double MostCopies = 1024;

    private readonly Dictionary<string, JsonElement> compositions = [];
    private int visits;

    /// <exception cref="InvalidDataException">The text is no animation, or far too heavy a one.</exception>
    public static LottieAnimation Read(string json)
    {
        if (json.Length > MostCharacters)
            throw new InvalidDataException("it is too large.");

        var text = json.TrimStart('\uFEFF');
        try
        {
            using var document = JsonDocument.Parse(text);
            new LottieReader().Check(document.RootElement);
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            throw new InvalidDataException("it is no Lottie file.", problem);
        }

        // The player's own text entry counts characters as bytes, and so cuts off a text that has any beyond ASCII.
        using var bytes = SKData.CreateCopy(Encoding.UTF8.GetBytes(text));
        return LottieAnimation.Create(bytes) ?? throw new InvalidDataException("it is no Lottie file.");
    }

    private void Check(JsonElement root)
    {
        var seconds = (root.GetProperty("op").GetDouble() - root.GetProperty("ip").GetDouble())
            / root.GetProperty("fr").GetDouble();
        if (seconds is not (>= 0.001 and <= LongestSeconds))
            throw new InvalidDataException("its length makes no sense.");

        foreach (var asset in Items(root, "assets"))
            compositions[asset.GetProperty("id").ToString()] = asset;

        if (CountLayers(root, 0) > MostShapes)
            throw new InvalidDataException("it has too many shapes.");
    }

    // A few lines of compositions that each use the next many times unfold into billions of layers.
    private double CountLayers(JsonElement composition, int depth)
    {
        var count = 0.0;
        foreach (var layer in Items(composition, "layers"))
        {
            if (depth > DeepestNesting || ++visits > MostShapes)
                throw new InvalidDataException("it has too many layers.");

            count += CountShapes(layer, "shapes");
            if (layer.TryGetProperty("refId", out var id) && compositions.TryGetValue(id.ToString(), out var inner))
                count += CountLayers(inner, depth + 1);
        }

        return count;
    }

    // A repeater multiplies all that stands before it.
    private static double CountShapes(JsonElement group, string list)
    {
        var count = 1.0;
        foreach (var shape in Items(group, list))
        {
            if (shape.TryGetProperty("ty", out var type) && type.ValueEquals("rp"))
                count *= shape.GetProperty("c").GetProperty("k") is { ValueKind: JsonValueKind.Number } copies
                    ? Math.Clamp(copies.GetDouble(), 1, MostCopies)
                    : MostCopies;
            else
                count += CountShapes(shape, "it");
        }

        return count;
    }

    private static IEnumerable<JsonElement> Items(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray() : [];
}
