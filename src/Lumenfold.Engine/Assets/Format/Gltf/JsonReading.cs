/*
 * Gives typed access to JSON properties that may be absent. The typed readers find a property
 * through Child and pass it to Of, Unicode, WholeNumber or Finite, which check its value and throw
 * InvalidDataException if it does not fit. A missing property gives null or an empty array, but an
 * explicit JSON null counts as present and is refused as the wrong kind.
 */
using System.Text.Json;

namespace Lumenfold.Engine.Assets.Format.Gltf;

/// <summary>Reads the many optional properties of glTF's JSON, naming any that holds the wrong kind of value.</summary>
internal static class JsonReading
{
    extension(JsonElement json)
    {
        public JsonElement? Child(string name)
        {
            // TryGetProperty throws on anything but an object. This test also lets a default
            // JsonElement pass for an object without properties.
            if (json.ValueKind != JsonValueKind.Object)
                return null;

            try
            {
                return json.TryGetProperty(name, out var child) ? child : null;
            }
            catch (InvalidOperationException failure)
            {
                // Names are compared as text, and one spelt with half of a character pair can be no text.
                throw new InvalidDataException("it holds a name that is no valid Unicode", failure);
            }
        }

        /// <exception cref="InvalidDataException">The property is missing.</exception>
        public JsonElement Required(string name) =>
            json.Child(name) ?? throw new InvalidDataException($"it lacks its {name}");

        public int? Int(string name) => json.Child(name) is { } child ? WholeNumber(child, name) : null;

        // Of lets both true and false through when asked for True, so the comparison after it
        // yields the value.
        public bool? Flag(string name) =>
            json.Child(name) is { } child ? Of(child, JsonValueKind.True, name).ValueKind == JsonValueKind.True : null;

        public string? Text(string name) => json.Child(name) is { } child ? Unicode(child, name) : null;

        public string[] Texts(string name) => Array.ConvertAll(json.List(name), item => Unicode(item, name));

        public JsonElement[] List(string name) =>
            json.Child(name) is { } list ? [.. Of(list, JsonValueKind.Array, name).EnumerateArray()] : [];

        public int[] Ints(string name) => Array.ConvertAll(json.List(name), item => WholeNumber(item, name));

        public float? Float(string name) => json.Child(name) is { } child ? Finite(child, name) : null;

        // Null when missing, unlike the other lists, so that a caller can tell an absent list from
        // an empty one.
        public float[]? Floats(string name) =>
            json.Child(name) is null ? null : Array.ConvertAll(json.List(name), number => Finite(number, name));
    }

    /// <summary>A kind of JSON value in plain words.</summary>
    public static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    private static JsonElement Of(JsonElement value, JsonValueKind kind, string name)
    {
        // JSON's true and false are two kinds of value, and True stands here for either.
        var fits = value.ValueKind == kind || (kind == JsonValueKind.True && value.ValueKind == JsonValueKind.False);
        return fits ? value : throw Misplaced(value, name, Describe(kind));
    }

    // JSON's escapes can spell half of a character pair, which no string may hold.
    private static string Unicode(JsonElement value, string name)
    {
        try
        {
            // Of has ruled out null, so GetString gives a string or throws
            // InvalidOperationException for broken escapes. The exception that Of itself throws is
            // of another type and passes the catch.
            return Of(value, JsonValueKind.String, name).GetString()!;
        }
        catch (InvalidOperationException failure)
        {
            throw new InvalidDataException($"its {name} holds text that is no valid Unicode", failure);
        }
    }

    /// <summary>
    /// TryGetInt32 refuses fractions and anything beyond int's range, so 2.5 and 3000000000 both
    /// throw.
    /// </summary>
    private static int WholeNumber(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw Misplaced(value, name, "a whole number");

    /// <summary>
    /// The kind is tested first because GetSingle throws on other kinds. A number beyond float's
    /// range, such as 1e39, comes back as infinity and gets its own message.
    /// </summary>
    private static float Finite(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.Number && value.GetSingle() is var number && float.IsFinite(number)
            ? number
            : throw (value.ValueKind == JsonValueKind.Number
                ? new InvalidDataException("a number is too large")
                : Misplaced(value, name, "a number"));

    /// <summary>
    /// Reads, for example, "its count holds text where a whole number belongs".
    /// </summary>
    private static InvalidDataException Misplaced(JsonElement value, string name, string wanted) =>
        new($"its {name} holds {Describe(value.ValueKind)} where {wanted} belongs");
}
