using Newtonsoft.Json;

namespace Lumenfold.Module.Dressing;

/// <summary>A look: one optional material id for each slot, and the rules of the items worn.</summary>
/// <remarks>The backend stores this as JSON, so the fields' spelling and order are fixed.</remarks>
public sealed class CharacterStyleData
{
    public int? color;
    public int? hair;
    public int? cheeks;
    public int? eyes;
    public int? voice;
    public int? brow;
    public int? accessories;
    public int? top;
    public int? bottom;
    public int? outfit;
    public int? scarf;
    public int? shoes;
    public int? head;
    public int? face;

    /// <summary>Shaped like <see cref="exclusion"/>; only ever set in looks that came from the backend.</summary>
    public string? hiden;

    /// <summary>A JSON object from "slot_material" to the comma-separated slots that the item removes.</summary>
    public string? exclusion;

    public int? oldHair;

    /// <summary>A JSON object from "slot_material" to the item's hidden-body code.</summary>
    public string? hiddenbody;

    /// <summary>The field of a slot code. A code that names no slot reads as null.</summary>
    public int? this[int slot]
    {
        get => Enum.IsDefined((StyleSlotType)slot) ? FieldOf(slot) : null;
        set => FieldOf(slot) = value;
    }

    /// <summary>Reads a look; text that cannot be read is logged and gives an empty one.</summary>
    public static CharacterStyleData FromJsonString(string? jsonString)
    {
        try
        {
            return JsonConvert.DeserializeObject<CharacterStyleData>(jsonString ?? "") ?? new CharacterStyleData();
        }
        catch (JsonException error)
        {
            Log.Error($"[CharacterStyleData] JSON解析失败: {error.Message}, JSON: {jsonString}");
            return new CharacterStyleData();
        }
    }

    public string ToJsonString() => JsonConvert.SerializeObject(this);

    public bool IsBodyEmpty() => SlotCodes.Style.Concat(SlotCodes.Clothing).All(slot => this[slot] is null);

    public bool IsDefault() => IsBodyEmpty();

    private ref int? FieldOf(int slot)
    {
        switch (slot)
        {
            case SlotCodes.Color: return ref color;
            case SlotCodes.Hair: return ref hair;
            case SlotCodes.Cheeks: return ref cheeks;
            case SlotCodes.Eyes: return ref eyes;
            case SlotCodes.Voice: return ref voice;
            case SlotCodes.Brow: return ref brow;
            case SlotCodes.Accessories: return ref accessories;
            case SlotCodes.Top: return ref top;
            case SlotCodes.Bottom: return ref bottom;
            case SlotCodes.Outfit: return ref outfit;
            case SlotCodes.Scarf: return ref scarf;
            case SlotCodes.Shoes: return ref shoes;
            case SlotCodes.Head: return ref head;
            case SlotCodes.Face: return ref face;
            case SlotCodes.OldHair: return ref oldHair;
            default: throw new ArgumentOutOfRangeException(nameof(slot), slot, "No such slot.");
        }
    }
}
