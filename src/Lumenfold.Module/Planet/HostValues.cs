using System.Globalization;
using Lumenfold.Module.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumenfold.Module.Planet;

/// <summary>Reads what the host and the backend send; each answers null for what it cannot read.</summary>
internal static class HostValues
{
    public static int? ToInt(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    public static Vector3? ToVector(List<float>? numbers) =>
        numbers is [var x, var y, var z] && new Vector3(x, y, z) is { IsAllFinite: true } vector ? vector : null;

    public static JObject? ToObject(string? json)
    {
        try
        {
            return JsonText.ParseObject(json ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
