using Newtonsoft.Json;

namespace Lumenfold.Module.Dressing;

/// <summary>What an item displaces when it is put on.</summary>
public sealed class ConfigExclusion
{
    /// <summary>Comma-separated codes of the slots that it excludes.</summary>
    public string? exclusion;

    /// <summary>Comma-separated codes of the slots that it hides.</summary>
    public string? hidden;

    /// <summary>Above 0 when it hides the avatar's bare body.</summary>
    public int hiddenbody;

    /// <summary>The excluded slots, then the hidden ones.</summary>
    [JsonIgnore]
    public IReadOnlyList<int> RemovedSlots => [.. SlotCodes.ParseList(exclusion), .. SlotCodes.ParseList(hidden)];

    /// <summary>Reads an item's config. Text that cannot be read is logged and, like no text, displaces nothing.</summary>
    public static ConfigExclusion Parse(string? config)
    {
        try
        {
            return JsonConvert.DeserializeObject<ConfigExclusion>(config ?? "") ?? new ConfigExclusion();
        }
        catch (JsonException error)
        {
            Log.Error($"[ConfigExclusion] JSON解析失败: {error.Message}, JSON: {config}");
            return new ConfigExclusion();
        }
    }
}
