using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Landmarks.Houses;

/// <summary>A house, or a piece of one, in the making: a draft for each material slot, all moved together.</summary>
internal sealed class HouseDraft
{
    private const float ShadeReach = 0.55f;

    // The usual cool shade would turn pale plaster grey.
    private static readonly Color WarmShade = Color.Hex(0xE0C4B0);

    private readonly MeshDraft[] drafts = [.. Enum.GetValues<HouseSlot>().Select(_ => new MeshDraft())];

    public MeshDraft this[HouseSlot slot] => drafts[(int)slot];

    public HouseDraft Add(HouseSlot slot, params IEnumerable<MeshDraft> parts)
    {
        this[slot].Append(parts);
        return this;
    }

    public HouseDraft Add(params IEnumerable<HouseDraft> pieces)
    {
        foreach (var piece in pieces)
        {
            foreach (var (draft, part) in drafts.Zip(piece.drafts))
                draft.Append(part);
        }
        return this;
    }

    public HouseDraft Move(float x, float y, float z) => Move(new Vector3(x, y, z));

    public HouseDraft Move(Vector3 offset) => Change(draft => draft.Move(offset));

    public HouseDraft Turn(float x, float y, float z) => Change(draft => draft.Turn(x, y, z));

    public HouseDraft Scale(float factor) => Change(draft => draft.Scale(factor));

    /// <summary>Darkens the creases between all parts but the lamps.</summary>
    public HouseDraft ShadeContacts()
    {
        var surroundings = new Occupancy(MeshDraft.Join(drafts), ShadeReach, onGround: true);
        foreach (var draft in drafts.Where(draft => draft != this[HouseSlot.Lamps]))
            draft.Paint((point, normal, color) => Color.Lerp(color, color * WarmShade, surroundings.Hidden(point, normal)));
        return this;
    }

    private HouseDraft Change(Action<MeshDraft> change)
    {
        Array.ForEach(drafts, change);
        return this;
    }
}
