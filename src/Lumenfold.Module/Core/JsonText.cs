using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumenfold.Module.Core;

/// <summary>Reads JSON into a tree.</summary>
public static class JsonText
{
    /// <summary>Unlike <c>JObject.Parse</c>, leaves a text that looks like a date as it is.</summary>
    /// <exception cref="JsonException">The text is not one JSON object.</exception>
    public static JObject ParseObject(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var parsed = JObject.Load(reader);
        while (reader.Read())
        {
            // Reading on throws at anything but a comment after the object.
        }

        return parsed;
    }
}
