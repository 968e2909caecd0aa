using Newtonsoft.Json;

namespace Lumenfold.Module.Cards;

/// <summary>One button of a card.</summary>
public sealed class BtnActionModel
{
    public int id { get; set; }

    /// <summary>1 dark, 2 light, 3 muted.</summary>
    public int color { get; set; }

    public string? text { get; set; }
    public int size { get; set; }

    /// <summary>Above 0, a tip card celebrates before it acts.</summary>
    public int actionType { get; set; }

    /// <summary>The feature link.</summary>
    public string? action { get; set; }

    public int isCancel { get; set; }

    /// <summary>Carries the button out; it is given the seconds that a used-up card stays before it goes.</summary>
    [JsonIgnore]
    public Action<int>? BtnAction { get; set; }
}
