/*
 * Turns values into UTF-8 JSON through one shared set of options.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lumenfold.Content.Building;

/// <summary>Writes the content's JSON tables: indented, camel-case, with Chinese left readable.</summary>
internal static class ContentJson
{
    /// <summary>
    /// The fixed newline keeps the bytes equal on every system; without IncludeFields, public
    /// fields would be left out.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        IncludeFields = true,
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Encode(object value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);
}
