/*
 * Keeps texts and whole numbers in one JSON object in memory, which the constructor loads and Save
 * writes back whole through AtomicFile. Setting and deleting touch only that object and raise
 * hasChanges, without which Save does nothing. Content that cannot be read is moved aside, and the
 * store then starts empty.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumenfold.Engine.Storage;

/// <summary>Small texts and numbers that survive a restart. They reach the disk on a save and when the world ends.</summary>
public sealed class Preferences
{
    /// <summary>
    /// A repeated key fails the parse, so such a file is set aside instead of one of the values
    /// winning unnoticed.
    /// </summary>
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private readonly string path;
    private readonly LogSink log;
    private readonly JsonObject values;
    private bool hasChanges;

    internal Preferences(string path, LogSink log)
    {
        this.path = path;
        this.log = log;
        values = Load();
    }

    public IReadOnlyList<string> Keys => [.. values.Select(entry => entry.Key)];

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void Delete(string key) => hasChanges |= values.Remove(key);

    /// <summary>Writes the changes; a failure is logged, and the next save tries again.</summary>
    public void Save()
    {
        if (!hasChanges)
            return;

        try
        {
            AtomicFile.WriteText(path, values.ToJsonString());
            // Reached only once the write has succeeded, so a failed save keeps its changes
            // pending.
            hasChanges = false;
        }
        catch (Exception failure) when (failure.IsFileFailure)
        {
            log.Error($"The preferences could not be saved to {path}: {failure.Message}");
        }
    }

    /// <summary>
    /// A missing key and a value of another kind both give the fallback: GetInt on a stored text
    /// "5" does not convert it.
    /// </summary>
    private T Get<T>(string key, T fallback) =>
        values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private void Set(string key, JsonNode? value)
    {
        // Compared before the overwrite, so setting an equal value causes no write, while |= keeps
        // earlier changes pending.
        hasChanges |= !JsonNode.DeepEquals(values[key], value);
        values[key] = value;
    }

    private JsonObject Load()
    {
        try
        {
            if (!File.Exists(path))
                return [];

            // Valid JSON that is not an object, such as [], is treated like damaged text.
            return JsonNode.Parse(File.ReadAllText(path), documentOptions: Strict) as JsonObject
                ?? throw new JsonException("No object.");
        }
        catch (Exception failure) when (failure is JsonException || failure.IsFileFailure)
        {
            SetAside(failure);
            return [];
        }
    }

    private void SetAside(Exception reason)
    {
        // Takes the first free number, so with .damaged1 present the file becomes .damaged2 and
        // the earlier one survives.
        string aside =
            Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged{number}").First(name => !File.Exists(name));
        log.Warning($"The preferences in {path} cannot be read and are set aside as {aside}: {reason.Message}");
        log.Guard(() => File.Move(path, aside));
    }
}
