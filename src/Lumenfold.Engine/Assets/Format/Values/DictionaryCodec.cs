/*
 * Stores a dictionary as an array of two-element arrays, because JSON object keys could only be
 * strings. The codecs for keys and values are looked up once and do the work for each entry when
 * writing, reading, copying and comparing.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumenfold.Engine.Assets.Format.Values;

/// <summary>Dictionaries, written as a list of key and value pairs.</summary>
internal sealed class DictionaryCodec(Type type) : ValueCodec
{
    private readonly ValueCodec keys = For(type.GenericTypeArguments[0]);
    private readonly ValueCodec values = For(type.GenericTypeArguments[1]);

    public override string Kind => "a list of key and value pairs";

    public static bool Handles(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    protected override JsonNode? WriteValue(object value, IValueWriter file)
    {
        var pairs = new JsonArray();
        foreach (DictionaryEntry entry in (IDictionary)value)
            pairs.Add(new JsonArray(keys.Write(entry.Key, file), values.Write(entry.Value, file)));
        return pairs;
    }

    protected override object? ReadValue(JsonElement json, IValueReader file)
    {
        var map = Empty();
        // Assigning through the indexer lets the last of two equal keys win, while a null key
        // throws.
        foreach (var pair in json.EnumerateArray())
            map[keys.Read(pair[0], file)!] = values.Read(pair[1], file);
        return map;
    }

    protected override object CopyValue(object value, Dictionary<object, object> twins)
    {
        var map = Empty();
        foreach (DictionaryEntry entry in (IDictionary)value)
            map[keys.Copy(entry.Key, twins)!] = values.Copy(entry.Value, twins);
        return map;
    }

    protected override bool SameValue(object a, object b)
    {
        var (first, second) = ((IDictionary)a, (IDictionary)b);
        // With equal counts, finding every key of one in the other proves the key sets equal, in
        // any order. Contains is needed because the indexer gives null for a missing key, just as
        // for a null value.
        return first.Count == second.Count
            && first.Keys.Cast<object>().All(key => second.Contains(key) && values.Same(first[key], second[key]));
    }

    private IDictionary Empty() => (IDictionary)Activator.CreateInstance(type)!;
}
