using System.Text.Json;

namespace Lumenfold.Engine.Assets.Format.Gltf;

/// <summary>Reads the many optional properties of glTF's JSON.</summary>
internal static class JsonReading
{
    extension(JsonElement json)
    {
        public JsonElement? Child(string name) =>
            json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var child) ? child : null;

        public int? Int(string name) => json.Child(name)?.GetInt32();

        public bool? Flag(string name) => json.Child(name)?.GetBoolean();

        public string? Text(string name) => json.Child(name)?.GetString();

        public JsonElement[] List(string name) => json.Child(name) is { } list ? [.. list.EnumerateArray()] : [];

        public int[] Ints(string name) => Array.ConvertAll(json.List(name), item => item.GetInt32());

        public float[]? Floats(string name) => json.Child(name) is null ? null : Array.ConvertAll(json.List(name), Finite);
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

    private static float Finite(JsonElement number) =>
        number.GetSingle() is var value && float.IsFinite(value)
            ? value
            : throw new InvalidDataException("a number is too large");
}
