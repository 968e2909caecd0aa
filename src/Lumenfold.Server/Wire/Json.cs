/*
 * Shares one set of options between writing and reading, so null properties are left out of what
 * is written. Load goes through Read and rewraps its JsonException, so that the error names the
 * file at fault.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumenfold.Server.Wire;

/// <summary>The one JSON dialect of requests, replies, seeds and settings.</summary>
internal static class Json
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// A bare "null" throws the same exception as malformed text, so Call.Body refuses both alike.
    /// </summary>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text holds only null.");

    public static T Load<T>(string path)
    {
        try
        {
            return Read<T>(File.ReadAllText(path));
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }
}
